/*
 * Measures itself from the summed widths and tallest height of its items, then places them along a
 * running x; the row itself neither wraps nor shrinks them to fit.
 */
using System.Numerics;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row : LayoutGroup
{
    /// <inheritdoc />
    protected override Vector2 Measure(float width)
    {
        float w = 0, h = 0;
        var items = Items;
        for (int i = 0; i < items.Count; i++)
        {
            var size = ChildSize(items[i], width);
            h = MathF.Max(h, size.Y);
            // Spacing falls only between items: widths 30 and 50 with spacing 10 give 30 + 60 =
            // 90.
            w += size.X + (i > 0 ? Spacing : 0);
        }
        return new Vector2(w + Padding.Left + Padding.Right, h + Padding.Top + Padding.Bottom);
    }

    /// <inheritdoc />
    protected override void Arrange(Vector2 box)
    {
        var items = Items;
        float total = 0;
        for (int i = 0; i < items.Count; i++)
            total += ChildSize(items[i], box.X).X + (i > 0 ? Spacing : 0);
        // Aligns the line as a whole, so its full width is needed before the first child is
        // placed.
        float x = AlignOffset(new Vector2(total, box.Y), box).X;
        for (int i = 0; i < items.Count; i++)
        {
            var size = ChildSize(items[i], box.X);
            // Must precede the y offset, which depends on the final height.
            if (StretchChildren)
                size.Y = box.Y;
            float y = AlignOffset(size, box).Y;
            Place(items[i], x, y, size);
            x += size.X + Spacing;
        }
    }
}
