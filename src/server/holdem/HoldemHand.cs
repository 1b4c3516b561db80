using System.Globalization;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Events;
using Tessaro.Server.Holdem.View;

namespace Tessaro.Server.Holdem;

/// <summary>
/// One hand of no-limit Texas Hold'em, driven by commands that each return the events they caused, in order.
/// Bets are totals of the street; no chip is ever created or lost, and no rake is taken.
/// </summary>
public sealed partial class HoldemHand
{
    /// <summary>Cards each player is dealt.</summary>
    public const int HoleCardCount = 2;

    /// <summary>Fewest players a hand can be dealt to.</summary>
    public const int MinPlayers = 2;

    /// <summary>Most seats at a table.</summary>
    public const int MaxSeats = 9;

    /// <summary>Cards on a full board.</summary>
    public const int BoardCards = 5;

    private const int FlopCards = 3;

    private readonly List<Card> _board = [];
    private readonly List<HandEvent> _events = [];
    private SeatState?[] _seats = [];
    private Deck? _deck;
    private long _currentBet;
    private long _lastFullRaise;

    /// <summary>The street being bet, or <see cref="Street.Over"/>.</summary>
    public Street Street { get; private set; }

    /// <summary>The seat on turn, or null when nobody is.</summary>
    public int? Turn { get; private set; }

    /// <summary>The dealer button's seat.</summary>
    public int Button { get; private set; }

    /// <summary>The seat that posted the small blind.</summary>
    public int SmallBlindSeat { get; private set; }

    /// <summary>The seat that posted the big blind.</summary>
    public int BigBlindSeat { get; private set; }

    /// <summary>The blinds of this hand.</summary>
    public Blinds Blinds { get; private set; } = new(1, 1);

    /// <summary>Whether every chip has been paid out.</summary>
    public bool IsOver => Street == Street.Over;

    /// <summary>The board cards turned up so far.</summary>
    public IReadOnlyList<Card> Board => _board;

    /// <summary>The pots with the bets of the current street.</summary>
    public long Pot => Dealt.Sum(s => s.Committed + s.Bet);

    /// <summary>Every chip of the hand: the stacks and the pot.</summary>
    public long TotalChips => Dealt.Sum(s => s.Stack + s.Committed + s.Bet);

    /// <summary>The current bet every seat must match to stay in.</summary>
    public long CurrentBet => _currentBet;

    /// <summary>The smallest total a bet or raise may reach: the bet plus the last full raise, at least a big blind more.</summary>
    public long MinRaise => _currentBet + _lastFullRaise;

    private IEnumerable<SeatState> Dealt => _seats.OfType<SeatState>();

    private IEnumerable<SeatState> Live => Dealt.Where(s => !s.Folded);

    /// <summary>
    /// Deals a hand. <paramref name="stacks"/> holds each seat's chips, by seat number (5 or 9 seats); a seat with no
    /// chips is not dealt in. The button must be a seat dealt in; heads-up it posts the small blind.
    /// </summary>
    public IReadOnlyList<HandEvent> Start(IReadOnlyList<long> stacks, int button, Blinds blinds, Deck deck)
    {
        ArgumentNullException.ThrowIfNull(stacks);
        ArgumentNullException.ThrowIfNull(blinds);
        ArgumentNullException.ThrowIfNull(deck);
        if (_deck is not null)
        {
            throw new InvalidOperationException("The hand has already started.");
        }

        if (stacks.Count is < MinPlayers or > MaxSeats || stacks.Any(s => s < 0))
        {
            throw new ArgumentException($"A table has {MinPlayers} to {MaxSeats} seats with no negative stack.", nameof(stacks));
        }

        var players = stacks.Count(s => s > 0);
        if (players < MinPlayers)
        {
            throw new ArgumentException($"A hand needs at least {MinPlayers} players with chips.", nameof(stacks));
        }

        if (button < 0 || button >= stacks.Count || stacks[button] == 0)
        {
            throw new ArgumentException("The button must be a seat that is dealt in.", nameof(button));
        }

        if (deck.Remaining < players * HoleCardCount + BoardCards)
        {
            throw new ArgumentException("The deck holds too few cards.", nameof(deck));
        }

        _seats = stacks.Select((stack, seat) => stack > 0 ? new SeatState(seat, stack) : null).ToArray();
        _deck = deck;
        Blinds = blinds;
        Button = button;
        SmallBlindSeat = players == MinPlayers ? button : NextSeat(button);
        BigBlindSeat = NextSeat(SmallBlindSeat);
        Street = Street.Preflop;

        var small = Post(Seat(SmallBlindSeat), blinds.Small, SeatAction.SmallBlind);
        var big = Post(Seat(BigBlindSeat), blinds.Big, SeatAction.BigBlind);

        // The street is opened at a full big blind even when the big blind is short.
        _currentBet = blinds.Big;
        _lastFullRaise = blinds.Big;
        var order = SeatsFrom(NextSeat(button)).ToList();
        _events.Add(new HandStarted(order.Select(s => s.Seat).ToList(), button, SmallBlindSeat, small, BigBlindSeat, big, blinds));

        for (var round = 0; round < HoleCardCount; round++)
        {
            foreach (var seat in order)
            {
                seat.Hole[round] = deck.Draw();
            }
        }

        foreach (var seat in order)
        {
            _events.Add(new HoleCardsDealt(seat.Seat, seat.Hole.ToArray()));
        }

        Advance(NextSeat(BigBlindSeat));
        return TakeEvents();
    }

    /// <summary>Whether the seat is dealt in and has not folded.</summary>
    public bool IsIn(int seat) => Find(seat) is { Folded: false };

    /// <summary>The seat's chips behind; 0 for a seat not dealt in.</summary>
    public long Stack(int seat) => Find(seat)?.Stack ?? 0;

    /// <summary>The seat's total bet in the current street.</summary>
    public long Bet(int seat) => Find(seat)?.Bet ?? 0;

    /// <summary>The additional amount the seat must put in to call (less when its stack or the others' stacks are short).</summary>
    public long ToCall(int seat) => Find(seat) is { CanAct: true } s ? CallTarget(s) - s.Bet : 0;

    /// <summary>The largest total the seat can bet: its own chips, capped by the most any other seat still in can match.</summary>
    public long MaxRaise(int seat) => Find(seat) is { CanAct: true } s ? RaiseCap(s) : 0;

    /// <summary>Whether the seat may raise now: it has chips over the bet and the betting is open to it.</summary>
    public bool CanRaise(int seat) => Find(seat) is { CanAct: true } s && RaiseCap(s) > _currentBet && Reopened(s);

    /// <summary>What <paramref name="viewer"/> may know of the hand; any number that is not a dealt-in seat sees only public facts.</summary>
    public HandView ViewFor(int viewer)
    {
        var players = Dealt.Select(s => new PlayerView(
            s.Seat,
            s.Stack,
            s.Bet,
            s.Folded,
            s.AllIn,
            s.LastAction,
            s.Seat == viewer || s.Revealed ? s.Hole.ToArray() : [])).ToList();
        var turn = Turn is int t ? Seat(t) : null;
        var canRaise = turn is not null && CanRaise(turn.Seat);
        return new HandView(
            viewer,
            Street,
            Button,
            Blinds,
            _board.ToArray(),
            Pot,
            players,
            Turn,
            turn is null ? 0 : ToCall(turn.Seat),
            canRaise,
            canRaise ? MinRaise : 0,
            canRaise ? RaiseCap(turn!) : 0);
    }

    private static string Money(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    private long Post(SeatState seat, long blind, SeatAction action)
    {
        var posted = Math.Min(blind, seat.Stack);
        seat.Stack -= posted;
        seat.Bet = posted;
        seat.LastAction = action;
        return posted;
    }

    private SeatState? Find(int seat) => seat >= 0 && seat < _seats.Length ? _seats[seat] : null;

    private SeatState Seat(int seat) => Find(seat) ?? throw new InvalidOperationException($"Seat {seat} is not dealt in.");

    private int NextSeat(int seat)
    {
        for (var step = 1; step <= _seats.Length; step++)
        {
            var next = (seat + step) % _seats.Length;
            if (_seats[next] is not null)
            {
                return next;
            }
        }

        throw new InvalidOperationException("No seat is dealt in.");
    }

    /// <summary>The dealt-in seats clockwise, starting at <paramref name="first"/>.</summary>
    private IEnumerable<SeatState> SeatsFrom(int first)
    {
        for (var step = 0; step < _seats.Length; step++)
        {
            if (_seats[(first + step) % _seats.Length] is { } seat)
            {
                yield return seat;
            }
        }
    }

    private IReadOnlyList<HandEvent> TakeEvents()
    {
        var events = _events.ToArray();
        _events.Clear();
        return events;
    }
}
