namespace Tessaro.Server.Features.Social;

/// <summary>One challenge of a player: what it asks, where it counts, what it pays, how far it is and when it ends.</summary>
internal sealed class ChallengeEntry
{
    public const int InProgress = 0;
    public const int Done = 1;
    public const int Received = 2;
    public const int Daily = 1;
    public const int Weekly = 2;

    public int Id { get; set; }
    public int TimeType { get; set; }
    public int Kind { get; set; }
    public int TableType { get; set; }

    /// <summary>The step of a hot streak, counting down from 8 to 1; 0 for a challenge of no streak.</summary>
    public int HotStreak { get; set; }

    public long MinBet { get; set; }
    public long Ticket { get; set; }
    public long Goal { get; set; }
    public long Progress { get; set; }
    public int Status { get; set; }

    /// <summary>When the challenge ends, in Unix milliseconds.</summary>
    public long EndsAt { get; set; }

    public string Description { get; set; } = "";

    public int Percent => Goal <= 0 ? 100 : (int)Math.Min(100, Progress * 100 / Goal);
}
