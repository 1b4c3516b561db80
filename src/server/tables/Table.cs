using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Modes;
using Tessaro.Server.Tables.Play;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Tournaments;
using Tessaro.Wire;

namespace Tessaro.Server.Tables;

/// <summary>
/// One table: its seats, the players who watch, the hand being played and the pauses between its messages. Cash
/// tables are filled by house players up to one free seat; a Sit&amp;Go fills every seat and plays to its places.
/// </summary>
internal sealed partial class Table
{
    // The lobby shows a Sit&Go's stake as its buy-in in thousands.
    private const long ChallengeBuyInUnit = 1_000;

    private readonly List<TablePlayer> watchers = [];
    private readonly Action<Table> closed;
    private readonly Pacer pacer;
    private HandRunner? hand;
    private int button = -1;
    private bool startQueued;
    private bool arrivalQueued;

    public Table(int id, TableKey key, TableServices services, CashStake? cash, SitAndGo? sitAndGo, Action<Table> closed)
    {
        Id = id;
        Key = key;
        Services = services;
        Cash = cash;
        SitAndGo = sitAndGo;
        this.closed = closed;
        Seats = new Seats(key.SeatCount);
        pacer = new Pacer(services.Loop, services.Clock);
    }

    public int Id { get; }

    public TableKey Key { get; }

    public TableServices Services { get; }

    public CashStake? Cash { get; }

    public SitAndGo? SitAndGo { get; }

    public Seats Seats { get; }

    /// <summary>Whether this is a table of the event, a cash table at the event's own stake.</summary>
    public bool IsEvent => Cash != null && Catalog.EventStakes.Contains(Cash);

    /// <summary>Chips that house players brought to the table less what they took away, so that a count of chips can leave them out.</summary>
    public long HouseLedger { get; private set; }

    /// <summary>At a cash table, what the accounts brought here less what they took away, counted as the table closes.</summary>
    public long KeptFromAccounts { get; private set; }

    /// <summary>The hand as told so far; null between hands.</summary>
    public HandMirror? Mirror => hand?.Mirror;

    /// <summary>
    /// The chips in front of a seat as the table has shown them: while a hand runs, what its dealt-in player has left
    /// after the blinds and bets told so far, not the stack it started the hand with.
    /// </summary>
    public long ShownStack(Seat seat) =>
        seat.DealtIn && Mirror is { } mirror && mirror.Seats.TryGetValue(seat.Number, out var shown) ? shown.Stack : seat.Stack;

    public int TurnSeconds => TableTiming.TurnSeconds(Key.Slow);

    /// <summary>
    /// The stake that challenges hold against their smallest one: the small blind of a cash table, and for a Sit&amp;Go
    /// its buy-in in thousands, the unit the lobby's pickers mark the challenges in, not its rising blinds.
    /// </summary>
    public long ChallengeStake => SitAndGo is { } sng ? sng.Stake.BuyIn / ChallengeBuyInUnit : Cash!.SmallBlind;

    public long SmallBlind => SitAndGo?.SmallBlind ?? Cash!.SmallBlind;

    public long MinBuyIn => SitAndGo?.Stake.BuyIn ?? Cash!.MinBuyIn;

    public long MaxBuyIn => SitAndGo?.Stake.BuyIn ?? Cash!.MaxBuyIn;

    /// <summary>The people who get the table's messages: seated players and watchers.</summary>
    public IEnumerable<TablePlayer> Audience =>
        Seats.Present.Select(s => s.Player).Where(p => !p.IsHouse).Concat(watchers).ToList();

    public bool HasPeople => Audience.Any();

    /// <summary>Whether another player can still come in: a free seat, and for a Sit&amp;Go one that has not started.</summary>
    public bool Open => Seats.FreeCount > 0 && SitAndGo is null or { State: SitAndGoState.Waiting };

    public long NextHandNumber() => Services.NextHandNumber();

    public TablePlayer? Find(Account account) =>
        Seats.Present.Select(s => s.Player).Concat(watchers).FirstOrDefault(p => p.Account?.Id == account.Id);

    /// <summary>Every chip on the table: the stacks between hands and, while a hand runs, its chips.</summary>
    public long ChipsOnTable()
    {
        var rules = hand?.Rules;
        var outside = Seats.Taken.Where(s => rules == null || !s.DealtIn).Sum(s => s.Gone ? 0 : s.Stack);
        var inHand = rules == null ? 0 : rules.TotalChips - Seats.Taken.Where(s => s.Gone && s.DealtIn).Sum(s => rules.Stack(s.Number));
        return outside + inHand;
    }

    public void Broadcast(Message message)
    {
        foreach (var person in Audience)
        {
            person.Send(message);
        }
    }

    private void BroadcastExcept(TablePlayer skipped, Message message)
    {
        foreach (var person in Audience.Where(p => p != skipped))
        {
            person.Send(message);
        }
    }

    /// <summary>The chips an account has at stake here: its stack at a cash table, its buy-in in an unfinished Sit&amp;Go.</summary>
    private long HeldBy(TablePlayer player)
    {
        if (SitAndGo is { } sng)
        {
            return sng.IsOpen(player) ? sng.Stake.BuyIn : 0;
        }
        return Seats.Present.FirstOrDefault(s => s.Player == player)?.Stack ?? 0;
    }

    private void Save(IEnumerable<TablePlayer> players) =>
        Services.Store.SaveChips(players.Where(p => p.Account != null).Distinct().Select(p => (p.Account!, HeldBy(p))).ToList());

    private int SecondsLeft(HandMirror mirror)
    {
        if (mirror.Turn == null)
        {
            return 0;
        }
        var spent = Services.Clock.UtcNow - mirror.TurnStartedAt;
        return (int)Math.Clamp(TurnSeconds - spent.TotalSeconds, 0, TurnSeconds);
    }

    private void Close()
    {
        // Counted while the hand still holds its chips.
        KeptFromAccounts = ChipsOnTable() - HouseLedger;
        pacer.Clear();
        hand?.Stop();
        hand = null;
        closed(this);
    }
}
