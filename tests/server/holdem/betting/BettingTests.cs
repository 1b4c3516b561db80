using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Events;
using static Tessaro.Server.Holdem.Betting.PlayerAction;

namespace Tessaro.Server.Tests.Holdem.Betting;

public class BettingTests
{
    [Fact]
    public void Heads_up_the_button_posts_the_small_blind_and_acts_first_only_before_the_flop()
    {
        var t = Table.Deal([0, 1000, 0, 1000, 0], button: 3, ["", "", "", "", ""], "");

        var started = Assert.IsType<HandStarted>(t.Events[0]);
        Assert.Equal((3, 50L, 1, 100L), (started.SmallBlindSeat, started.SmallBlindPosted, started.BigBlindSeat, started.BigBlindPosted));
        Assert.Equal([1, 3], started.Seats);
        Assert.Equal(new TurnStarted(3, 50, true, 200, 1000), t.LastTurn);

        t.Do(3, Call);
        Assert.Equal(new TurnStarted(1, 0, true, 200, 1000), t.LastTurn);
        t.Do(1, Check);
        Assert.Equal(Street.Flop, t.Hand.Street);
        Assert.Equal(1, t.Hand.Turn);
        t.Do(1, Check).Do(3, Check);
        Assert.Equal((Street.Turn, 1), (t.Hand.Street, t.Hand.Turn));
    }

    [Fact]
    public void A_raise_must_raise_by_the_last_full_raise_and_at_least_a_big_blind()
    {
        // Button 0, small blind 1, big blind 2: the button opens.
        var t = Table.Deal([1000, 1000, 1000], button: 0, ["", "", ""], "");

        t.Do(0, Call);
        Assert.Equal(new TurnStarted(1, 50, true, 200, 1000), t.LastTurn);
        t.Do(1, Raise, 300);
        Assert.Equal(new TurnStarted(2, 200, true, 500, 1000), t.LastTurn);
        Assert.Equal("Raise must be between 500 and 1,000.", t.Refused(2, Raise, 499));
        t.Do(2, Raise, 500);
        Assert.Equal(700, t.LastTurn.MinRaise);
        t.Do(0, Call).Do(1, Call);

        // A new street starts again at a big blind; a bet of 400 asks 800 of a raise.
        Assert.Equal(new TurnStarted(1, 0, true, 100, 500), t.LastTurn);
        t.Do(1, Raise, 400);
        Assert.Equal(800, t.LastTurn.MinRaise);
    }

    [Fact]
    public void Illegal_requests_are_refused_with_the_limits_and_leave_the_turn()
    {
        var t = Table.Deal([5000, 5000, 5000], button: 0, ["", "", ""], "");

        Assert.Equal("Raise must be between 200 and 5,000.", t.Refused(0, Raise, 150));
        Assert.Equal("Raise must be between 200 and 5,000.", t.Refused(0, Raise, 5001));
        Assert.Equal("You cannot check: 100 to call.", t.Refused(0, Check));
        Assert.Equal("It is not your turn.", t.Refused(1, Call));
        Assert.Empty(t.Events.OfType<ActionTaken>());
    }

    [Fact]
    public void The_all_in_request_is_legal_below_the_minimum_and_a_call_at_or_below_the_bet()
    {
        // The big blind holds 250 in all: 250 is its whole cap against a raise to 200.
        var t = Table.Deal([1000, 1000, 250], button: 0, ["", "", ""], "");
        t.Do(0, Raise, 200).Do(1, Fold);
        Assert.Equal(new TurnStarted(2, 100, true, 300, 250), t.LastTurn);
        Assert.Equal("Raise must be 250, all in.", t.Refused(2, Raise, 240));
        t.Do(2, Raise, 250);
        Assert.Equal(new ActionTaken(2, SeatAction.Raise, 250, 0), t.Last.OfType<ActionTaken>().Single());

        // The button's cap is the 250 the big blind can match: a raise is no longer possible.
        Assert.Equal(new TurnStarted(0, 50, false, 0, 0), t.LastTurn);
        t.Do(0, Raise, 250);
        Assert.Equal(new ActionTaken(0, SeatAction.Call, 250, 750), t.Last.OfType<ActionTaken>().First());

        var u = Table.Deal([1000, 1000, 250], button: 0, ["", "", ""], "");
        u.Do(0, Raise, 600).Do(1, Fold).Do(2, Raise, 250);
        Assert.Equal(new ActionTaken(2, SeatAction.Call, 250, 0), u.Last.OfType<ActionTaken>().First());
        Assert.Contains(new UncalledBetReturned(0, 350, 750), u.Last);
    }

    [Fact]
    public void A_short_all_in_does_not_reopen_the_betting_for_those_who_acted()
    {
        // Order before the flop: 3, then the button 0 (350 chips), then the blinds 1 and 2.
        var t = Table.Deal([350, 1000, 1000, 1000], button: 0, ["", "", "", ""], "");
        t.Do(3, Raise, 300).Do(0, Raise, 350);

        // The blinds have not acted: they may raise, by the last full raise over the new bet.
        Assert.Equal(new TurnStarted(1, 300, true, 550, 1000), t.LastTurn);
        t.Do(1, Call).Do(2, Call);

        Assert.Equal(new TurnStarted(3, 50, false, 0, 0), t.LastTurn);
        Assert.False(t.Hand.CanRaise(3));
        Assert.Equal(
            "You cannot raise: a short all-in did not reopen the betting. Call 50 or fold.",
            t.Refused(3, Raise, 1000));
        t.Do(3, Call);
        Assert.Equal(Street.Flop, t.Hand.Street);
        Assert.Equal(1400, t.Hand.Pot);
    }

    [Fact]
    public void Short_raises_that_add_up_to_a_full_raise_reopen_the_betting()
    {
        // 3 opens to 300, a raise of 200; two short all-ins of 100 each take it to 500.
        var t = Table.Deal([500, 1000, 1000, 1000, 400], button: 0, ["", "", "", "", ""], "");
        t.Do(3, Raise, 300).Do(4, Raise, 400);
        Assert.True(t.Hand.CanRaise(0));
        t.Do(0, Raise, 500).Do(1, Call).Do(2, Fold);

        Assert.Equal(new TurnStarted(3, 200, true, 700, 1000), t.LastTurn);
        t.Do(3, Raise, 1000);
    }

    [Fact]
    public void A_short_big_blind_all_in_gets_no_action_and_the_excess_blind_returns()
    {
        var t = Table.Deal([1000, 30], button: 0, ["", ""], "");

        var started = Assert.IsType<HandStarted>(t.Events[0]);
        Assert.Equal(30, started.BigBlindPosted);
        Assert.DoesNotContain(t.Events, e => e is TurnStarted);
        Assert.Contains(new UncalledBetReturned(0, 20, 970), t.Events);
        Assert.Equal(3, t.Events.OfType<StreetDealt>().Count());
        Assert.Equal(1030, t.Ended.Stacks.Values.Sum());
    }

    [Fact]
    public void A_short_big_blind_still_makes_the_others_call_and_raise_by_the_full_blind()
    {
        // Button 0; the big blind, seat 2, holds 60 of its 100 and is all in with them.
        var t = Table.Deal([1000, 1000, 60], button: 0, ["", "", ""], "");

        Assert.Equal(60, Assert.IsType<HandStarted>(t.Events[0]).BigBlindPosted);
        Assert.Equal(new TurnStarted(0, 100, true, 200, 1000), t.LastTurn);
        t.Do(0, Call);
        Assert.Equal(new TurnStarted(1, 50, true, 200, 1000), t.LastTurn);
        t.Do(1, Call);

        // The short blind plays for the main pot only; what it could not match makes a side pot.
        var pots = Assert.IsType<PotsChanged>(t.Events.Last(e => e is PotsChanged)).Pots;
        Assert.Equal([180L, 80], pots.Select(p => p.Amount));
        Assert.Equal((Street.Flop, 1), (t.Hand.Street, t.Hand.Turn));
    }

    [Fact]
    public void A_raise_left_behind_by_a_player_who_leaves_stays_in_the_pot_above_every_call()
    {
        // Seat 3 raises to 1,000, seat 0 calls all in for 300, and seat 3 leaves while seat 1 is on turn.
        var t = Table.Deal([300, 1000, 1000, 1000], button: 0, ["", "", "", ""], "");
        t.Do(3, Raise, 1000).Do(0, Call);
        t.Fold(3);
        t.Do(1, Fold).Do(2, Fold);

        Assert.DoesNotContain(t.Events, e => e is UncalledBetReturned);
        Assert.Equal(new Winner(0, 1450, null), Assert.Single(t.Ended.Winners));
        Assert.Equal([1450, 950, 900, 0], t.Stacks(4));
    }

    [Fact]
    public void A_seat_folded_from_outside_keeps_the_turn_where_it_was_and_time_outs_check_or_fold()
    {
        var t = Table.Deal([1000, 1000, 1000, 1000], button: 0, ["", "", "", ""], "");
        Assert.Equal(3, t.Hand.Turn);
        t.Fold(1);
        Assert.Equal(new ActionTaken(1, SeatAction.Fold, 50, 950), Assert.Single(t.Last));
        Assert.Equal(3, t.Hand.Turn);
        Assert.Empty(t.Hand.Fold(1));

        t.TimeOut(3);
        Assert.Equal(SeatAction.Fold, t.Last.OfType<ActionTaken>().Single().Action);
        t.Do(0, Call);
        t.TimeOut(2);
        Assert.Equal(SeatAction.Check, t.Last.OfType<ActionTaken>().Single().Action);
        Assert.Equal(Street.Flop, t.Hand.Street);

        // The last opponent standing up ends the hand; the dead small blind stays in the pot.
        t.Fold(0);
        Assert.Equal(new Winner(2, 250, null), Assert.Single(t.Ended.Winners));
        Assert.Equal([900, 950, 1150, 1000], t.Stacks(4));
    }

    [Theory]
    [InlineData(new long[] { 100, 0, 100, 100, 0 }, -1, 0)]
    [InlineData(new long[] { 100, 0, 100, 100, 0 }, 0, 2)]
    [InlineData(new long[] { 100, 0, 100, 100, 0 }, 3, 0)]
    [InlineData(new long[] { 0, 100, 0, 0, 100 }, 4, 1)]
    public void The_button_moves_to_the_next_seat_with_chips(long[] stacks, int previous, int expected) =>
        Assert.Equal(expected, ButtonRotation.Next(stacks, previous));
}
