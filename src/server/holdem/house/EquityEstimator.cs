using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;

namespace Tessaro.Server.Holdem.House;

/// <summary>Estimates the share of the pot a hand wins against random hands by dealing out a bounded sample.</summary>
internal static class EquityEstimator
{
    /// <summary>
    /// The hand's expected share of the pot, 0 to 1, against <paramref name="opponents"/> random hands, over
    /// <paramref name="samples"/> deals of the unseen cards.
    /// </summary>
    public static double Estimate(IReadOnlyList<Card> hole, IReadOnlyList<Card> board, int opponents, int samples, Random random)
    {
        if (opponents <= 0)
        {
            return 1;
        }

        var known = new HashSet<Card>(hole.Concat(board));
        var unseen = Enumerable.Range(0, Card.DeckSize).Select(id => new Card(id)).Where(c => !known.Contains(c)).ToArray();
        var missing = HoldemHand.BoardCards - board.Count;
        var needed = missing + opponents * HoldemHand.HoleCardCount;
        Span<Card> mine = stackalloc Card[HandEvaluator.MaxCards];
        Span<Card> theirs = stackalloc Card[HandEvaluator.MaxCards];
        double share = 0;
        for (var sample = 0; sample < samples; sample++)
        {
            // A partial shuffle deals just the cards this sample needs.
            for (var i = 0; i < needed; i++)
            {
                var j = random.Next(i, unseen.Length);
                (unseen[i], unseen[j]) = (unseen[j], unseen[i]);
            }

            var n = 0;
            foreach (var card in board)
            {
                mine[n] = card;
                theirs[n++] = card;
            }

            for (var i = 0; i < missing; i++)
            {
                mine[n] = unseen[i];
                theirs[n++] = unseen[i];
            }

            mine[n] = hole[0];
            mine[n + 1] = hole[1];
            var value = HandEvaluator.Evaluate(mine);
            var tied = 1;
            var beaten = false;
            for (var o = 0; o < opponents && !beaten; o++)
            {
                theirs[n] = unseen[missing + o * HoldemHand.HoleCardCount];
                theirs[n + 1] = unseen[missing + o * HoldemHand.HoleCardCount + 1];
                var other = HandEvaluator.Evaluate(theirs);
                beaten = other > value;
                tied += other == value ? 1 : 0;
            }

            share += beaten ? 0 : 1.0 / tied;
        }

        return share / samples;
    }
}
