namespace Tessaro.Core.Model.Social;

/// <summary>A buddy or another known player, with where they play.</summary>
public sealed class FriendInfo
{
    public string? Id;
    public string? Name;
    public string? Avatar;
    public long TimeAgo;
    public bool IsActive;
    public int ModeGame;
    public long Stake;
}
