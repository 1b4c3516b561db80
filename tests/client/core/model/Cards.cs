/*
 * Translates between readable card text and the numeric ids that PokerLogic uses, so that tests
 * can state hands as text. Id and Of read text; Name and Names write it back through PokerLogic.
 */
using Tessaro.Core.Model.Table;

namespace Tessaro.Client.Tests.Core.Model;

/// <summary>Card identifiers written as value and suit, such as "As 9h Td 2c" (suits s h d c are 0 to 3).</summary>
internal static class Cards
{
    private const string Values = "34567891JQKA2";
    private const string Suits = "shdc";

    public static int Id(string card)
    {
        var value = card[..^1] == "10" ? 'T' : card[0];
        // The position in Values is the offset within the suit, with 1 standing for ten: "Td"
        // gives 2 * 13 + 7 = 33 and "2c" gives 3 * 13 + 12 = 51.
        var index = value == 'T' ? Values.IndexOf('1', StringComparison.Ordinal) : Values.IndexOf(value, StringComparison.Ordinal);
        return Suits.IndexOf(card[^1], StringComparison.Ordinal) * 13 + index;
    }

    public static int[] Of(string cards) => cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Id).ToArray();

    public static string Name(int id)
    {
        var value = PokerLogic.GetValue(id) switch
        {
            1 => "A",
            10 => "T",
            11 => "J",
            12 => "Q",
            13 => "K",
            var v => v.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        return value + Suits[PokerLogic.GetType(id)];
    }

    public static string Names(IEnumerable<int> ids) => string.Join(" ", ids.Select(Name));
}
