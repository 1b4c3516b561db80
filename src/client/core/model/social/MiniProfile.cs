namespace Tessaro.Core.Model.Social;

/// <summary>A row of the league leaderboard or of an event's winners.</summary>
public sealed class MiniProfile
{
    public int Rank;
    public int Leagues;
    public string? Avatar;
    public string? Name;
    public string? Id;
    public long Money;
    public long MoneyEarn;
}
