using System.Globalization;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.House;

namespace Tessaro.Server.Tables.Seating;

/// <summary>Makes the house players who fill the tables: a name, an avatar, a bankroll and a brain of their own.</summary>
internal static class HousePlayers
{
    /// <summary>House IDs begin with a letter, so that no account number can be one.</summary>
    private const string IdPrefix = "h";

    /// <summary>A house player's bankroll away from the table, in buy-ins.</summary>
    private const int ReserveBuyIns = 5;

    private static readonly string[] Names =
    [
        "Ada", "Bruno", "Carla", "Dmitri", "Elena", "Felix", "Greta", "Hugo", "Ines", "Jonas", "Kira", "Luca",
        "Mila", "Nico", "Olga", "Pablo", "Quinn", "Rosa", "Sven", "Tara", "Ugo", "Vera", "Walt", "Yara", "Zeno",
    ];

    public static TablePlayer Create(TableServices services, long buyIn)
    {
        var number = services.NextHouseNumber();
        var name = Names[services.Random.Next(0, Names.Length)];
        var avatar = services.Random.Next(1, Catalog.AvatarCount + 1).ToString(CultureInfo.InvariantCulture);
        var id = IdPrefix + number.ToString(CultureInfo.InvariantCulture);
        return TablePlayer.House(id, name, avatar, LeagueHouse.LeagueOf(id), new HouseBrain(services.NewGenerator()), buyIn * ReserveBuyIns);
    }

    /// <summary>A buy-in between the table's limits, in whole big blinds.</summary>
    public static long BuyIn(TableServices services, long min, long max, long smallBlind)
    {
        var bigBlind = 2 * smallBlind;
        var steps = (int)Math.Max(0, (max - min) / bigBlind);
        return min + bigBlind * services.Random.Next(0, steps + 1);
    }
}
