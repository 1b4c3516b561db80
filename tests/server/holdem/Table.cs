using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Events;

namespace Tessaro.Server.Tests.Holdem;

/// <summary>A hand dealt from a stacked deck, keeping every event, for scripted play.</summary>
internal sealed class Table
{
    private readonly List<HandEvent> _events = [];

    private Table(HoldemHand hand) => Hand = hand;

    public HoldemHand Hand { get; }

    public IReadOnlyList<HandEvent> Events => _events;

    public IReadOnlyList<HandEvent> Last { get; private set; } = [];

    /// <summary>
    /// Deals with the given hole cards by seat ("" for a seat not dealt in or whose cards do not matter) and the board;
    /// cards left unnamed come from the rest of the deck.
    /// </summary>
    public static Table Deal(long[] stacks, int button, string[] holes, string board, long small = 50, long big = 100)
    {
        var named = holes.SelectMany(Card.ParseMany).Concat(Card.ParseMany(board)).ToHashSet();
        var spare = new Queue<Card>(Enumerable.Range(0, Card.DeckSize).Select(id => new Card(id)).Where(c => !named.Contains(c)));
        var seats = Enumerable.Range(1, stacks.Length).Select(step => (button + step) % stacks.Length).Where(s => stacks[s] > 0).ToList();
        var hole = seats.ToDictionary(s => s, s => s < holes.Length && holes[s].Length > 0 ? Card.ParseMany(holes[s]) : [spare.Dequeue(), spare.Dequeue()]);
        var order = new List<Card>();
        for (var round = 0; round < HoldemHand.HoleCardCount; round++)
        {
            order.AddRange(seats.Select(s => hole[s][round]));
        }

        var boardCards = Card.ParseMany(board).ToList();
        while (boardCards.Count < HoldemHand.BoardCards)
        {
            boardCards.Add(spare.Dequeue());
        }

        order.AddRange(boardCards);
        var table = new Table(new HoldemHand());
        table.Record(table.Hand.Start(stacks, button, new Blinds(small, big), Deck.Stacked(order)));
        return table;
    }

    /// <summary>An action that must be accepted.</summary>
    public Table Do(int seat, PlayerAction action, long amount = 0)
    {
        Assert.Equal(seat, Hand.Turn);
        Record(Hand.Act(seat, action, amount));
        Assert.DoesNotContain(Last, e => e is ActionRefused);
        return this;
    }

    /// <summary>An action that must be refused; returns the reason.</summary>
    public string Refused(int seat, PlayerAction action, long amount = 0)
    {
        var turn = Hand.Turn;
        Record(Hand.Act(seat, action, amount));
        var refusal = Assert.IsType<ActionRefused>(Assert.Single(Last));
        Assert.Equal(turn, Hand.Turn);
        return refusal.Reason;
    }

    public Table Fold(int seat)
    {
        Record(Hand.Fold(seat));
        return this;
    }

    public Table TimeOut(int seat)
    {
        Record(Hand.TimeOut(seat));
        return this;
    }

    public TurnStarted LastTurn => Events.OfType<TurnStarted>().Last();

    public HandEnded Ended => Assert.IsType<HandEnded>(Events[^1]);

    public long[] Stacks(int seats) => Enumerable.Range(0, seats).Select(s => Ended.Stacks.GetValueOrDefault(s)).ToArray();

    private void Record(IReadOnlyList<HandEvent> events)
    {
        Last = events;
        _events.AddRange(events);
    }
}
