namespace Tessaro.Server.Accounts;

/// <summary>One player's account as the game loop holds it while the player is logged in.</summary>
internal sealed class Account
{
    public long Id { get; init; }
    public LoginKind Kind { get; init; }
    public string Name { get; set; } = "";
    public string Avatar { get; set; } = "";
    public long Money { get; set; }
    public long Gold { get; set; }
    public long Ticket { get; set; }
    public long Exp { get; set; }
    public int VipPoints { get; set; }
    public int League { get; set; }

    /// <summary>The number of buddies, counted by the buddies feature at login and kept while logged in; not stored.</summary>
    public int Buddies { get; set; }

    /// <summary>The tiers reached, lowest first, kept by the weekly league while logged in; not stored here.</summary>
    public IReadOnlyList<LeagueRecord> LeagueRecords { get; set; } = [];

    public long BiggestPot { get; set; }
    public int Likes { get; set; }
    public int HandsPlayed { get; set; }
    public int HandsWon { get; set; }
    public int SitAndGoPlayed { get; set; }
    public int SitAndGoWon { get; set; }
    public int ShootoutPlayed { get; set; }
    public int ShootoutWon { get; set; }
    public long FavoriteStake { get; set; }
    public int TournamentsWon { get; set; }

    /// <summary>Card identifiers of the best hand so far; empty before the first showdown.</summary>
    public byte[] BestHand { get; set; } = [];

    /// <summary>Consecutive days with a login, counting today.</summary>
    public int LoginStreak { get; set; }

    /// <summary>The day number of the last login; null before the first.</summary>
    public long? LastLoginDay { get; set; }

    /// <summary>The day number on which the daily reward was last claimed.</summary>
    public long? DailyClaimedDay { get; set; }

    /// <summary>When the next free lucky-bonus spin is due, in Unix milliseconds.</summary>
    public long FreeSpinAt { get; set; }
}
