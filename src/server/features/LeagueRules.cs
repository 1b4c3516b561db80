namespace Tessaro.Server.Features;

/// <summary>The weekly league's numbers: group size, bands, promotion thresholds, ticket rewards and chest prices.</summary>
internal static class LeagueRules
{
    public const int LowestTier = 1;
    public const int HighestTier = 20;

    /// <summary>Rows of one group: its real players, filled up with house players.</summary>
    public const int GroupSize = 100;

    /// <summary>The last rank of the promotion band and of the stay band; the rest are relegated.</summary>
    public const int PromotionBand = 40, StayBand = 70;

    public const long TicketTop40 = 12, TicketTop70 = 6, TicketTop100 = 2, TicketAdvance = 20;

    /// <summary>Chips won in a week that promote at once, per tier.</summary>
    public const long AdvanceChipsPerTier = 200_000;

    /// <summary>House players stay below this share of the promotion threshold, so that none of them is promoted.</summary>
    public const double HouseShareOfAdvance = 0.8;

    public static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>Weeks start on Monday, 00:00 UTC; the Unix epoch fell on a Thursday.</summary>
    public static readonly TimeSpan WeekStartOffset = TimeSpan.FromDays(4);

    public static long ChipsToAdvance(int tier) => AdvanceChipsPerTier * tier;

    public static long TicketOf(int rank) => rank <= PromotionBand ? TicketTop40 : rank <= StayBand ? TicketTop70 : TicketTop100;

    /// <summary>The tier of the next week for a rank: promoted, kept or relegated, within the tiers.</summary>
    public static int NextTier(int tier, int rank) =>
        rank <= PromotionBand ? Math.Min(HighestTier, tier + 1)
        : rank <= StayBand ? tier
        : Math.Max(LowestTier, tier - 1);

    public static long WeekOf(DateTimeOffset time) =>
        (long)Math.Floor((time.ToUnixTimeMilliseconds() - WeekStartOffset.TotalMilliseconds) / Week.TotalMilliseconds);

    public static DateTimeOffset EndOf(long week) =>
        DateTimeOffset.FromUnixTimeMilliseconds((long)((week + 1) * Week.TotalMilliseconds + WeekStartOffset.TotalMilliseconds));
}
