using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Events;

namespace Tessaro.Server.Holdem;

public sealed partial class HoldemHand
{
    /// <summary>
    /// The seat on turn folds, checks, calls or raises to the street total <paramref name="amount"/>. A raise to exactly
    /// <see cref="MaxRaise"/> (the all-in request) is legal below the minimum, and a call at or below the current bet.
    /// A refused request leaves the turn unchanged and yields one <see cref="ActionRefused"/>.
    /// </summary>
    public IReadOnlyList<HandEvent> Act(int seat, PlayerAction action, long amount = 0)
    {
        if (_deck is null || IsOver)
        {
            return Refuse(seat, "No hand is being played.");
        }

        if (Turn != seat)
        {
            return Refuse(seat, "It is not your turn.");
        }

        var s = Seat(seat);
        switch (action)
        {
            case PlayerAction.Fold:
                Fold(s);
                break;
            case PlayerAction.Check when ToCall(seat) > 0:
                return Refuse(seat, $"You cannot check: {Money(ToCall(seat))} to call.");
            case PlayerAction.Check:
            case PlayerAction.Call:
                Call(s);
                break;
            case PlayerAction.Raise:
                if (RaiseRefusal(s, amount) is { } reason)
                {
                    return Refuse(seat, reason);
                }

                if (amount <= _currentBet)
                {
                    Call(s);
                }
                else
                {
                    Raise(s, amount);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, "Unknown action.");
        }

        Advance(NextSeat(seat));
        return TakeEvents();
    }

    /// <summary>The turn ran out: the seat checks when it can, else folds. A stale time-out for a seat not on turn does nothing.</summary>
    public IReadOnlyList<HandEvent> TimeOut(int seat)
    {
        if (_deck is null || IsOver || Turn != seat)
        {
            return [];
        }

        return Act(seat, ToCall(seat) == 0 ? PlayerAction.Check : PlayerAction.Fold);
    }

    /// <summary>
    /// Folds the seat from outside at any time, also out of turn: a dropped connection or a player standing up.
    /// Does nothing for a seat that is not in the hand.
    /// </summary>
    public IReadOnlyList<HandEvent> Fold(int seat)
    {
        if (_deck is null || IsOver || Find(seat) is not { Folded: false } s)
        {
            return [];
        }

        var offered = Turn is int before ? Offer(Seat(before)) : null;
        Fold(s);
        if (Turn == seat)
        {
            Advance(NextSeat(seat));
        }
        else if (Live.Count() == 1 || Turn is int t && !NeedsToAct(Seat(t)))
        {
            // A fold can only lighten what the others owe, so the seat on turn keeps it unless it is now done.
            Advance(Turn ?? seat);
        }
        else if (Turn is int kept && Offer(Seat(kept)) is var offer && offer != offered)
        {
            // The seat on turn keeps it, but the folded stack no longer caps its call and raise the same way.
            _events.Add(offer);
        }

        return TakeEvents();
    }

    private string? RaiseRefusal(SeatState s, long amount)
    {
        var cap = RaiseCap(s);
        if (amount == cap && cap <= _currentBet)
        {
            return null;
        }

        if (cap <= _currentBet)
        {
            return $"You cannot raise: call {Money(ToCall(s.Seat))} or fold.";
        }

        if (!Reopened(s))
        {
            return $"You cannot raise: a short all-in did not reopen the betting. Call {Money(ToCall(s.Seat))} or fold.";
        }

        if (amount == cap)
        {
            return null;
        }

        var min = MinRaise;
        if (min >= cap)
        {
            return $"Raise must be {Money(cap)}, all in.";
        }

        return amount < min || amount > cap ? $"Raise must be between {Money(min)} and {Money(cap)}." : null;
    }

    private void Fold(SeatState s)
    {
        s.Folded = true;
        s.LastAction = SeatAction.Fold;
        Record(s);
    }

    private void Call(SeatState s)
    {
        var put = CallTarget(s) - s.Bet;
        s.Stack -= put;
        s.Bet += put;
        s.LastAction = put == 0 ? SeatAction.Check : SeatAction.Call;
        Record(s);
    }

    private void Raise(SeatState s, long total)
    {
        s.Stack -= total - s.Bet;
        s.Bet = total;
        var raisedBy = total - _currentBet;

        // Only a full raise sets the size of the next one; a short all-in raises the bet without reopening.
        if (raisedBy >= _lastFullRaise)
        {
            _lastFullRaise = raisedBy;
        }

        _currentBet = total;
        s.LastAction = SeatAction.Raise;
        Record(s);
    }

    private void Record(SeatState s)
    {
        s.Acted = true;
        s.ActedAgainst = _currentBet;
        _events.Add(new ActionTaken(s.Seat, s.LastAction, s.Bet, s.Stack));
    }

    private IReadOnlyList<HandEvent> Refuse(int seat, string reason)
    {
        _events.Add(new ActionRefused(seat, reason));
        return TakeEvents();
    }

    /// <summary>The most another seat still in can put in this street, counting what it has bet.</summary>
    private long MostOthersCanMatch(SeatState s) => Live.Where(o => o != s).Select(o => o.Stack + o.Bet).DefaultIfEmpty(0).Max();

    private long RaiseCap(SeatState s) => Math.Min(s.Stack + s.Bet, MostOthersCanMatch(s));

    /// <summary>The street total a call reaches: the bet, capped by the seat's own chips and by what the others can match.</summary>
    private long CallTarget(SeatState s) => Math.Max(s.Bet, Math.Min(_currentBet, RaiseCap(s)));

    /// <summary>Whether the raises since the seat last acted add up to a full raise, so that it may raise again.</summary>
    private bool Reopened(SeatState s) => !s.Acted || _currentBet - s.ActedAgainst >= _lastFullRaise;

    private bool NeedsToAct(SeatState s)
    {
        if (!s.CanAct)
        {
            return false;
        }

        if (s.Bet < CallTarget(s))
        {
            return true;
        }

        // With nobody left who could bet against it, a seat that has matched need not act.
        return !s.Acted && Live.Any(o => o != s && o.CanAct);
    }

    /// <summary>Gives the turn to the first seat from <paramref name="from"/> that must act, or ends the street.</summary>
    private void Advance(int from)
    {
        if (Live.Count() == 1)
        {
            WinUncontested();
            return;
        }

        foreach (var seat in SeatsFrom(from))
        {
            if (NeedsToAct(seat))
            {
                Turn = seat.Seat;
                _events.Add(Offer(seat));
                return;
            }
        }

        EndStreet();
    }

    private TurnStarted Offer(SeatState seat)
    {
        var canRaise = CanRaise(seat.Seat);
        return new TurnStarted(seat.Seat, ToCall(seat.Seat), canRaise, canRaise ? MinRaise : 0, canRaise ? RaiseCap(seat) : 0);
    }
}
