using System.Globalization;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.House;

namespace Tessaro.Server.Tables.Seating;

/// <summary>Someone at a table: a logged-in player with a connection, or a house player that the server plays.</summary>
internal sealed class TablePlayer
{
    private readonly int houseLeague;

    private TablePlayer(string id, string name, string avatar, int league)
    {
        Id = id;
        Name = name;
        Avatar = avatar;
        houseLeague = league;
    }

    /// <summary>The player's ID on the wire: the account number, or a house ID that no account can have.</summary>
    public string Id { get; }

    public string Name { get; }

    public string Avatar { get; }

    /// <summary>The league tier the seat shows: an account's as it is now, so that a promotion shows to those who join later.</summary>
    public int League => Account?.League ?? houseLeague;

    public Peer? Peer { get; private set; }

    public Account? Account { get; private set; }

    /// <summary>Plays for a house player; null for a person.</summary>
    public HouseBrain? Brain { get; private set; }

    /// <summary>The chips a house player has away from the table, shown as its balance.</summary>
    public long HouseReserve { get; set; }

    public bool IsHouse => Brain != null;

    /// <summary>The account balance, which never counts the chips on the table.</summary>
    public long Balance => Account?.Money ?? HouseReserve;

    public static TablePlayer Human(Peer peer, Account account) =>
        new(account.Id.ToString(CultureInfo.InvariantCulture), account.Name, account.Avatar, account.League)
        {
            Peer = peer,
            Account = account,
        };

    public static TablePlayer House(string id, string name, string avatar, int league, HouseBrain brain, long reserve) =>
        new(id, name, avatar, league) { Brain = brain, HouseReserve = reserve };

    public void Send(Tessaro.Wire.Message message) => Peer?.Send(message);
}
