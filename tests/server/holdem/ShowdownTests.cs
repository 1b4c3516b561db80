/*
 * Plays scripted hands from stacked decks to check how pots are split, when cards become visible
 * and what the final result reports. Table.Deal fixes the cards and blinds, Do plays each action
 * and asserts that it was that seat's turn and was accepted, and the tests then read the recorded
 * events, stacks and views. A raise amount is the seat's total bet for the street, not the
 * increase.
 */
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Evaluation;
using Tessaro.Server.Holdem.Events;
using Tessaro.Server.Holdem.View;
using static Tessaro.Server.Holdem.Betting.PlayerAction;

namespace Tessaro.Server.Tests.Holdem;

public class ShowdownTests
{
    /// <summary>
    /// It gives the pocket pairs used here no straight or flush, so the higher pair wins.
    /// </summary>
    private const string DryBoard = "2c 7d 9h 4s 3c";

    [Theory]
    // Stacks 100, 300, 1,000 and 1,000 all in: a main pot of 400 and side pots of 600 and 1,400.
    [InlineData("As Ah", "Ks Kh", "Qs Qh", "Js Jh", DryBoard, new long[] { 400, 600, 1400, 0 })]
    [InlineData("Js Jh", "Ks Kh", "Qs Qh", "As Ah", DryBoard, new long[] { 0, 0, 0, 2400 })]
    [InlineData("Ks Kh", "As Ah", "Js Jh", "Qs Qh", DryBoard, new long[] { 0, 1000, 0, 1400 })]
    // The short stack ties the main pot with a big stack, which takes the side pots alone.
    [InlineData("Ad Kd", "Qc Qh", "Jc Jh", "Ac Kc", "As 7d 9h 4s 2c", new long[] { 200, 0, 0, 2200 })]
    public void All_ins_of_different_sizes_make_side_pots(string s0, string s1, string s2, string s3, string board, long[] expected)
    {
        var t = Table.Deal([100, 300, 1000, 1000], button: 0, [s0, s1, s2, s3], board);
        // Seat 3 opens, being left of the big blind. Seats 0 and 1 ask for a raise to their whole
        // stacks, which is below the bet and so counts as an all-in call.
        t.Do(3, Raise, 1000).Do(0, Raise, 100).Do(1, Raise, 300).Do(2, Call);

        Assert.Equal(expected, t.Stacks(4));
        var pots = Assert.IsType<PotsChanged>(t.Events.Last(e => e is PotsChanged)).Pots;
        // Each layer is its height times the seats that reach it: 4 x 100, 3 x 200 and 2 x 700.
        Assert.Equal([400L, 600, 1400], pots.Select(p => p.Amount));
        Assert.Equal([[0, 1, 2, 3], [1, 2, 3], [2, 3]], pots.Select(p => p.Eligible.Order().ToArray()));

        // The hands are shown once the betting is over, before the board is run out.
        var revealed = t.Events.ToList().FindIndex(e => e is HandsRevealed);
        Assert.True(revealed < t.Events.ToList().FindIndex(e => e is StreetDealt));
    }

    [Fact]
    public void With_one_player_left_who_can_bet_the_hands_are_shown_and_the_board_is_run_out_at_once()
    {
        // Seat 0 covers both others, who are all in before the flop: nobody is left to bet against it.
        var t = Table.Deal([2000, 300, 1000], button: 0, ["", "", ""], "");
        t.Do(0, Raise, 1000).Do(1, Call).Do(2, Call);

        var events = t.Events.ToList();
        var revealed = events.FindIndex(e => e is HandsRevealed);
        Assert.True(revealed >= 0 && revealed < events.FindIndex(e => e is StreetDealt));
        Assert.Equal(3, events.Count(e => e is StreetDealt));
        Assert.DoesNotContain(events.Skip(revealed), e => e is TurnStarted);
        // The cards are left open, so only the sum is checked: 2,000 + 300 + 1,000.
        Assert.Equal(3300, t.Ended.Stacks.Values.Sum());
    }

    [Fact]
    public void A_split_pot_gives_the_odd_chip_to_the_first_winner_left_of_the_button()
    {
        var t = Table.Deal([1000, 1000, 1000], button: 0, ["Tc 3d", "4c 5d", "Td 3c"], "Ah Kh Qd Jc 2s", small: 25, big: 50);
        t.Do(0, Call).Do(1, Fold).Do(2, Check);
        // One pass each for flop, turn and river. Seat 2 acts first because seat 1, left of the
        // button, has folded.
        for (var street = 0; street < 3; street++)
        {
            t.Do(2, Check).Do(0, Check);
        }

        // The pot is 50 + 50 + 25 = 125, so each winner gets 62 and one chip is left. Seat 2 comes
        // before the button going left and takes it. The award is the event just before HandEnded.
        Assert.Equal(new[] { new PotShare(2, 63), new PotShare(0, 62) }, Assert.IsType<PotAwarded>(t.Events[^2]).Shares);
        Assert.Equal([1012, 975, 1013], t.Stacks(3));
        Assert.All(t.Ended.Winners, w =>
        {
            Assert.Equal(HandClass.Straight, w.Hand!.Class);
            Assert.Equal([14, 13, 12, 11, 10], w.Hand.Cards.Select(c => c.Rank));
        });
    }

    [Fact]
    public void Nobody_sees_another_seats_cards_until_the_showdown_and_a_folded_hand_stays_hidden()
    {
        var t = Table.Deal([1000, 1000, 1000], button: 0, ["Tc 3d", "4c 5d", "Td 3c"], "Ah Kh Qd Jc 2s");
        // Seats are listed from the left of the button, with the button last.
        Assert.Equal(
            [(1, "4c 5d"), (2, "Td 3c"), (0, "Tc 3d")],
            t.Events.OfType<HoleCardsDealt>().Select(e => (e.Seat, string.Join(' ', e.Cards))));
        Assert.Equal(["", "4c 5d", ""], Shown(t.Hand.ViewFor(1)));

        t.Do(0, Call).Do(1, Fold).Do(2, Check);
        for (var street = 0; street < 3; street++)
        {
            Assert.Equal(["Tc 3d", "", ""], Shown(t.Hand.ViewFor(0)));
            t.Do(2, Check).Do(0, Check);
        }

        // The folded seat 1 is absent from the reveal; only its own view still shows its cards
        // below.
        Assert.Equal([2, 0], Assert.Single(t.Events.OfType<HandsRevealed>()).Hands.Select(h => h.Seat));
        Assert.Equal(["Tc 3d", "", "Td 3c"], Shown(t.Hand.ViewFor(0)));
        Assert.Equal(["Tc 3d", "4c 5d", "Td 3c"], Shown(t.Hand.ViewFor(1)));
    }

    [Fact]
    public void An_uncalled_raise_returns_and_an_uncontested_pot_shows_nothing()
    {
        var t = Table.Deal([1000, 1000, 1000], button: 0, ["", "", ""], "");
        t.Do(0, Raise, 300).Do(1, Fold).Do(2, Fold);

        // The best opposing bet is the big blind of 100, so 200 of the 300 returns and the stack
        // goes from 700 to 900.
        Assert.Contains(new UncalledBetReturned(0, 200, 900), t.Events);
        // What remains is 100 from the raiser, 50 from the small blind and 100 from the big blind.
        Assert.Equal(250, Assert.IsType<PotAwarded>(t.Events[^2]).Amount);
        Assert.Equal(new Winner(0, 250, null), Assert.Single(t.Ended.Winners));
        Assert.False(t.Ended.Showdown);
        Assert.DoesNotContain(t.Events, e => e is HandsRevealed);
        // Seat -1 belongs to nobody, so this view shows what an onlooker may see.
        Assert.Equal(["", "", ""], Shown(t.Hand.ViewFor(-1)));
        Assert.Equal([1150, 950, 900], t.Stacks(3));
    }

    [Fact]
    public void Busted_seats_are_listed_the_larger_starting_stack_first()
    {
        var t = Table.Deal([2000, 100, 300], button: 0, ["As Ah", "Ks Kh", "Qs Qh"], DryBoard);
        t.Do(0, Raise, 300).Do(1, Raise, 100).Do(2, Raise, 300);

        // Seat 2 began with 300 and seat 1 with 100, so seat 2 is listed first although both bust
        // in the same hand.
        Assert.Equal([2, 1], t.Ended.Busted);
        Assert.Equal([2400, 0, 0], t.Stacks(3));
    }

    /// <summary>
    /// Sorting by seat makes the index the seat number; hidden cards come out as an empty string.
    /// </summary>
    private static string[] Shown(HandView view) =>
        view.Players.OrderBy(p => p.Seat).Select(p => string.Join(' ', p.Cards)).ToArray();
}
