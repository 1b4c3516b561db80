using Tessaro.Server.Accounts;

namespace Tessaro.Server.Features.Leagues;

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

    /// <summary>
    /// The tiers a player has reached, from the lowest up to the highest, with the weeks spent in each: the ended weeks
    /// and the one being played now.
    /// </summary>
    /// <remarks>
    /// Every player starts in the lowest tier and moves one tier at a time, so each tier below the highest was reached
    /// at least once, even one left by a promotion in the middle of its week.
    /// </remarks>
    public static List<LeagueRecord> Records(IReadOnlyDictionary<int, int> endedWeeksByTier, int currentTier)
    {
        var highest = endedWeeksByTier.Keys.Append(currentTier).Max();
        var records = new List<LeagueRecord>();
        for (var tier = LowestTier; tier <= Math.Min(highest, HighestTier); tier++)
        {
            var weeks = endedWeeksByTier.GetValueOrDefault(tier) + (tier == currentTier ? 1 : 0);
            records.Add(new LeagueRecord(tier, Math.Max(1, weeks)));
        }
        return records;
    }

    public static long WeekOf(DateTimeOffset time) =>
        (long)Math.Floor((time.ToUnixTimeMilliseconds() - WeekStartOffset.TotalMilliseconds) / Week.TotalMilliseconds);

    public static DateTimeOffset EndOf(long week) =>
        DateTimeOffset.FromUnixTimeMilliseconds((long)((week + 1) * Week.TotalMilliseconds + WeekStartOffset.TotalMilliseconds));
}
