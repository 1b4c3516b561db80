using System.Globalization;

namespace Tessaro.Server.Features.Leagues;

/// <summary>The house players that fill a league group: the same names, pictures and weekly winnings for a given week, tier and group.</summary>
/// <remarks>Everything is drawn from a seed made of the week, tier and group alone, so a restarted server shows the same rows.</remarks>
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

    /// <summary>The highest league a house player at a table plays in.</summary>
    public const int HighestTableTier = 7;

    /// <summary>The group's house players, as many as <paramref name="count"/>, always the first ones of one fixed list.</summary>
    public static IEnumerable<LeagueStanding> Of(long week, int tier, int group, int count)
    {
        var random = new Random(Seed(week, tier, group));
        var ceiling = (long)(LeagueRules.ChipsToAdvance(tier) * LeagueRules.HouseShareOfAdvance);
        for (var i = 0; i < LeagueRules.GroupSize; i++)
        {
            var name = First[random.Next(First.Length)] + Second[random.Next(Second.Length)] + random.Next(10, 99).ToString(CultureInfo.InvariantCulture);
            var avatar = random.Next(1, Catalog.AvatarCount + 1).ToString(CultureInfo.InvariantCulture);
            // Chips in whole hundreds, as pots are.
            var chips = random.NextInt64(ceiling / 100) * 100;
            if (i < count)
            {
                yield return new LeagueStanding(IdOf(week, tier, group, i), name, avatar, chips, null);
            }
        }
    }

    /// <summary>The league house player behind an id that a leaderboard showed, with the week, tier and group it plays in; null for any other id.</summary>
    public static (LeagueStanding Row, long Week, int Tier, int Group)? Find(string id)
    {
        var parts = id.StartsWith(IdPrefix, StringComparison.Ordinal) ? id[IdPrefix.Length..].Split('-') : [];
        if (parts.Length != 4
            || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var week)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var tier)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var group)
            || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || tier is < LeagueRules.LowestTier or > LeagueRules.HighestTier || index >= LeagueRules.GroupSize
            || IdOf(week, tier, group, index) != id)
        {
            return null;
        }
        return (Of(week, tier, group, index + 1).Last(), week, tier, group);
    }

    /// <summary>The league of any house player: the tier of its group for a league house player, else one drawn from its id.</summary>
    /// <remarks>The seat's badge, the profile and the leaderboard all ask here, so one house player has one league everywhere.</remarks>
    public static int LeagueOf(string id) =>
        Find(id) is { } found ? found.Tier : LeagueRules.LowestTier + (int)(StableHash(id) % HighestTableTier);

    /// <summary>A hash of a text that is the same in every process, unlike <see cref="string.GetHashCode()"/>.</summary>
    private static uint StableHash(string text)
    {
        // FNV-1a.
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }
        return hash;
    }

    private static string IdOf(long week, int tier, int group, int index) =>
        IdPrefix + string.Create(CultureInfo.InvariantCulture, $"{week}-{tier}-{group}-{index}");

    private static int Seed(long week, int tier, int group) =>
        (int)(StableHash(string.Create(CultureInfo.InvariantCulture, $"{week}/{tier}/{group}")) & int.MaxValue);
}
