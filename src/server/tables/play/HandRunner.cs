/*
 * Drives one hand by passing requests, time-outs and house decisions to the rules and queuing the
 * events they return as steps on the pacer. The rules move on at once while the steps wait for the
 * pauses, so the mirror and AnnouncedTurn tell what players have been told, not where the rules
 * stand. Start comes first, because its event creates the mirror that later steps read. Announcing
 * a turn starts its clock; an action, a time-out or a house move ends that clock and brings new
 * events, until HandEnded settles the table and reports the hand over.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Events;
using Tessaro.Server.Holdem.House;
using Tessaro.Server.Tables.Seating;

namespace Tessaro.Server.Tables.Play;

/// <summary>
/// Plays one hand at a table: turns the rules' events into the table's messages and pauses, keeps the mirror of what
/// was told, times the turns and lets the house players decide.
/// </summary>
internal sealed class HandRunner
{
    private const int FlopCards = 3;

    private readonly Table table;
    private readonly Pacer pacer;
    private readonly Dictionary<int, IReadOnlyList<Card>> revealed = [];
    private ITimer? turnTimer;
    /// <summary>
    /// Raised by each EndTurn. Work that captured an older value does nothing when it reaches the
    /// loop, which disposing the timer alone cannot ensure once the work has been posted.
    /// </summary>
    private int turnToken;

    public HandRunner(Table table, Pacer pacer)
    {
        this.table = table;
        this.pacer = pacer;
    }

    public HoldemHand Rules { get; } = new();

    /// <summary>What the messages sent so far have told; null until the deal has gone out.</summary>
    public HandMirror? Mirror { get; private set; }

    // The rules' events of a hand all follow its start, which sets the mirror.
    private HandMirror Dealt => Mirror ?? throw new InvalidOperationException("A hand's event came before its start.");

    /// <summary>The seat whose turn has been sent and not yet taken.</summary>
    public int? AnnouncedTurn { get; private set; }

    /// <summary>Hole cards shown at the showdown, by seat.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<Card>> Revealed => revealed;

    public void Start(IReadOnlyList<long> stacks, int button, Blinds blinds, Deck deck) =>
        Apply(Rules.Start(stacks, button, blinds, deck));

    /// <summary>A request of the seat on turn; anything else is ignored, as it may have crossed a time-out.</summary>
    public void Act(int seat, PlayerAction action, long amount)
    {
        // Both must match. The rules may already wait for a seat whose turn message is still
        // queued behind a pause, and a request from that seat is dropped until the turn is
        // announced.
        if (AnnouncedTurn != seat || Rules.Turn != seat)
        {
            return;
        }
        EndTurn();
        Apply(Rules.Act(seat, action, amount));
    }

    /// <summary>Folds a seat whose player has left; its chips behind are final from now on.</summary>
    public void FoldOut(int seat)
    {
        // Only the leaver's own clock stops; if another seat is on turn, its time keeps running.
        if (AnnouncedTurn == seat)
        {
            EndTurn();
        }
        Apply(Rules.Fold(seat));
    }

    /// <summary>
    /// Stops the turn clock only; steps already queued stay with the pacer.
    /// </summary>
    public void Stop() => EndTurn();

    private void EndTurn()
    {
        AnnouncedTurn = null;
        turnToken++;
        turnTimer?.Dispose();
        turnTimer = null;
    }

    /// <summary>
    /// Queues the events in the order the rules gave them. A step may run at once or long after the
    /// rules have moved on, so amounts come from the event rather than from the rules' current
    /// state.
    /// </summary>
    private void Apply(IReadOnlyList<HandEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            switch (events[i])
            {
                case HandStarted started:
                    var cards = new Dictionary<int, IReadOnlyList<Card>>();
                    // The hole cards follow the start as events of their own. Taking them here,
                    // and moving i past them, lets the whole deal go out as one step.
                    while (i + 1 < events.Count && events[i + 1] is HoleCardsDealt dealt)
                    {
                        cards[dealt.Seat] = dealt.Cards;
                        i++;
                    }
                    pacer.Then(() => Deal(started, cards));
                    // Three players take 5 × 0.467 + 0.7 s, about 3 s before the pace scales it.
                    pacer.Pause(TableTiming.Deal(started.Seats.Count));
                    break;
                case TurnStarted turn:
                    pacer.Then(() => Announce(turn));
                    break;
                case ActionRefused refused:
                    pacer.Then(() => Refuse(refused));
                    break;
                case ActionTaken taken:
                    pacer.Then(() => Taken(taken));
                    break;
                case UncalledBetReturned returned:
                    pacer.Then(() => Returned(returned));
                    break;
                case PotsChanged pots:
                    pacer.Then(() => Gathered(pots));
                    break;
                case StreetDealt street:
                    pacer.Then(() => Board(street));
                    // Each street waits 1.5 s: three flips of 0.5 s equal the chips' flight to the
                    // pot, and a single flip is shorter than it.
                    pacer.Pause(TableTiming.Board(street.Street == Street.Flop ? FlopCards : 1));
                    break;
                case HandsRevealed hands:
                    pacer.Then(() => Showdown(hands));
                    pacer.Pause(TableTiming.Showdown);
                    break;
                case HandEnded ended:
                    pacer.Then(() => Winners(ended));
                    pacer.Pause(ended.Showdown ? TableTiming.WinnersShown : TableTiming.WinnerUncontested);
                    // Comes after the winners' pause, while the chips were already settled in the
                    // Winners step.
                    pacer.Then(() => table.HandOver(ended));
                    break;
            }
        }
    }

    // Once dealt, a seat number means the player dealt in there, even after they left and another sat down.
    private string IdOf(int seat) =>
        Mirror?.Seats.GetValueOrDefault(seat)?.Id ?? table.Seats[seat]?.Player.Id ?? "";

    /// <summary>The seat still held by the player dealt in at <paramref name="seat"/>; null once they have left.</summary>
    private Seat? Held(int seat) => table.Seats[seat] is { DealtIn: true } held && held.Player.Id == IdOf(seat) ? held : null;

    private void Deal(HandStarted started, Dictionary<int, IReadOnlyList<Card>> cards)
    {
        // Mirror is not set yet, so IdOf reads the table's seats; once it is set below, the ids
        // stay fixed for the hand.
        var mirror = new HandMirror(table.NextHandNumber(), IdOf(started.Button));
        foreach (var seat in started.Seats)
        {
            // The table's stack does not have the blind taken off yet: 1000 chips with a big blind
            // of 20 are mirrored as 980 behind and a bet of 20.
            var stack = table.Seats[seat]!.Stack;
            var posted = seat == started.SmallBlindSeat ? started.SmallBlindPosted
                : seat == started.BigBlindSeat ? started.BigBlindPosted : 0;
            mirror.Seats[seat] = new MirrorSeat(IdOf(seat), cards[seat])
            {
                Stack = stack - posted,
                Bet = posted,
                LastAction = seat == started.SmallBlindSeat ? SeatAction.SmallBlind
                    : seat == started.BigBlindSeat ? SeatAction.BigBlind : SeatAction.None,
            };
        }
        Mirror = mirror;
        var dealtIds = started.Seats.Select(IdOf).ToList();
        table.Broadcast(TableMessages.Money(started.Seats.Select(s => table.Seats[s]!), s => mirror.Seats[s.Number].Stack));
        // Each viewer gets a message of their own, as it holds only that viewer's hole cards; an
        // onlooker's says that no cards follow.
        foreach (var viewer in table.Audience)
        {
            var own = table.Seats.Of(viewer.Id) is { } mine && mirror.Seats.TryGetValue(mine.Number, out var m) ? m.Cards : null;
            viewer.Send(HandMessages.Start(own, dealtIds, IdOf(started.SmallBlindSeat), started.SmallBlindPosted,
                IdOf(started.BigBlindSeat), started.BigBlindPosted, mirror.DealerId, mirror.Number));
        }
    }

    private void Announce(TurnStarted turn)
    {
        var mirror = Dealt;
        mirror.Turn = turn.Seat;
        mirror.ToCall = turn.ToCall;
        // Kept with the turn so that a snapshot of the mirror can tell how long it has been
        // running.
        mirror.TurnStartedAt = table.Services.Clock.UtcNow;
        table.Broadcast(HandMessages.Turn(IdOf(turn.Seat), turn.ToCall));
        StartClock(turn.Seat);
    }

    private void StartClock(int seat)
    {
        // Must come before the seat is set and the token captured, since it clears the one and
        // raises the other. After a refusal this gives the seat its full time again.
        EndTurn();
        AnnouncedTurn = seat;
        var token = turnToken;
        var services = table.Services;
        // The token is checked when the work runs on the loop, not when it is posted, so an action
        // that arrives in between cancels it.
        void OnLoop(Action work) => services.Loop.Post(() =>
        {
            if (token == turnToken && AnnouncedTurn == seat)
            {
                work();
            }
        });
        if (Held(seat)?.Player.Brain is { } brain)
        {
            var min = TableTiming.HouseThinkMin.TotalMilliseconds;
            var max = TableTiming.HouseThinkMax.TotalMilliseconds;
            var think = TimeSpan.FromMilliseconds(min + services.Random.Next(0, (int)(max - min)));
            // Even without a wait the move is posted, so that house players acting in a row do not
            // nest their calls.
            if (services.Clock.Paced(think) == TimeSpan.Zero)
            {
                OnLoop(() => HouseMove(seat, brain));
            }
            else
            {
                turnTimer = services.Clock.After(think, () => OnLoop(() => HouseMove(seat, brain)));
            }
        }
        else
        {
            // The turn time is the player's own, so the pace never shortens it.
            turnTimer = services.Clock.Time.CreateTimer(_ => OnLoop(() => TimedOut(seat)), null,
                TimeSpan.FromSeconds(table.TurnSeconds), Timeout.InfiniteTimeSpan);
        }
    }

    private void HouseMove(int seat, HouseBrain brain)
    {
        // FoldOut can move the rules on without ending another seat's clock, so the turn is
        // checked once more.
        if (Rules.Turn != seat)
        {
            return;
        }
        var decision = brain.Decide(Rules.ViewFor(seat));
        EndTurn();
        var events = Rules.Act(seat, decision.Action, decision.Amount);
        // Nobody is there to correct a refused house action, so the refusal is logged instead of
        // applied and the seat is timed out, which keeps the hand moving.
        if (events is [ActionRefused refused])
        {
            table.Services.Log.LogWarning("House seat {Seat} chose a refused action: {Reason}", seat, refused.Reason);
            events = Rules.TimeOut(seat);
        }
        Apply(events);
    }

    private void TimedOut(int seat)
    {
        EndTurn();
        Apply(Rules.TimeOut(seat));
    }

    private void Refuse(ActionRefused refused)
    {
        var mirror = Dealt;
        // The mirror's turn is still set after a refusal, as only Taken and Winners clear it; a
        // player who has left gets no answer.
        if (Held(refused.Seat)?.Player is not { } player || mirror.Turn != refused.Seat)
        {
            return;
        }
        player.Send(HandMessages.Refused(refused.Reason));
        // Repeats the turn with the same amount to call, to this player alone, because the others
        // were never told that it ended.
        player.Send(HandMessages.Turn(player.Id, mirror.ToCall));
        StartClock(refused.Seat);
    }

    private void Taken(ActionTaken taken)
    {
        var mirror = Dealt;
        var seat = mirror.Seats[taken.Seat];
        mirror.Turn = null;
        // Compared before the stack is overwritten. A check moves no chips and so sends no money
        // message.
        var moved = seat.Stack != taken.Stack;
        seat.Stack = taken.Stack;
        seat.Bet = taken.Bet;
        seat.LastAction = taken.Action;
        if (moved && Held(taken.Seat) is { } held)
        {
            table.Broadcast(TableMessages.Money([held], _ => taken.Stack));
        }
        table.Broadcast(taken.Action switch
        {
            SeatAction.Fold => HandMessages.Fold(seat.Id),
            SeatAction.Raise => HandMessages.Raise(seat.Id, taken.Bet),
            _ => HandMessages.Call(seat.Id, taken.Bet),
        });
    }

    private void Returned(UncalledBetReturned returned)
    {
        var seat = Dealt.Seats[returned.Seat];
        seat.Stack = returned.Stack;
        // The stack comes as a new total but the bet as a difference: a bet of 500 against an
        // all-in of 300 returns 200 and leaves 300.
        seat.Bet -= returned.Amount;
        if (Held(returned.Seat) is { } held)
        {
            table.Broadcast(TableMessages.Money([held], _ => returned.Stack));
        }
    }

    private void Gathered(PotsChanged pots)
    {
        var mirror = Dealt;
        mirror.Pot = pots.Total;
        // The street bets are now part of the total, so leaving them in the mirror would count
        // them twice.
        foreach (var seat in mirror.Seats.Values)
        {
            seat.Bet = 0;
        }
        table.Broadcast(HandMessages.Pot(pots.Total));
    }

    private void Board(StreetDealt street)
    {
        var mirror = Dealt;
        // The event carries the whole board, so the mirror's cards are replaced, not added to.
        mirror.Board.Clear();
        mirror.Board.AddRange(street.Board);
        // A fold holds for the rest of the hand, while other actions belong to the street that has
        // ended.
        foreach (var seat in mirror.Seats.Values.Where(s => s.LastAction != SeatAction.Fold))
        {
            seat.LastAction = SeatAction.None;
        }
        table.Broadcast(HandMessages.Board(street.Board));
    }

    private void Showdown(HandsRevealed hands)
    {
        foreach (var hand in hands.Hands)
        {
            // Recorded before the broadcast, so Revealed already has the cards when the message
            // goes out.
            revealed[hand.Seat] = hand.Cards;
        }
        table.Broadcast(HandMessages.Showdown(hands.Hands.Select(h => (IdOf(h.Seat), h.Cards)).ToList()));
    }

    private void Winners(HandEnded ended)
    {
        var mirror = Dealt;
        mirror.Turn = null;
        // These are final stacks with the winnings included, so they overwrite the mirror's
        // amounts.
        foreach (var (seat, stack) in ended.Stacks)
        {
            mirror.Seats[seat].Stack = stack;
            mirror.Seats[seat].Bet = 0;
        }
        table.Broadcast(HandMessages.Winners(ended.Showdown,
            ended.Winners.Select(w => (IdOf(w.Seat), w.Won, w.Hand)).ToList()));
        // Settles in the same step as the winners' message, before the pause that delays HandOver.
        table.Settle(ended);
    }
}
