using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Modes;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Tournaments;

namespace Tessaro.Server.Tables;

/// <summary>
/// Every open table, and who is at which: a player who asks for a stake and size joins the table of that kind with
/// the most people and a free seat, so that players meet, and a new one is opened only when none has room.
/// </summary>
internal sealed class TableDirectory
{
    // Table numbers travel as a 16-bit field.
    private const int MaxTableId = short.MaxValue;

    private readonly Dictionary<int, Table> tables = [];
    private readonly Dictionary<long, Table> byAccount = [];
    private int lastId;

    public TableDirectory(TableServices services)
    {
        Services = services;
    }

    public TableServices Services { get; }

    public IEnumerable<Table> Tables => tables.Values;

    /// <summary>
    /// What the accounts brought to cash tables now closed, less what they took away: the chips the house won there.
    /// With the open tables it squares the accounts' balances with every chip they brought to a cash table.
    /// </summary>
    public long KeptByClosedTables { get; private set; }

    /// <summary>The table the account is at, with the player there; null when it is at none.</summary>
    public (Table Table, TablePlayer Player)? At(Account account) =>
        byAccount.TryGetValue(account.Id, out var table) && table.Find(account) is { } player ? (table, player) : null;

    /// <summary>Joins a table of the kind asked for, first leaving the one the player is at; a kind not offered is refused.</summary>
    public void Join(Peer peer, Account account, TableKey asked, bool autoBuyIn, Table? avoid = null)
    {
        // The event's tables are cash tables at the event's stake, whether asked for by the event's mode or the cash one.
        var key = asked.Mode switch
        {
            ModeIds.SitAndGo => asked with { Slow = true },
            ModeIds.Event => asked with { Mode = ModeIds.Holdem },
            _ => asked,
        };
        var cashStakes = asked.Mode == ModeIds.Event ? Catalog.EventStakes : Catalog.HoldemStakes.Concat(Catalog.EventStakes);
        var cash = key.Mode == ModeIds.Holdem ? cashStakes.FirstOrDefault(s => s.SmallBlind == key.Stake) : null;
        var tournament = key.Mode == ModeIds.SitAndGo
            ? Catalog.SitAndGoStakes.FirstOrDefault(s => s.BuyIn == key.Stake && s.Seats == key.SeatCount)
            : null;
        if (!Catalog.CashSeats.Contains(key.SeatCount) || (cash == null && tournament == null))
        {
            peer.Send(TableMessages.JoinRefused(TableTexts.UnknownStake));
            return;
        }
        if (At(account) is var (current, player))
        {
            avoid ??= current;
            current.Leave(player, dropped: false, moving: true);
            byAccount.Remove(account.Id);
        }
        if (tournament != null && RefusedBuyIn(peer, account, tournament.BuyIn))
        {
            return;
        }
        var table = tables.Values
            .Where(t => t.Key == key && t != avoid && t.Open)
            .OrderByDescending(t => t.Audience.Count())
            .FirstOrDefault() ?? Open(key, cash, tournament);
        byAccount[account.Id] = table;
        table.Join(peer, account, autoBuyIn);
        KeepLastStake(account, table);
    }

    /// <summary>The open table with this number, if any.</summary>
    public Table? Find(int tableId) => tables.GetValueOrDefault(tableId);

    /// <summary>The table where a player (an account's id or a house player's) sits or watches.</summary>
    public Table? Of(string playerId) => tables.Values.FirstOrDefault(t => t.Seats.Of(playerId) != null || t.Audience.Any(p => p.Id == playerId));

    /// <summary>Takes the player to one given table, as a buddy's invitation or a join at a buddy's table does.</summary>
    public void JoinAt(Peer peer, Account account, Table table, string refusal)
    {
        var current = At(account);
        if (current?.Table == table)
        {
            return;
        }
        if (!table.Open)
        {
            peer.Send(TableMessages.JoinRefused(refusal));
            return;
        }
        if (table.SitAndGo is { } sng && RefusedBuyIn(peer, account, sng.Stake.BuyIn))
        {
            return;
        }
        if (current is var (from, player))
        {
            from.Leave(player, dropped: false, moving: true);
            byAccount.Remove(account.Id);
        }
        byAccount[account.Id] = table;
        table.Join(peer, account, autoBuyIn: true);
        KeepLastStake(account, table);
    }

    // The lobby proposes it at the next login; the event's table counts for the event's mode, not the cash one.
    private void KeepLastStake(Account account, Table table) =>
        Services.Store.SaveLastStake(account.Id, table.IsEvent ? ModeIds.Event : table.Key.Mode, table.Key.Stake);

    // A Sit&Go takes its buy-in from the balance as the player sits, so a balance short of it is refused first.
    private static bool RefusedBuyIn(Peer peer, Account account, long buyIn)
    {
        if (account.Money >= buyIn)
        {
            return false;
        }
        peer.Send(TableMessages.JoinRefused(TableTexts.NotEnoughChips(buyIn)));
        return true;
    }

    /// <summary>Moves the player to another table of the same kind, bought in again.</summary>
    public void NewTable(Peer peer, Account account)
    {
        if (At(account) is var (table, _))
        {
            Join(peer, account, table.Key, autoBuyIn: true, avoid: table);
        }
    }

    /// <summary>The player leaves its table; a dropped player is told nothing.</summary>
    public void Leave(Account account, bool dropped)
    {
        if (At(account) is var (table, player))
        {
            byAccount.Remove(account.Id);
            table.Leave(player, dropped, moving: false);
        }
    }

    private Table Open(TableKey key, CashStake? cash, TournamentStake? tournament)
    {
        do
        {
            lastId = lastId % MaxTableId + 1;
        }
        while (tables.ContainsKey(lastId));
        var table = new Table(lastId, key, Services, cash, tournament == null ? null : new SitAndGo(tournament), Closed);
        tables[table.Id] = table;
        return table;
    }

    private void Closed(Table table)
    {
        tables.Remove(table.Id);
        if (table.SitAndGo == null)
        {
            KeptByClosedTables += table.KeptFromAccounts;
        }
        foreach (var gone in byAccount.Where(e => e.Value == table).Select(e => e.Key).ToList())
        {
            byAccount.Remove(gone);
        }
    }
}
