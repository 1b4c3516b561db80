namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>The rows of the payout table: which symbol each row pays for, and how many of it on the line.</summary>
/// <remarks>The two richest symbols pay only three in a row; symbols 3 to 10 pay for three, two or one on the line;
/// the chip, symbol 11, pays nothing. The server pays by the same rows.</remarks>
public static class PayoutRows
{
    /// <summary>The symbol and the count of each row, in the order of the server's payouts.</summary>
    public static readonly IReadOnlyList<(int Symbol, int Count)> All = Build();

    private static List<(int Symbol, int Count)> Build()
    {
        var rows = new List<(int, int)> { (1, 3), (2, 3) };
        for (int symbol = 3; symbol <= 10; symbol++)
            for (int count = 3; count >= 1; count--)
                rows.Add((symbol, count));
        return rows;
    }
}
