using System.Globalization;

namespace Tessaro.Server.Features;

/// <summary>The house players that fill a league group: the same names, pictures and weekly winnings for a given week, tier and group.</summary>
internal static class LeagueHouse
{
    private static readonly string[] First =
    [
        "Ace", "River", "Lucky", "Bluff", "Kicker", "Nuts", "Flop", "Shark", "Chip", "Royal",
        "Dealer", "Queen", "Jack", "Turn", "Pocket", "Button", "Stack", "Rounder", "Maverick", "Gutshot",
    ];

    private static readonly string[] Second =
    [
        "Rider", "Hunter", "Master", "Lady", "Baron", "Fox", "Wizard", "Runner", "Crusher", "Dreamer",
    ];

    /// <summary>House ids start with this letter, so that no account id can equal one.</summary>
    public const string IdPrefix = "h";

    /// <summary>The group's house players, as many as <paramref name="count"/>, always the first ones of one fixed list.</summary>
    public static IEnumerable<LeagueStanding> Of(long week, int tier, int group, int count)
    {
        var random = new Random(HashCode.Combine(week, tier, group) & int.MaxValue);
        var ceiling = (long)(LeagueRules.ChipsToAdvance(tier) * LeagueRules.HouseShareOfAdvance);
        for (var i = 0; i < LeagueRules.GroupSize; i++)
        {
            var name = First[random.Next(First.Length)] + Second[random.Next(Second.Length)] + random.Next(10, 99).ToString(CultureInfo.InvariantCulture);
            var avatar = random.Next(1, Catalog.AvatarCount + 1).ToString(CultureInfo.InvariantCulture);
            // Chips in whole hundreds, as pots are.
            var chips = random.NextInt64(ceiling / 100) * 100;
            if (i < count)
            {
                yield return new LeagueStanding(IdPrefix + string.Create(CultureInfo.InvariantCulture, $"{week}-{tier}-{group}-{i}"), name, avatar, chips, null);
            }
        }
    }
}
