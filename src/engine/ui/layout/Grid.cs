using System.Numerics;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Places its children in cells of one size, row by row from the top-left.</summary>
public sealed class Grid : LayoutGroup
{
    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Cells in a row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>Space between rows; <see cref="LayoutGroup.Spacing"/> is the space between columns.</summary>
    public float RowSpacing { get; set; }

    /// <inheritdoc />
    protected override Vector2 Measure(float width)
    {
        int count = Items.Count;
        int columns = ColumnsFor(width - Padding.Left - Padding.Right);
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        int used = Math.Min(count, columns);
        return new Vector2(
            used * CellSize.X + Math.Max(0, used - 1) * Spacing + Padding.Left + Padding.Right,
            rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing + Padding.Top + Padding.Bottom);
    }

    /// <inheritdoc />
    protected override void Arrange(Vector2 box)
    {
        var items = Items;
        int columns = ColumnsFor(box.X);
        int rows = items.Count == 0 ? 0 : (items.Count + columns - 1) / columns;
        int used = Math.Min(items.Count, columns);
        var content = new Vector2(used * CellSize.X + Math.Max(0, used - 1) * Spacing, rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing);
        var offset = AlignOffset(content, box);
        for (int i = 0; i < items.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(items[i], offset.X + column * (CellSize.X + Spacing), offset.Y + row * (CellSize.Y + RowSpacing), CellSize);
        }
    }

    private int ColumnsFor(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing) / (CellSize.X + Spacing)));
}
