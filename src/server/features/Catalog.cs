using Tessaro.Server.Features.Modes;
using Tessaro.Server.Features.Profile;
using Tessaro.Server.Features.Store;

namespace Tessaro.Server.Features;

/// <summary>Every fixed table of the game in one place: links, start-up gifts, modes and stakes, levels, tiers and the lucky bonus.</summary>
internal static class Catalog
{
    public const string PolicyLink = "https://tessaro.example/policy";
    public const string DownloadLink = "https://tessaro.example/download";
    public const string ShareLink = "https://tessaro.example/play";
    public const string InviteText = "Come and play Tessaro Poker with me! https://tessaro.example/download";

    /// <summary>Chips granted on a social network's first login; every other first login gets half.</summary>
    public const long FirstLoginChips = 100_000;

    /// <summary>The wait between two instant video rewards.</summary>
    public static readonly TimeSpan InstantVideoCooldown = TimeSpan.FromMinutes(5);

    public const int AvatarCount = 21;
    public const long StartingGold = 20;
    public const int StartingLeague = 1;

    /// <summary>The daily reward's chips per day of the series, before the VIP multiplier.</summary>
    public const long DailyChips = 1_000;
    public const int DailySeriesDays = 7;

    /// <summary>Seats that a cash table can have; the player picks one of them.</summary>
    public static readonly IReadOnlyList<int> CashSeats = [5, 9];

    public static readonly IReadOnlyList<CashStake> HoldemStakes =
    [
        new(50, 1_000, 10_000),
        new(100, 2_000, 20_000),
        new(500, 10_000, 100_000),
        new(1_000, 20_000, 200_000),
        new(5_000, 100_000, 1_000_000),
        new(10_000, 200_000, 2_000_000),
        new(50_000, 1_000_000, 10_000_000),
    ];

    /// <summary>The event's table; its stake is one no cash table has, since the game joins it with the cash mode.</summary>
    public static readonly IReadOnlyList<CashStake> EventStakes =
    [
        new(2_000, 40_000, 400_000),
    ];

    /// <summary>Sit-and-go tables in pairs, one pair per buy-in: the 5-seat table, then the 9-seat one.</summary>
    public static readonly IReadOnlyList<TournamentStake> SitAndGoStakes =
    [
        new(2_000, 5, [7_000, 3_000]),
        new(2_000, 9, [10_000, 5_000, 3_000]),
        new(10_000, 5, [35_000, 15_000]),
        new(10_000, 9, [50_000, 25_000, 15_000]),
        new(50_000, 5, [175_000, 75_000]),
        new(50_000, 9, [250_000, 125_000, 75_000]),
        new(200_000, 5, [700_000, 300_000]),
        new(200_000, 9, [1_000_000, 500_000, 300_000]),
    ];

    public static readonly IReadOnlyList<GameMode> Modes =
    [
        new("Mega Table", ModeIds.Event, true, EventStakes, []),
        new("Hold'em", ModeIds.Holdem, true, HoldemStakes, []),
        new("Sit & Go", ModeIds.SitAndGo, true, [], SitAndGoStakes),
    ];

    public static readonly IReadOnlyList<Level> Levels =
    [
        new(1, 0, "Rookie"),
        new(2, 500, "Rookie"),
        new(3, 1_500, "Rookie"),
        new(4, 3_500, "Regular"),
        new(5, 7_000, "Regular"),
        new(6, 12_000, "Regular"),
        new(7, 20_000, "Pro"),
        new(8, 32_000, "Pro"),
        new(9, 50_000, "Pro"),
        new(10, 75_000, "Shark"),
    ];

    public static readonly IReadOnlyList<VipTier> VipTiers =
    [
        new(1, "Bronze", 0, 1, 0, 0, 0, 0),
        new(2, "Silver", 100, 2, 5, 5, 5, 5),
        new(3, "Gold", 500, 3, 10, 10, 10, 10),
        new(4, "Platinum", 2_000, 4, 20, 15, 15, 15),
        new(5, "Diamond", 10_000, 5, 30, 20, 20, 20),
        new(6, "Black", 50_000, 6, 50, 30, 30, 25),
    ];

    /// <summary>The store's products; their identifiers are those of the purchase service's listing.</summary>
    public static readonly IReadOnlyList<StoreProduct> Products =
    [
        new("chips_1", ProductKind.Chips, 1, 1, 150_000, 0, 10),
        new("chips_2", ProductKind.Chips, 2, 2, 320_000, 7, 20),
        new("chips_5", ProductKind.Chips, 5, 5, 900_000, 20, 50),
        new("chips_10", ProductKind.Chips, 10, 10, 2_000_000, 33, 100),
        new("chips_20", ProductKind.Chips, 20, 20, 4_500_000, 50, 200),
        new("chips_50", ProductKind.Chips, 50, 50, 12_500_000, 67, 500),
        new("chips_100", ProductKind.Chips, 100, 100, 30_000_000, 100, 1_000),
        new("gold_1", ProductKind.Gold, 1, 1, 10, 0, 10),
        new("gold_3", ProductKind.Gold, 3, 3, 33, 10, 30),
        new("gold_5", ProductKind.Gold, 5, 5, 60, 20, 50),
        new("gold_10", ProductKind.Gold, 10, 10, 130, 30, 100),
        new("gold_20", ProductKind.Gold, 20, 20, 300, 50, 200),
        new("sale_chips_10", ProductKind.Chips, 10, 5, 3_000_000, 100, 100),
    ];

    /// <summary>The product on sale, offered after each login; the store's list holds it too.</summary>
    public const string SaleProductId = "sale_chips_10";

    /// <summary>The store product of an identifier, or null.</summary>
    public static StoreProduct? ProductOf(string id) => Products.FirstOrDefault(p => p.Id == id);

    /// <summary>The lucky bonus's base payouts, the table that its help shows.</summary>
    public static readonly IReadOnlyList<long> SpinPayouts =
    [
        3_000_000, 750_000, 300_000, 15_000, 4_500, 225_000, 13_500, 3_750, 150_000, 12_000, 3_000, 60_000, 10_500,
        2_700, 45_000, 9_000, 2_400, 37_500, 7_500, 2_100, 30_000, 6_000, 1_800, 22_500, 5_250, 1_500,
    ];

    /// <summary>The gold stakes of the paid lucky bonus.</summary>
    public static readonly IReadOnlyList<long> SpinGoldStakes = [2, 10, 50];

    public const int FreeSpinMultiplier = 1;
    public const int VideoSpinMultiplier = 2;
    public const int GoldSpinMultiplier = 1;
    public const int VideoSpinsPerDay = 3;
    public static readonly TimeSpan FreeSpinInterval = TimeSpan.FromHours(4);

    /// <summary>The lucky bonus's extra percent on each day of the login series.</summary>
    public static readonly IReadOnlyList<int> SpinSeriesBonus = [0, 10, 20, 30, 40, 50, 100];

    /// <summary>The most that one gold spin at a stake can win.</summary>
    public static long SpinMaxWin(long gold) => SpinPayouts.Max() * gold * GoldSpinMultiplier;

    /// <summary>The level reached with this much experience, and the one after it (the same at the top).</summary>
    public static (Level Current, Level Next) LevelOf(long exp)
    {
        var at = 0;
        while (at + 1 < Levels.Count && Levels[at + 1].Exp <= exp)
        {
            at++;
        }
        return (Levels[at], Levels[Math.Min(at + 1, Levels.Count - 1)]);
    }

    public static VipTier VipTierOf(int points) => VipTiers.Last(t => t.Points <= points);
}
