namespace Tessaro.Server.Features.Rewards;

/// <summary>The fixed figures of the rewards: videos, the share, the free chips of a broke player and names.</summary>
internal static class RewardCatalog
{
    /// <summary>Chips that one rewarded video pays.</summary>
    public const long VideoChips = 15_000;

    /// <summary>Rewarded videos that pay in one day.</summary>
    public const int VideosPerDay = 5;

    /// <summary>Chips of the day's share of the game.</summary>
    public const long ShareChips = 10_000;

    /// <summary>The share's kind in the social-action request.</summary>
    public const int ShareKind = 1;

    /// <summary>Below this many chips a player cannot sit at the smallest table and is broke.</summary>
    public const long BrokeBelow = 1_000;

    /// <summary>Chips given once a day to a broke player.</summary>
    public const long BrokeChips = 20_000;

    /// <summary>The largest gold stake of one spin.</summary>
    public const long MaxGoldStake = 100_000;

    public const int MinNameLength = 5;
    public const int MaxNameLength = 20;

    private const float PercentBase = 100;

    /// <summary>A bonus of <paramref name="percent"/> on a win, in single precision and truncated, as the client counts it up.</summary>
    public static long BonusOf(long win, int percent) => (long)((float)win * percent / PercentBase);
}
