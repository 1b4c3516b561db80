/*
 * Checks the sizes and places that rows, columns and grids give their children after one frame.
 * Expected values are worked out by hand from padding, spacing and child sizes, and corners are
 * compared in world space with Y pointing up, so lower items have smaller Y.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Layout;

namespace Tessaro.Engine.Tests.Ui.Layout;

public sealed class LayoutTests
{
    /// <summary>
    /// LocalRect's min is the bottom-left corner; adding the height gives the top-left, which the
    /// world matrix then carries through the parents' positions.
    /// </summary>
    private static Vector2 TopLeft(Node node)
    {
        var (min, size) = node.LocalRect;
        return Vector2.Transform(min + new Vector2(0, size.Y), node.WorldMatrix);
    }

    [Fact]
    public void A_column_in_a_row_stack_with_padding_spacing_and_fit_their_content()
    {
        var world = Scenes.NewWorld();
        var row = world.Spawn(Scenes.At("Row", 100, 100, 10, 10).With(new Row { Padding = new Thickness(10), Spacing = 8, FitWidth = true, FitHeight = true }));
        var column = row.Add(new Node("Column").With(new Column { Spacing = 4, FitWidth = true, FitHeight = true }));
        var a = column.Add(new Node("A") { Size = new Vector2(50, 20) });
        var b = column.Add(new Node("B") { Size = new Vector2(80, 30) });
        var c = row.Add(new Node("C") { Size = new Vector2(40, 40) });
        var skipped = row.Add(new Node("Hidden") { Size = new Vector2(500, 500) });
        skipped.SetActive(false);
        world.RunFrames(1);

        Assert.Equal(new Vector2(80, 54), column.RectSize);
        // The column is as wide as B, 80, and 20 + 4 + 30 = 54 high, so the row becomes 148 by 74.
        // The inactive node adds neither its 500 units nor a gap.
        Assert.Equal(new Vector2(10 + 80 + 8 + 40 + 10, 10 + 54 + 10), row.RectSize);
        float top = 100 + row.Height;
        Assert.Equal(new Vector2(110, top - 10), TopLeft(a));
        // B starts below A's height of 20 and the gap of 4.
        Assert.Equal(new Vector2(110, top - 10 - 24), TopLeft(b));
        Assert.Equal(new Vector2(110 + 88, top - 10), TopLeft(c));
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_and_centres_its_cells()
    {
        var world = Scenes.NewWorld();
        var grid = world.Spawn(Scenes.At("Grid", 0, 0, 340, 300).With(new Grid { CellSize = new Vector2(100, 50), Spacing = 10, RowSpacing = 20, Alignment = Alignment.Top }));
        var cells = Enumerable.Range(0, 4).Select(i => grid.Add(new Node($"Cell{i}"))).ToList();
        world.RunFrames(1);

        // Three 100-unit cells and two gaps take 320 of 340: 10 on each side.
        Assert.Equal(new Vector2(10, 300), TopLeft(cells[0]));
        Assert.Equal(new Vector2(230, 300), TopLeft(cells[2]));
        // The fourth cell would need 430 units, so it wraps: 50 + 20 lower, and at the left margin
        // of the first row rather than centred alone.
        Assert.Equal(new Vector2(10, 300 - 70), TopLeft(cells[3]));
        Assert.Equal(new Vector2(100, 50), cells[3].RectSize);
    }
}
