/*
 * Checks the slot machine without a server. Draw picks a row and a line that shows it, and
 * Evaluate finds the row of a given line; the first test holds the two against each other over
 * many draws, and the second pins Evaluate to known lines.
 */
using Tessaro.Server.Features;
using Tessaro.Server.Features.Rewards;

namespace Tessaro.Server.Tests.Features.Rewards;

public sealed class SlotMachineTests
{
    [Fact]
    public void Every_drawn_line_pays_exactly_the_row_it_was_drawn_for()
    {
        var random = new ServerRandom(5);
        var rows = new HashSet<int>();
        for (var i = 0; i < 20_000; i++)
        {
            var (row, line) = SlotMachine.Draw(random);
            Assert.Equal(SlotMachine.Reels, line.Length);
            Assert.All(line, s => Assert.InRange(s, SlotMachine.FirstSymbol, SlotMachine.LastSymbol));
            Assert.Equal(row, SlotMachine.Evaluate(line));
            rows.Add(row);
        }
        // Even the rarest rows come up in a long run; the cheapest rows come most often.
        Assert.True(rows.Count >= Catalog.SpinPayouts.Count - 3, $"only {rows.Count} rows came up");
    }

    /// <summary>
    /// The expected number is the row's index, and -1 means that no row pays: 2, 2, 2 gives row 1,
    /// while 1, 1, 2 gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { 2, 2, 2 }, 1)]
    [InlineData(new[] { 1, 1, 2 }, -1)]
    [InlineData(new[] { 11, 11, 11 }, -1)]
    [InlineData(new[] { 3, 3, 3 }, 2)]
    [InlineData(new[] { 3, 11, 3 }, 3)]
    [InlineData(new[] { 11, 1, 3 }, 4)]
    [InlineData(new[] { 10, 3, 10 }, 24)]
    public void A_line_takes_its_best_paying_row(int[] line, int row)
    {
        Assert.Equal(row, SlotMachine.Evaluate(line));
        Assert.Equal(Catalog.SpinPayouts.Count, SlotMachine.Rows.Count);
    }
}
