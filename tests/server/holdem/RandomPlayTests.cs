/*
 * Plays long runs of seeded hold'em hands between house players and checks the rules after each
 * step instead of scripting any outcome. Every hand starts from the stacks the previous one left,
 * and its events are gathered in one list that is compared with the hand's own state during play
 * and audited at the end. Counters then confirm that the run really met showdowns, side pots,
 * split pots and folds out of turn.
 */
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;
using Tessaro.Server.Holdem.Events;
using Tessaro.Server.Holdem.House;

namespace Tessaro.Server.Tests.Holdem;

public class RandomPlayTests
{
    private const long BuyIn = 1500;
    private const int HandsPerLevel = 40;

    [Theory]
    [InlineData(5, 11, 2000)]
    [InlineData(9, 23, 1000)]
    public void House_players_play_thousands_of_seeded_hands_legally_without_losing_a_chip(int seats, int seed, int hands)
    {
        var random = new Random(seed);
        // The brain draws from its own generator, so its sampling does not shift the deck or the
        // rolls. Fixed seeds make a failing run repeatable.
        var brain = new HouseBrain(new Random(seed + 1), samples: 40);
        // All stacks start at zero, so the first pass takes the refill branch below.
        var stacks = new long[seats];
        var blinds = new Blinds(10, 20);
        var button = -1;
        int showdowns = 0, sidePots = 0, splits = 0, outOfTurnFolds = 0;
        for (var played = 0; played < hands; played++)
        {
            // A Sit&Go: the blinds double every few hands, and a new one starts when one player holds every chip.
            if (stacks.Count(s => s > 0) < 2)
            {
                Array.Fill(stacks, BuyIn);
                blinds = new Blinds(10, 20);
            }
            else if (played % HandsPerLevel == 0)
            {
                // The level follows the overall hand count, not the age of the current game: one
                // that starts at hand 130 doubles at hand 160, after only 30 hands.
                blinds = new Blinds(blinds.Small * 2, blinds.Big * 2);
            }

            var total = stacks.Sum();
            button = ButtonRotation.Next(stacks, button);
            var hand = new HoldemHand();
            var events = hand.Start(stacks, button, blinds, new Deck(random)).ToList();
            while (!hand.IsOver)
            {
                Assert.Equal(total, hand.TotalChips);
                var turn = hand.Turn!.Value;
                // A fold out of turn leaves the turn where it was, so the latest offer must still
                // describe the seat to act.
                var offered = events.OfType<TurnStarted>().Last();
                Assert.Equal(turn, offered.Seat);
                Assert.Equal(hand.ToCall(turn), offered.ToCall);
                if (offered.CanRaise)
                {
                    // MinRaise is not compared with MaxRaise, because a short stack may be offered
                    // an all-in below the minimum, such as 250 against 300.
                    Assert.True(offered.MinRaise >= hand.CurrentBet + blinds.Big);
                    Assert.True(offered.MaxRaise > hand.CurrentBet);
                }

                var roll = random.Next(100);
                // Of 100 rolls, 2 fold a random seat, 2 time out the seat on turn and 96 ask the
                // brain.
                if (roll < 2)
                {
                    // A dropped connection, on turn or not.
                    var inHand = Enumerable.Range(0, seats).Where(hand.IsIn).ToList();
                    var folded = inHand[random.Next(inHand.Count)];
                    outOfTurnFolds += folded == turn ? 0 : 1;
                    events.AddRange(hand.Fold(folded));
                }
                else if (roll < 4)
                {
                    events.AddRange(hand.TimeOut(turn));
                }
                else
                {
                    var decision = brain.Decide(hand.ViewFor(turn));
                    events.AddRange(hand.Act(turn, decision.Action, decision.Amount));
                }
            }

            Assert.DoesNotContain(events, e => e is ActionRefused);
            Assert.IsType<HandStarted>(events[0]);
            var ended = Assert.IsType<HandEnded>(events[^1]);
            Assert.Equal(total, ended.Stacks.Values.Sum());
            var boards = events.OfType<StreetDealt>().Select(e => e.Board.Count).ToList();
            // The board sizes must be a prefix of 3, 4, 5: a hand won on the turn gives 3, 4, and
            // one won before the flop gives none.
            Assert.Equal(new[] { 3, 4, 5 }.Take(boards.Count), boards);
            Assert.Equal(events.OfType<PotAwarded>().Sum(p => p.Amount), events.OfType<PotAwarded>().Sum(p => p.Shares.Sum(s => s.Amount)));
            // A winner without a hand took the pot uncontested, so there are no cards to verify.
            foreach (var winner in ended.Winners.Where(w => w.Hand is not null))
            {
                var hole = events.OfType<HoleCardsDealt>().Single(e => e.Seat == winner.Seat).Cards;
                Assert.Equal(5, winner.Hand!.Cards.Count);
                Assert.All(winner.Hand.Cards, c => Assert.Contains(c, hole.Concat(hand.Board)));
                Assert.Equal(winner.Hand.Value, HandEvaluator.Evaluate([.. hole, .. hand.Board]));
            }

            // These three count hands, not pots, so each grows by at most one per hand.
            showdowns += ended.Showdown ? 1 : 0;
            sidePots += events.OfType<PotAwarded>().Any(p => p.Index > 0) ? 1 : 0;
            splits += events.OfType<PotAwarded>().Any(p => p.Shares.Count > 1) ? 1 : 0;
            foreach (var (seat, stack) in ended.Stacks)
            {
                stacks[seat] = stack;
            }
        }

        // The house players neither fold every hand nor call every one down, and the play reaches the rare paths.
        Assert.InRange(showdowns, hands / 10, hands * 9 / 10);
        Assert.All(new[] { sidePots, splits, outOfTurnFolds }, count => Assert.True(count > 0));
    }
}
