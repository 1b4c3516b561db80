namespace Tessaro.Core.Model.Table;

/// <summary>A player seated at the current table.</summary>
public sealed class PlayerInfo
{
    /// <summary>The value of <see cref="IdGift"/> when the seat shows no gift.</summary>
    public const int NoGift = -1;

    public string? ID;
    public string Name = "";
    public long Money;
    public long FollowMoney;
    public int Leagues;
    public int IdGift = NoGift;
    public string? UrlAvatar;
    public int ServerPosition;
    public int Position;
    public bool IsPlaying;
    public long Chip;
    public ChipType ChipType = ChipType.EMPTY;

    /// <summary>Whether this seat is the own player's.</summary>
    public bool IsMe => ID is not null && string.Equals(ID, GameInfo.MyProfile.ID, StringComparison.Ordinal);
}
