using Tessaro.Core.Model.Leagues;

namespace Tessaro.Core.Model;

/// <summary>A player's profile: the own one in <see cref="GameInfo.MyProfile"/>, or another player's while it is viewed.</summary>
public sealed class Profile
{
    /// <summary>The text shown for a statistic that has no value yet, such as the best hand of a new player.</summary>
    public const string NoValue = "--";

    /// <summary>The localization key prefix of a hand class's name.</summary>
    public const string TypeCardKey = "TypeCard";

    public int TypeLogin;
    public string? ID;
    public string? Name;
    public long Money;
    public string? UrlAvatar;
    public long Gold;
    public long Ticket;
    public int VipTier;
    public int VipPoint;
    public int CurrentLeagues;
    public int HighestLeagues;
    public LeaguesRank[]? LeaguesRanks;
    public int Level;
    public string? LevelType;
    public long CurrentEXP;
    public long NextLevelRequireEXP;
    public long CurentLevelRequireEXP;
    public int NumLike;
    public int NumBuddies;
    public int[]? Besthand;
    public int HandPlayed;
    public long BiggestPotWon;
    public int WinRate;
    public long FavoriteStakes;
    public int TournamentsWon;
    public int SNGWinRate;
    public int ShootoutWinRate;
    public int FriendType;
    public bool Liked;
    public bool IsFirstLogin;
    public long OldMoney;
    public long BetTable;
    public int DailyLogin;
    public long DailyMoney;
    public int DailyVipLevel;
    public bool IsReceiveDaily;

    public string[] Types =
    [
        "HandPlayed", "BiggestPotWon", "Wallet", "BestWinningHand", "Win",
        "FavoriteStakes", "TournamentsWon", "SitnGoWin", "ShootoutWin",
    ];

    /// <summary>The experience fill of the current level: 1 when the level has no span, not clamped.</summary>
    public float LevelFill
    {
        get
        {
            var span = NextLevelRequireEXP - CurentLevelRequireEXP;
            return span <= 0 ? 1f : (float)(CurrentEXP - CurentLevelRequireEXP) / span;
        }
    }
}
