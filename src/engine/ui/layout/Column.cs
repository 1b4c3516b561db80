/*
 * Measures the stack as its widest child by the sum of heights and gaps; Arrange then walks the
 * items with a running y, asking ChildSize again because Measure stores nothing.
 */
using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Stacks its children from the top down.</summary>
public sealed class Column : LayoutGroup
{
    /// <inheritdoc />
    protected override Vector2 Measure(float width)
    {
        float inner = width - Padding.Left - Padding.Right;
        float w = 0, h = 0;
        var items = Items;
        for (int i = 0; i < items.Count; i++)
        {
            var size = ChildSize(items[i], inner);
            w = MathF.Max(w, size.X);
            h += size.Y + (i > 0 ? Spacing : 0);
        }
        return new Vector2(w + Padding.Left + Padding.Right, h + Padding.Top + Padding.Bottom);
    }

    /// <inheritdoc />
    protected override void Arrange(Vector2 box)
    {
        var items = Items;
        float total = 0;
        for (int i = 0; i < items.Count; i++)
            total += ChildSize(items[i], box.X).Y + (i > 0 ? Spacing : 0);
        // Needs the full height first: heights 20 and 30 with spacing 10 total 60, so Center in a
        // box 100 high starts at y 20.
        float y = AlignOffset(new Vector2(box.X, total), box).Y;
        for (int i = 0; i < items.Count; i++)
        {
            var size = ChildSize(items[i], box.X);
            // Widens only after ChildSize, so the height stays the one found for the unstretched
            // width; x then comes out 0.
            if (StretchChildren)
                size.X = box.X;
            float x = AlignOffset(size, box).X;
            Place(items[i], x, y, size);
            y += size.Y + Spacing;
        }
    }
}
