/*
 * Checks PokerLogic on cards written as text: the mapping of ids to value, suit and picture,
 * sorting, the class of a hand and the groups of cards that make it. GetTypeOfCards, GetStraight
 * and CheckStraight are given hands already put in order by SortValue, while GetCardsResult and
 * HighLighCards take the cards as dealt. Two exhaustive counts then compare the classes of whole
 * sets of hands with known totals; the seven-card one runs only on request.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model.Table;
using static Tessaro.Core.Model.Table.PokerLogic;

namespace Tessaro.Client.Tests.Core.Model.Table;

public sealed class PokerLogicTests
{
    /// <summary>Set to 1 to count the classes of all 133,784,560 seven-card hands (about a minute).</summary>
    public const string SevenCardVariable = "TESSARO_SEVEN_CARD_COUNT";

    [Fact]
    public void Identifiers_map_to_value_suit_and_picture()
    {
        Assert.Equal([3, 13, 1, 2, 3, 15], new[] { 0, 10, 11, 12, 13, SpecialCard }.Select(GetValue));
        // Written with its class name because a bare GetType would bind to object.GetType.
        Assert.Equal([6, 3, 0, 4, 4], new[] { SpecialCard, 51, 12, 52, 53 }.Select(id => PokerLogic.GetType(id)));
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 0, 1], CardNumber[..13]);
        Assert.Equal([41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 39, 40], CardNumber[39..52]);
        Assert.Equal([52, 53], CardNumber[52..]);

        // Every card of the deck is one distinct picture that shows its own value and suit.
        Assert.Equal(52, CardNumber[..52].Distinct().Count());
        for (var id = 0; id < 52; id++)
        {
            // Pictures run ace to king within a suit, so a picture is suit * 13 + value - 1: id
            // 11, the ace of spades, has picture 0, and id 51, the two of clubs, has 3 * 13 + 1 =
            // 40.
            Assert.Equal((GetValue(id), PokerLogic.GetType(id)), (CardNumber[id] % 13 + 1, CardNumber[id] / 13));
        }
    }

    [Fact]
    public void Sorting_puts_aces_last_and_keeps_the_input()
    {
        // A two sorts lowest here, although its id is the highest in its suit, so this is not an
        // order by id.
        var hand = Cards.Of("As 9h 2d Kc 5s");
        Assert.Equal("2d 5s 9h Kc As", Cards.Names(SortValue(hand)));
        Assert.Equal("As 9h 2d Kc 5s", Cards.Names(hand));
        Assert.Equal("2d 5s 9h Kc As", Cards.Names(SortValue(Cards.Of("Kc As 5s 2d 9h"))));
    }

    /// <summary>
    /// King, ace, two does not wrap into a straight. In a full house the three come first even when
    /// their value is lower, and in two pair the higher pair does.
    /// </summary>
    [Theory]
    [InlineData("As 2h 3d 4c 5s", POKER_TYPE.STRAIGHT, "As 2h 3d 4c 5s")]
    [InlineData("Ts Jh Qd Kc As", POKER_TYPE.STRAIGHT, "Ts Jh Qd Kc As")]
    [InlineData("Ks As 2h 3d 4c", POKER_TYPE.HIGH_CARD, "As")]
    [InlineData("5h 6h 7h 8h 9h", POKER_TYPE.STRAIGHT_FLUSH, "5h 6h 7h 8h 9h")]
    [InlineData("2d 5d 9d Kd Ad", POKER_TYPE.FLUSH, "2d 5d 9d Kd Ad")]
    [InlineData("9s 4h 9d 4c 2s", POKER_TYPE.TWO_PAIR, "9s 9d | 4h 4c")]
    [InlineData("7s 3h 7d 3c 7c", POKER_TYPE.FULL_HOUSE, "7s 7d 7c | 3h 3c")]
    [InlineData("3s 7h 3d 7c 3c", POKER_TYPE.FULL_HOUSE, "3s 3d 3c | 7h 7c")]
    [InlineData("Qs 4h Qd 8c 2s", POKER_TYPE.PAIR, "Qs Qd")]
    [InlineData("Js 4h Jd Jc 2s", POKER_TYPE.THREE_OF_KIND, "Js Jd Jc")]
    [InlineData("As 4h Ad Ac Ah", POKER_TYPE.FOUR_OF_KIND, "As Ad Ac Ah")]
    [InlineData("2s 4h 7d 9c Js", POKER_TYPE.HIGH_CARD, "Js")]
    public void Five_cards_name_their_class_and_its_groups(string hand, POKER_TYPE type, string groups)
    {
        var cards = Cards.Of(hand);
        Assert.Equal(type, GetTypeOfCards(SortValue(cards)));

        // Within a group only the wheel's order matters (tested below); the rest compare as sets.
        var result = GetCardsResult(cards)!;
        static string Set(IEnumerable<int> g) => Cards.Names(g.Order());
        Assert.Equal(groups.Split(" | ").Select(g => Set(Cards.Of(g))), result.Select(g => Set(g)));
        Assert.Equal(result.SelectMany(g => g), HighLighCards(cards));
    }

    /// <summary>
    /// Two triples make a full house, and three pairs count as two pair. In the last case five
    /// hearts make a flush, while the wheel needs the ace of spades, so it is no straight flush.
    /// </summary>
    [Theory]
    [InlineData("2s 3h 4d 5c 9s 9h Ad", POKER_TYPE.STRAIGHT)]
    [InlineData("9s 9h 9d 4c 4s 4h Ad", POKER_TYPE.FULL_HOUSE)]
    [InlineData("5h 6h 7h 8h 9h 9s 9d", POKER_TYPE.STRAIGHT_FLUSH)]
    [InlineData("3s 3h 4d 4c 5s Ah Ad", POKER_TYPE.TWO_PAIR)]
    [InlineData("3s 4h 5d 6c Ah As", POKER_TYPE.PAIR)]
    [InlineData("2s 3h 4d 5c Ah Ad", POKER_TYPE.STRAIGHT)]
    [InlineData("2h 3h 4h 5h Ah", POKER_TYPE.STRAIGHT_FLUSH)]
    [InlineData("2h 3h 4h 5h 7h As", POKER_TYPE.FLUSH)]
    public void Up_to_seven_cards_are_classed(string hand, POKER_TYPE type)
    {
        Assert.Equal(type, GetTypeOfCards(SortValue(Cards.Of(hand))));
    }

    [Fact]
    public void The_straight_scan_closes_the_wheel_with_one_ace()
    {
        Assert.Equal("As 2h 3d 4c 5s", Cards.Names(GetCardsResult(Cards.Of("3d 5s As 4c 2h"))!.Single()));
        // GetStraight leaves the ace at the end, where GetCardsResult puts it first, and takes one
        // ace when there are two.
        Assert.Equal("2s 3h 4d 5c Ad", Cards.Names(GetStraight(SortValue(Cards.Of("2s 3h 4d 5c 9s 9h Ad")))));
        Assert.Equal("2s 3h 4d 5c Ah", Cards.Names(GetStraight(SortValue(Cards.Of("2s 3h 4d 5c Ah Ad")))));
        Assert.False(CheckStraight(SortValue(Cards.Of("3s 3h 4d 4c 5s Ah Ad"))));
    }

    [Fact]
    public void Hands_of_another_size_give_no_groups()
    {
        Assert.Null(GetCardsResult(Cards.Of("2s 3h 4d 5c")));
        Assert.Null(GetCardsResult(Cards.Of("2s 3h 4d 5c 6s 7h")));
        Assert.Empty(HighLighCards(Cards.Of("2s 3h 4d 5c")));
        Assert.Equal(POKER_TYPE.HIGH_CARD, GetTypeOfCards([]));
    }

    [Fact]
    public void Arrays_copy_on_insert_and_remove()
    {
        int[] cards = [1, 2, 3];
        Assert.Equal([1, 2, 3, 4], InsertArray(cards, 4));
        // A value already present is not added again, and SubArray below removes just the first
        // match.
        Assert.Equal([1, 2, 3], InsertArray(cards, 2));
        Assert.Equal([7], InsertArray(null, 7));
        Assert.Equal([1, 3, 2], SubArray([1, 2, 3, 2], 2));
        Assert.Equal([1, 2, 3], cards);
    }

    [Fact]
    public void All_five_card_hands_fall_into_the_known_class_counts()
    {
        var counts = new long[9];
        var hand = new int[5];
        // Each index starts one above the one before, so a set of cards comes up once; the counts
        // add up to 2,598,960. Reusing the hand array works because SortValue leaves its input
        // unchanged.
        for (var a = 0; a < 52; a++)
        {
            for (var b = a + 1; b < 52; b++)
            {
                for (var c = b + 1; c < 52; c++)
                {
                    for (var d = c + 1; d < 52; d++)
                    {
                        for (var e = d + 1; e < 52; e++)
                        {
                            (hand[0], hand[1], hand[2], hand[3], hand[4]) = (a, b, c, d, e);
                            counts[(int)GetTypeOfCards(SortValue(hand))]++;
                        }
                    }
                }
            }
        }

        // Indexed by POKER_TYPE number, from high card to straight flush; the 40 include the royal
        // flushes.
        Assert.Equal([1302540, 1098240, 123552, 54912, 10200, 5108, 3744, 624, 40], counts);
    }

    [OptInFact(SevenCardVariable)]
    public void All_seven_card_hands_fall_into_the_known_class_counts()
    {
        var counts = new long[9];
        // The work is split by the lowest card. Workers count into arrays of their own and add
        // them to the shared one at the end, so the lock is taken once per worker and not once per
        // hand.
        Parallel.For(0, 52, () => new long[9], (a, _, local) =>
        {
            var hand = new int[7];
            hand[0] = a;
            for (var b = a + 1; b < 52; b++)
            {
                for (var c = b + 1; c < 52; c++)
                {
                    for (var d = c + 1; d < 52; d++)
                    {
                        for (var e = d + 1; e < 52; e++)
                        {
                            for (var f = e + 1; f < 52; f++)
                            {
                                for (var g = f + 1; g < 52; g++)
                                {
                                    (hand[1], hand[2], hand[3], hand[4], hand[5], hand[6]) = (b, c, d, e, f, g);
                                    local[(int)GetTypeOfCards(SortValue(hand))]++;
                                }
                            }
                        }
                    }
                }
            }

            return local;
        }, local =>
        {
            lock (counts)
            {
                for (var i = 0; i < counts.Length; i++)
                {
                    counts[i] += local[i];
                }
            }
        });

        Assert.Equal([23294460, 58627800, 31433400, 6461620, 6180020, 4047644, 3473184, 224848, 41584], counts);
    }
}
