namespace Tessaro.Core.Model.Table;

/// <summary>Card identifiers mapped to value, suit and picture, and the classification of up to seven cards for display.</summary>
/// <remarks>The server decides every result; nothing here compares two hands or looks at kickers.</remarks>
public static class PokerLogic
{
    /// <summary>The nine hand classes, high card up.</summary>
    public enum POKER_TYPE
    {
        HIGH_CARD = 0,
        PAIR = 1,
        TWO_PAIR = 2,
        THREE_OF_KIND = 3,
        STRAIGHT = 4,
        FLUSH = 5,
        FULL_HOUSE = 6,
        FOUR_OF_KIND = 7,
        STRAIGHT_FLUSH = 8,
    }

    /// <summary>The identifier of the special card with value 15 and suit 6.</summary>
    public const int SpecialCard = 116;

    /// <summary>The picture index of the card back.</summary>
    public const int CardBack = 52;

    private const int SpecialValue = 15;
    private const int SpecialSuit = 6;
    private const int CardsPerSuit = 13;
    private const int Suits = 4;
    private const int Ace = 1;
    private const int Two = 2;
    private const int Five = 5;
    private const int Six = 6;
    private const int King = 13;
    private const int HandSize = 5;
    private const int MaxGroups = 3;

    private const int PairScore = 1;
    private const int ThreeScore = 6;
    private const int FullHouseLow = 7;
    private const int FullHouseHigh = 12;
    private const int FourScore = 20;

    /// <summary>The picture index of each identifier 0 to 53 in the card sheet.</summary>
    public static readonly int[] CardNumber = BuildCardNumbers();

    /// <summary>Whether the identifier names a card that these operations know.</summary>
    public static bool IsCard(int id) => id == SpecialCard || (id >= 0 && id < CardNumber.Length);

    /// <summary>The card's value: ace 1, 2 to 10, jack 11, queen 12, king 13; 15 for the special card.</summary>
    public static int GetValue(int i) => i == SpecialCard ? SpecialValue : CardNumber[i] % CardsPerSuit + 1;

    /// <summary>The card's suit: 0 to 3, 4 for identifiers 52 and 53, 6 for the special card.</summary>
    public static int GetType(int i) => i == SpecialCard ? SpecialSuit : CardNumber[i] / CardsPerSuit;

    /// <summary>A copy sorted by ascending value with the ace highest; equal values may change places.</summary>
    public static int[] SortValue(int[] cards)
    {
        var s = (int[])cards.Clone();
        for (var i = 0; i < s.Length - 1; i++)
        {
            var m = i;
            for (var j = i + 1; j < s.Length; j++)
            {
                var vj = GetValue(s[j]);
                var vm = GetValue(s[m]);
                if ((vj < vm || vm == Ace) && vj != Ace)
                {
                    m = j;
                }
            }

            (s[i], s[m]) = (s[m], s[i]);
        }

        return s;
    }

    /// <summary>The class of 1 to 7 cards already sorted by <see cref="SortValue"/>.</summary>
    public static POKER_TYPE GetTypeOfCards(int[] cards)
    {
        if (cards.Length == 0)
        {
            return POKER_TYPE.HIGH_CARD;
        }

        var score = new int[MaxGroups];
        var g = 0;
        var a = cards[0];
        var counted = false;
        for (var i = 1; i < cards.Length; i++)
        {
            if (GetValue(cards[i]) == GetValue(a))
            {
                // More than three groups cannot occur in seven cards; further ones are not scored.
                if (g < MaxGroups)
                {
                    score[g] += score[g] switch { 0 => 1, 1 => 5, 6 => 14, _ => 1 };
                }

                counted = true;
            }
            else
            {
                a = cards[i];
                if (counted)
                {
                    g++;
                    counted = false;
                }
            }
        }

        var b = score.Sum();
        if (b == 0)
        {
            return CheckFlush(cards);
        }

        if (b is >= FullHouseLow and <= FullHouseHigh)
        {
            return POKER_TYPE.FULL_HOUSE;
        }

        if (b >= FourScore)
        {
            return POKER_TYPE.FOUR_OF_KIND;
        }

        var c = CheckFlush(cards);
        if (c != POKER_TYPE.HIGH_CARD)
        {
            return c;
        }

        return b switch
        {
            PairScore => POKER_TYPE.PAIR,
            ThreeScore => POKER_TYPE.THREE_OF_KIND,
            _ => POKER_TYPE.TWO_PAIR,
        };
    }

    /// <summary>The class found by the suit count: straight flush, flush, straight or high card.</summary>
    public static POKER_TYPE CheckFlush(int[] cards)
    {
        var suit = FlushSuit(cards);
        if (suit < 0)
        {
            return CheckStraight(cards) ? POKER_TYPE.STRAIGHT : POKER_TYPE.HIGH_CARD;
        }

        var flush = cards.Where(c => GetType(c) == suit).ToArray();
        return CheckStraight(flush) ? POKER_TYPE.STRAIGHT_FLUSH : POKER_TYPE.FLUSH;
    }

    /// <summary>The cards of the first suit that reaches five cards, in input order, or null.</summary>
    public static int[]? GetFlush(int[] cards)
    {
        var counts = new int[Suits];
        foreach (var card in cards)
        {
            var suit = GetType(card);
            if (suit < Suits && ++counts[suit] == HandSize)
            {
                return cards.Where(c => GetType(c) == suit).ToArray();
            }
        }

        return null;
    }

    /// <summary>Whether the straight scan of the sorted cards finds a run of five or more.</summary>
    public static bool CheckStraight(int[] cards) => GetStraight(cards).Length > HandSize - 1;

    /// <summary>The run of consecutive values that the straight scan finds in sorted cards.</summary>
    public static int[] GetStraight(int[] cards)
    {
        if (cards.Length == 0)
        {
            return [];
        }

        var run = new List<int> { cards[0] };
        var card = cards[0];
        for (var i = 1; i < cards.Length; i++)
        {
            var x = cards[i];
            var cardValue = GetValue(card);
            var xValue = GetValue(x);
            if (i >= HandSize - 1 && cardValue == Five)
            {
                // One ace closes 2-3-4-5 and nothing else: not 3-4-5, and not a second time.
                if (xValue == Ace && run.Count == HandSize - 1 && GetValue(run[0]) == Two)
                {
                    run.Add(x);
                }
                else if (xValue == Six)
                {
                    run.Add(x);
                    card = x;
                }

                continue;
            }

            var k = cardValue == King ? 0 : cardValue;
            if (xValue == k + 1)
            {
                run.Add(x);
                card = x;
            }
            else if (xValue == cardValue)
            {
                run.Remove(card);
                run.Add(x);
                card = x;
            }
            else if (run.Count >= HandSize)
            {
                // A complete run stays; later cards cannot extend it.
            }
            else if (run.Count >= 3)
            {
                return [.. run];
            }
            else
            {
                run = [x];
                card = x;
            }
        }

        return [.. run];
    }

    /// <summary>A copy with the card appended unless it is already in it; null counts as empty.</summary>
    public static int[] InsertArray(int[]? cards, int card)
    {
        cards ??= [];
        return cards.Contains(card) ? (int[])cards.Clone() : [.. cards, card];
    }

    /// <summary>A copy without the first occurrence of the card.</summary>
    public static int[] SubArray(int[] cards, int card)
    {
        var list = cards.ToList();
        list.Remove(card);
        return [.. list];
    }

    /// <summary>The groups of cards that make the class of exactly five cards, or null for any other count.</summary>
    public static List<int[]>? GetCardsResult(int[] hands)
    {
        var s = SortValue(hands);
        if (s.Length != HandSize)
        {
            return null;
        }

        var groups = new List<int[]>();
        switch (GetTypeOfCards(s))
        {
            case POKER_TYPE.HIGH_CARD:
                groups.Add([s[^1]]);
                break;
            case POKER_TYPE.PAIR:
                MoveToFront(s, LastEqualValue(s, 2, null));
                groups.Add(s[..2]);
                break;
            case POKER_TYPE.TWO_PAIR:
                {
                    var first = LastEqualValue(s, 2, null);
                    var second = LastEqualValue(s, 2, first);
                    MoveToFront(s, second);
                    MoveToFront(s, first);
                    groups.Add(s[..2]);
                    groups.Add(s[2..4]);
                    break;
                }
            case POKER_TYPE.THREE_OF_KIND:
                MoveToFront(s, LastEqualValue(s, 2, null));
                groups.Add(s[..3]);
                break;
            case POKER_TYPE.FOUR_OF_KIND:
                MoveToFront(s, LastEqualValue(s, 2, null));
                groups.Add(s[..4]);
                break;
            case POKER_TYPE.FULL_HOUSE:
                {
                    var first = LastEqualValue(s, 3, null);
                    var second = LastEqualValue(s, 2, first);
                    MoveToFront(s, second);
                    MoveToFront(s, first);
                    groups.Add(s[..3]);
                    groups.Add(s[3..]);
                    break;
                }
            case POKER_TYPE.STRAIGHT:
            case POKER_TYPE.STRAIGHT_FLUSH:
                {
                    var straight = GetStraight(s);
                    if (straight.Length >= HandSize && GetValue(straight[0]) == Two && GetValue(straight[HandSize - 1]) == Ace)
                    {
                        straight = [straight[HandSize - 1], .. straight[..(HandSize - 1)], .. straight[HandSize..]];
                    }

                    groups.Add(straight);
                    break;
                }
            case POKER_TYPE.FLUSH:
                groups.Add(GetFlush(s) ?? []);
                break;
        }

        return groups;
    }

    /// <summary>Every identifier of the groups of <see cref="GetCardsResult"/>, group after group.</summary>
    public static List<int> HighLighCards(int[] cards) =>
        GetCardsResult(cards)?.SelectMany(g => g).ToList() ?? [];

    private static int[] BuildCardNumbers()
    {
        var numbers = new int[Suits * CardsPerSuit + 2];
        for (var suit = 0; suit < Suits; suit++)
        {
            for (var n = 0; n < CardsPerSuit; n++)
            {
                // Identifiers run 3..K, A, 2 within a suit; pictures run A, 2..K.
                numbers[suit * CardsPerSuit + n] = suit * CardsPerSuit + (n + 2) % CardsPerSuit;
            }
        }

        numbers[CardBack] = CardBack;
        numbers[CardBack + 1] = CardBack + 1;
        return numbers;
    }

    private static int FlushSuit(int[] cards)
    {
        var counts = new int[Suits];
        var suit = -1;
        foreach (var card in cards)
        {
            var t = GetType(card);
            if (t < Suits && ++counts[t] >= HandSize)
            {
                suit = t;
            }
        }

        return suit;
    }

    // The value of the last `length` neighbouring cards of equal value, skipping the value `except`.
    private static int LastEqualValue(int[] s, int length, int? except)
    {
        var found = 0;
        for (var e = 0; e + length <= s.Length; e++)
        {
            var v = GetValue(s[e]);
            if (v == except)
            {
                continue;
            }

            var same = true;
            for (var k = 1; k < length; k++)
            {
                same &= GetValue(s[e + k]) == v;
            }

            if (same)
            {
                found = v;
            }
        }

        return found;
    }

    // Five bubbling passes that carry the cards of value v to the front.
    private static void MoveToFront(int[] s, int v)
    {
        for (var pass = 0; pass < HandSize; pass++)
        {
            for (var e = 0; e < HandSize - 1; e++)
            {
                if (GetValue(s[e + 1]) == v)
                {
                    (s[e], s[e + 1]) = (s[e + 1], s[e]);
                }
            }
        }
    }
}
