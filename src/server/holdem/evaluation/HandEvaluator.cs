/*
 * Evaluate reduces five to seven cards to counts per rank and bit masks per suit, then tests the
 * hand classes from strongest to weakest and returns at the first that fits. The class and its
 * deciding ranks, most important first, are packed by HandValue.Of into one integer, so comparing
 * hands is comparing numbers. Best takes the value of all the cards as its target, searches for
 * five cards that reach it by themselves, and has Order arrange them for display. Nothing is kept
 * between calls.
 */
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Evaluation;

/// <summary>Values hands of five to seven cards exactly, with every kicker, and finds the best five of them.</summary>
public static class HandEvaluator
{
    /// <summary>Cards in a poker hand.</summary>
    public const int HandSize = 5;

    /// <summary>Most cards a Hold'em player can use: two in the hand, five on the board.</summary>
    public const int MaxCards = 7;

    /// <summary>
    /// The counts are indexed by the rank itself, so the slots below Two stay unused.
    /// </summary>
    private const int RankSlots = Card.Ace + 1;
    private const int WheelHigh = 5;
    private const int FiveInARow = (1 << HandSize) - 1;
    /// <summary>
    /// The ace has only its high bit in a mask, so no run of five adjacent bits can match ace to
    /// five; that straight needs its own mask.
    /// </summary>
    private const int WheelMask = (1 << Card.Ace) | (1 << 5) | (1 << 4) | (1 << 3) | (1 << 2);

    /// <summary>Values five to seven distinct cards by the best five among them.</summary>
    public static HandValue Evaluate(ReadOnlySpan<Card> cards)
    {
        if (cards.Length is < HandSize or > MaxCards)
        {
            throw new ArgumentException($"A hand holds {HandSize} to {MaxCards} cards, not {cards.Length}.", nameof(cards));
        }

        // The cards must be distinct, which is not checked here: a repeated card would count twice
        // towards groups and flushes.
        Span<int> counts = stackalloc int[RankSlots];
        Span<int> suitMasks = stackalloc int[Card.SuitCount];
        Span<int> suitCounts = stackalloc int[Card.SuitCount];
        var rankMask = 0;
        foreach (var card in cards)
        {
            counts[card.Rank]++;
            suitMasks[card.Suit] |= 1 << card.Rank;
            suitCounts[card.Suit]++;
            rankMask |= 1 << card.Rank;
        }

        Span<int> ranks = stackalloc int[HandSize];
        // Flushes can be settled before the groups are counted. Five suited cards have five
        // different ranks, and four of a kind or a full house would need three cards outside the
        // suit, while seven cards leave only two.
        for (var suit = 0; suit < Card.SuitCount; suit++)
        {
            if (suitCounts[suit] < HandSize)
            {
                continue;
            }

            // At most one suit can hold five of seven cards, so its best five decide.
            var high = StraightHigh(suitMasks[suit]);
            if (high > 0)
            {
                ranks[0] = high;
                return HandValue.Of(HandClass.StraightFlush, ranks[..1]);
            }

            TopRanks(suitMasks[suit], ranks);
            return HandValue.Of(HandClass.Flush, ranks);
        }

        int quads = 0, trips = 0, secondTrips = 0, pair = 0, secondPair = 0;
        // Going down from the ace makes the first group found the highest. With pairs of 9, 7 and
        // 4, the 4 is recorded nowhere but stays in rankMask as a possible kicker.
        for (var rank = Card.Ace; rank >= Card.Two; rank--)
        {
            switch (counts[rank])
            {
                case 4:
                    quads = rank;
                    break;
                case 3 when trips == 0:
                    trips = rank;
                    break;
                case 3:
                    secondTrips = rank;
                    break;
                case 2 when pair == 0:
                    pair = rank;
                    break;
                case 2 when secondPair == 0:
                    secondPair = rank;
                    break;
            }
        }

        if (quads > 0)
        {
            ranks[0] = quads;
            ranks[1] = HighestExcept(rankMask, quads);
            return HandValue.Of(HandClass.FourOfAKind, ranks[..2]);
        }

        // Two threes of a kind also make a full house: 9 9 9 6 6 6 2 gives nines over sixes. A
        // pair beside them would take eight cards, so at least one argument of Math.Max is 0.
        if (trips > 0 && (pair > 0 || secondTrips > 0))
        {
            ranks[0] = trips;
            ranks[1] = Math.Max(pair, secondTrips);
            return HandValue.Of(HandClass.FullHouse, ranks[..2]);
        }

        var straight = StraightHigh(rankMask);
        if (straight > 0)
        {
            ranks[0] = straight;
            return HandValue.Of(HandClass.Straight, ranks[..1]);
        }

        if (trips > 0)
        {
            ranks[0] = trips;
            // The length of the slice sets the number of kickers, here two; the bit of the three
            // is cleared so that it cannot be its own kicker.
            TopRanks(rankMask & ~(1 << trips), ranks[1..3]);
            return HandValue.Of(HandClass.ThreeOfAKind, ranks[..3]);
        }

        if (pair > 0 && secondPair > 0)
        {
            ranks[0] = pair;
            ranks[1] = secondPair;
            ranks[2] = HighestExcept(rankMask, pair, secondPair);
            return HandValue.Of(HandClass.TwoPair, ranks[..3]);
        }

        if (pair > 0)
        {
            ranks[0] = pair;
            TopRanks(rankMask & ~(1 << pair), ranks[1..4]);
            return HandValue.Of(HandClass.Pair, ranks[..4]);
        }

        TopRanks(rankMask, ranks);
        return HandValue.Of(HandClass.HighCard, ranks);
    }

    /// <summary>The best five of five to seven cards, in order of importance (the groups first, then the kickers).</summary>
    public static BestHand Best(IReadOnlyList<Card> cards)
    {
        if (cards.Count is < HandSize or > MaxCards)
        {
            throw new ArgumentException($"A hand holds {HandSize} to {MaxCards} cards, not {cards.Count}.", nameof(cards));
        }

        var best = Evaluate(cards.ToArray());
        Span<Card> five = stackalloc Card[HandSize];

        // Every choice of five of the cards, at most 21 for seven; the first that reaches the best value is kept.
        for (var choice = 0; choice < 1 << cards.Count; choice++)
        {
            // Bit i of choice selects cards[i], so 31 (binary 11111) is the first five cards.
            if (System.Numerics.BitOperations.PopCount((uint)choice) != HandSize)
            {
                continue;
            }

            var k = 0;
            for (var i = 0; i < cards.Count; i++)
            {
                if ((choice & (1 << i)) != 0)
                {
                    five[k++] = cards[i];
                }
            }

            if (Evaluate(five) == best)
            {
                return new BestHand(best, Order(five.ToArray()));
            }
        }

        throw new InvalidOperationException("No five cards reach the value of the hand.");
    }

    // Groups before kickers, bigger groups first, higher ranks first; the wheel's ace goes last.
    private static Card[] Order(Card[] five)
    {
        var counts = five.GroupBy(c => c.Rank).ToDictionary(g => g.Key, g => g.Count());
        var isWheel = five.Select(c => c.Rank).Order().SequenceEqual([Card.Two, 3, 4, WheelHigh, Card.Ace]);
        // Six, six, six, nine, nine keeps the sixes in front because group size sorts before rank.
        // Suit only fixes the order of equal ranks.
        return five
            .OrderByDescending(c => counts[c.Rank])
            .ThenByDescending(c => isWheel && c.Rank == Card.Ace ? 1 : c.Rank)
            .ThenBy(c => c.Suit)
            .ToArray();
    }

    /// <summary>
    /// Returns the top rank of the best straight in the mask, or 0 for none. For high 9 the run is
    /// 31 shifted by 5, bits 5 to 9. The wheel is tried last because a six-high straight beats it.
    /// </summary>
    private static int StraightHigh(int mask)
    {
        for (var high = Card.Ace; high >= WheelHigh + 1; high--)
        {
            var run = FiveInARow << (high - (HandSize - 1));
            if ((mask & run) == run)
            {
                return high;
            }
        }

        return (mask & WheelMask) == WheelMask ? WheelHigh : 0;
    }

    /// <summary>
    /// Fills the span from the highest rank down; slots beyond the ranks in the mask are left
    /// untouched.
    /// </summary>
    private static void TopRanks(int mask, Span<int> into)
    {
        var k = 0;
        for (var rank = Card.Ace; rank >= Card.Two && k < into.Length; rank--)
        {
            if ((mask & (1 << rank)) != 0)
            {
                into[k++] = rank;
            }
        }
    }

    /// <summary>
    /// The default of 0 for second excludes nothing, as no card has rank 0.
    /// </summary>
    private static int HighestExcept(int mask, int first, int second = 0)
    {
        for (var rank = Card.Ace; rank >= Card.Two; rank--)
        {
            if ((mask & (1 << rank)) != 0 && rank != first && rank != second)
            {
                return rank;
            }
        }

        return 0;
    }
}
