/*
 * Deals a rigged three-seat hand, plays it up to the seat under test and passes that seat's own
 * view to a HouseBrain. Seeded Random instances make each decision repeatable, so the theory can
 * count calls over 50 seeds instead of expecting one answer.
 */
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.House;
using static Tessaro.Server.Holdem.Betting.PlayerAction;

namespace Tessaro.Server.Tests.Holdem.House;

public class HouseBrainTests
{
    [Theory]
    // Calling 900 for a pot of 3,000 needs 30%: aces always call; seven-deuce, about 20% against two hands, folds but
    // for the rare sample that flatters it.
    [InlineData("As Ah", 50, 50)]
    [InlineData("7c 2d", 0, 5)]
    public void It_weighs_its_hand_against_the_price(string hole, int fewestCalls, int mostCalls)
    {
        var calls = 0;
        for (var seed = 0; seed < 50; seed++)
        {
            // Seat 2 already has 100 in, so two stacks of 1,000 make 2,100 to win, and its 900
            // call completes the 3,000.
            var t = Table.Deal([1000, 1000, 1000], button: 0, ["Jc Jd", "Ks Kh", hole], "");
            t.Do(0, Raise, 1000).Do(1, Call);
            var action = new HouseBrain(new Random(seed)).Decide(t.Hand.ViewFor(2)).Action;
            Assert.Contains(action, new[] { Call, Fold });
            calls += action == Call ? 1 : 0;
        }

        Assert.InRange(calls, fewestCalls, mostCalls);
    }

    [Fact]
    public void It_decides_only_for_the_seat_on_turn_from_that_seats_own_view()
    {
        var t = Table.Deal([1000, 1000, 1000], button: 0, ["", "", ""], "");
        var brain = new HouseBrain(new Random(1));
        Assert.Throws<ArgumentException>(() => brain.Decide(t.Hand.ViewFor(1)));
    }
}
