/*
 * Checks the layout that SpreadToggles gives the pre-action toggles on the action bar. The test
 * builds the bar in an offline game world, shows one set of toggles, calls SpreadToggles and
 * measures the result from node positions and sizes. A node's Position is taken as its centre,
 * counted from the middle of the bar, so an edge lies half a width away from it.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;
using Tessaro.Table.Actions;

namespace Tessaro.Client.Tests.Table.Actions;

[Collection(SharedStateCollection.Name)]
public sealed class PreActionRowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each layout starts from a fresh world that
    /// Dispose takes down.
    /// </summary>
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    // Every set of pre-actions the bar offers, the last with "Call Any" turned into "All-in".
    [Theory]
    [InlineData(true, true, true, false, true, false)]
    [InlineData(true, false, false, true, true, false)]
    [InlineData(true, true, false, true, true, false)]
    [InlineData(true, false, true, false, true, false)]
    [InlineData(true, true, false, false, true, true)]
    public void Shown_toggles_end_at_the_bar_edge_fit_their_labels_and_keep_even_gaps(bool fold, bool checkFold, bool check,
        bool call, bool callAny, bool allIn)
    {
        var bar = _game.Spawn(PokerButtons.Build());
        var buttons = bar.GetComponent<PokerButtons>()!;
        PokerToggle[] all = [buttons.ToggleFold, buttons.ToggleCheckFold, buttons.ToggleCheck, buttons.ToggleCall, buttons.ToggleCallAny];
        bool[] shown = [fold, checkFold, check, call, callAny];
        for (int i = 0; i < all.Length; i++)
            all[i].Node.SetActive(shown[i]);
        // The text is changed before the spreading, because each toggle's width has to fit its
        // label.
        if (allIn)
            buttons.ToggleCallAny.SetText(Kit.T("AllIn"));

        buttons.SpreadToggles();

        var row = all.Where((_, i) => shown[i]).Select(t => t.Node).ToArray();
        // The array runs from left to right, so the last shown toggle is the one that must touch
        // the bar's right edge.
        Assert.Equal(bar.Size.X / 2, row[^1].Position.X + row[^1].Size.X / 2, 1);
        foreach (var node in row)
        {
            var label = node.GetComponentInChildren<Text>(includeInactive: true)!;
            Assert.True(node.Size.X >= Kit.ToggleLabelInset + label.PreferredWidth - 0.5f, $"{label.Value} fits its toggle");
        }
        var gaps = row.Zip(row.Skip(1), (a, b) => (b.Position.X - b.Size.X / 2) - (a.Position.X + a.Size.X / 2)).ToArray();
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 1));
        // Equal gaps could still all be negative, with the toggles overlapping.
        Assert.True(gaps[0] > 0, "the toggles keep apart");
    }
}
