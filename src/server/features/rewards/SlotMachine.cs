namespace Tessaro.Server.Features.Rewards;

/// <summary>The lucky bonus's reels: which payout row a line of symbols takes, and a fair draw of a line.</summary>
/// <remarks>
/// The rows follow the payouts' order, as the client's payout table shows them: three sevens, three bars, then for
/// each symbol from 3 to 10 three, two and one of it on the line. The chip (11) pays nothing. A line pays its best row.
/// </remarks>
internal static class SlotMachine
{
    public const int Reels = 3;
    public const int FirstSymbol = 1;
    public const int LastSymbol = 11;

    /// <summary>Symbols that never make a row by one or two of them, used to fill a line around its paying symbols.</summary>
    private static readonly int[] Fillers = [1, 2, 11];

    /// <summary>The symbol and count of each payout row.</summary>
    public static readonly IReadOnlyList<(int Symbol, int Count)> Rows = BuildRows();

    private static List<(int, int)> BuildRows()
    {
        var rows = new List<(int, int)> { (1, 3), (2, 3) };
        for (var symbol = 3; symbol <= 10; symbol++)
        {
            for (var count = 3; count >= 1; count--)
            {
                rows.Add((symbol, count));
            }
        }
        return rows;
    }

    /// <summary>The best payout row that the line makes, or -1 when it pays nothing.</summary>
    public static int Evaluate(IReadOnlyList<int> line)
    {
        var best = -1;
        for (var row = 0; row < Rows.Count && row < Catalog.SpinPayouts.Count; row++)
        {
            var (symbol, count) = Rows[row];
            if (line.Count(s => s == symbol) >= count && (best < 0 || Catalog.SpinPayouts[row] > Catalog.SpinPayouts[best]))
            {
                best = row;
            }
        }
        return best;
    }

    /// <summary>Draws a row, each as likely as its payout is small, and a line of symbols that makes exactly that row.</summary>
    public static (int Row, int[] Line) Draw(ServerRandom random)
    {
        var row = DrawRow(random);
        var (symbol, count) = Rows[row];
        var line = new int[Reels];
        for (var i = 0; i < Reels; i++)
        {
            line[i] = Fillers[random.Next(0, Fillers.Length)];
        }
        var places = new List<int> { 0, 1, 2 };
        random.Shuffle(places);
        for (var i = 0; i < count; i++)
        {
            line[places[i]] = symbol;
        }
        return (row, line);
    }

    private static int DrawRow(ServerRandom random)
    {
        // Weights of 1 / payout: every row adds the same to the average win.
        var weights = Catalog.SpinPayouts.Select(v => 1.0 / v).ToArray();
        var point = random.Next(0, int.MaxValue) / (double)int.MaxValue * weights.Sum();
        for (var row = 0; row < weights.Length; row++)
        {
            point -= weights[row];
            if (point < 0)
            {
                return row;
            }
        }
        return weights.Length - 1;
    }
}
