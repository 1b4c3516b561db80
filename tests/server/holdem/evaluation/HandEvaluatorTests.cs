using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Cards;
using Tessaro.Server.Holdem.Evaluation;

namespace Tessaro.Server.Tests.Holdem.Evaluation;

public class HandEvaluatorTests
{
    [Fact]
    public void Every_five_card_hand_falls_in_the_known_class_counts()
    {
        var counts = new long[9];
        Span<Card> five = stackalloc Card[5];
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
                            five[0] = new Card(a);
                            five[1] = new Card(b);
                            five[2] = new Card(c);
                            five[3] = new Card(d);
                            five[4] = new Card(e);
                            counts[(int)HandEvaluator.Evaluate(five).Class]++;
                        }
                    }
                }
            }
        }

        Assert.Equal([1302540, 1098240, 123552, 54912, 10200, 5108, 3744, 624, 40], counts);
    }

    [Theory]
    // Kickers decide between equal pairs, two pairs, trips and flushes, down to the fifth card.
    [InlineData("Ah 7c 2d 9s Tc", "As Kd", "Ad Qc", 1)]
    [InlineData("Ah 7c 2d 9s Tc", "As 3d", "Ad 4c", 0)]
    [InlineData("9h 9c 4d 4s 2c", "Ac 3d", "Kd 3c", 1)]
    [InlineData("9h 9c 4d 4s Kc", "Ac 3d", "Qd 3c", 1)]
    [InlineData("Qh Qc Qd 8s 2c", "Ac 3d", "Kd Jc", 1)]
    [InlineData("Ah 9h 6h 4h 2c", "3h 5d", "2h Kd", 1)]
    [InlineData("Ah Kh 9h 6h 4h", "3h 5d", "2h Kd", 0)]
    // The board plays: both share the best five.
    [InlineData("Ah Kh Qd Jc Ts", "2c 3d", "4s 5s", 0)]
    [InlineData("7h 7c 7d 7s Ac", "Kc Qd", "2d 3c", 0)]
    // A third pair on the board is only a kicker; a board pair counterfeits a low two pair.
    [InlineData("Kh Kc 5d 5s 2c", "2d 3c", "4c 3d", -1)]
    [InlineData("Kh Kc 5d 5s 9c", "9d 2c", "Ac 3d", 1)]
    // Wheels: A-2-3-4-5 is the lowest straight; the steel wheel the lowest straight flush.
    [InlineData("Ad 2c 3h 4s 9d", "5c Kd", "5d 6c", -1)]
    [InlineData("Ad 2c 3h 4s 9d", "5c Kd", "9c 9h", 1)]
    [InlineData("Ah 2h 3h 4h Kd", "5h Kc", "Ks Kh", 1)]
    [InlineData("2h 3h 4h 5h 9d", "Ah Kc", "6h Kd", -1)]
    // Full houses: trips first; with two sets of trips the lower one is the pair.
    [InlineData("Ah Ac 3d 3s 9c", "3c Kd", "Ad Kc", -1)]
    [InlineData("Jh Jc 4d 4s 2c", "Jd 2d", "4c Ac", 1)]
    [InlineData("Jh Jc Jd 4s 4c", "4d 2c", "2s 2h", 0)]
    public void Hands_compare_by_class_then_kickers(string board, string first, string second, int expected)
    {
        var a = HandEvaluator.Evaluate([.. Card.ParseMany(first), .. Card.ParseMany(board)]);
        var b = HandEvaluator.Evaluate([.. Card.ParseMany(second), .. Card.ParseMany(board)]);
        Assert.Equal(expected, Math.Sign(a.CompareTo(b)));
    }

    [Theory]
    [InlineData("As 2c 3h 4s 9d 5c Kd", HandClass.Straight, "5c 4s 3h 2c As")]
    [InlineData("Ah 2h 3h 4h 5h 6d 6c", HandClass.StraightFlush, "5h 4h 3h 2h Ah")]
    [InlineData("Ah Kh Qd Jc Ts 2c 3d", HandClass.Straight, "Ah Kh Qd Jc Ts")]
    [InlineData("Jh Jc Jd 4s 4c 4d 2c", HandClass.FullHouse, "Jc Jd Jh 4c 4d")]
    [InlineData("9h 9c 4d 4s Kc Kd 2c", HandClass.TwoPair, "Kc Kd 9c 9h 4d")]
    [InlineData("Ah 9h 6h 4h 2h Kh 3c", HandClass.Flush, "Ah Kh 9h 6h 4h")]
    // A flush beats the trips or two pairs that the same seven cards hold.
    [InlineData("Ah Kh 9h 5h 2h 9s 9d", HandClass.Flush, "Ah Kh 9h 5h 2h")]
    [InlineData("Ah Kh 9h 5h 2h 9s Kd", HandClass.Flush, "Ah Kh 9h 5h 2h")]
    [InlineData("7h 7c 7d 7s Ac Kc Ad", HandClass.FourOfAKind, "7c 7d 7h 7s Ac")]
    public void The_best_five_cards_come_groups_first(string seven, HandClass expectedClass, string expectedCards)
    {
        var cards = Card.ParseMany(seven);
        var best = HandEvaluator.Best(cards);
        Assert.Equal(expectedClass, best.Class);
        Assert.Equal(Card.ParseMany(expectedCards).Select(c => c.Rank), best.Cards.Select(c => c.Rank));
        Assert.Equal(expectedClass, HandEvaluator.Evaluate(best.Cards.ToArray()).Class);
        Assert.All(best.Cards, c => Assert.Contains(c, cards));
    }

    [Fact]
    public void Cards_map_to_the_wire_identifiers()
    {
        // Within a suit the identifiers run 3, 4, ..., K, A, 2.
        Assert.Equal(new[] { 3, 13, 14, 2, 3 }, new[] { 0, 10, 11, 12, 13 }.Select(id => new Card(id).Rank));
        Assert.Equal(49, Card.Parse("Ks").Id);
        Assert.Equal(12, Card.Parse("2c").Id);
        Assert.Equal(3, new Card(51).Suit);
    }
}
