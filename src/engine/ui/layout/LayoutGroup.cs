using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Base of row, column and grid: padding, spacing, alignment, and sizing itself to its content.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<Node> _items = [];

    /// <summary>Space inside the edges.</summary>
    public Thickness Padding { get; set; }

    /// <summary>Space between children.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the content sits when it is smaller than the group.</summary>
    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    /// <summary>Whether the group's width becomes its content's.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the group's height becomes its content's.</summary>
    public bool FitHeight { get; set; }

    /// <summary>Whether children are stretched across the group (a column's width, a row's height).</summary>
    public bool StretchChildren { get; set; }

    /// <inheritdoc />
    public float PreferredWidth => Measure(Node.Width).X;

    /// <inheritdoc />
    public float PreferredHeight(float width) => Measure(width).Y;

    /// <summary>The children that take part, active and not ignored.</summary>
    protected List<Node> Items
    {
        get
        {
            _items.Clear();
            var children = Node.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].ActiveSelf && children[i].GetComponent<LayoutSize>() is not { Ignore: true })
                    _items.Add(children[i]);
            return _items;
        }
    }

    /// <summary>The size the content needs, padding included, when the group is <paramref name="width"/> wide.</summary>
    protected abstract Vector2 Measure(float width);

    /// <summary>Places the children inside a content box of <paramref name="size"/> (padding excluded).</summary>
    protected abstract void Arrange(Vector2 size);

    internal void Run()
    {
        var wanted = Measure(Node.Width);
        var current = Node.RectSize;
        var target = new Vector2(FitWidth ? wanted.X : current.X, FitHeight ? wanted.Y : current.Y);
        if (target != current)
            Node.Size += target - current;
        Arrange(new Vector2(target.X - Padding.Left - Padding.Right, target.Y - Padding.Top - Padding.Bottom));
    }

    /// <summary>The size a child wants: its override, its content's, or its current size.</summary>
    protected static Vector2 ChildSize(Node child, float availableWidth)
    {
        var size = child.RectSize;
        var wanted = child.GetComponent<LayoutSize>();
        var group = child.GetComponent<LayoutGroup>();
        var content = wanted is { FitContent: true } ? child.GetComponent<ILayoutElement>() : null;
        float width = size.X;
        if (wanted is { Width: >= 0 })
            width = wanted.Width;
        else if (group is { FitWidth: true })
            width = group.PreferredWidth;
        else if (content is not null)
            width = MathF.Min(content.PreferredWidth, availableWidth);
        float height = size.Y;
        if (wanted is { Height: >= 0 })
            height = wanted.Height;
        else if (group is { FitHeight: true })
            height = group.PreferredHeight(width);
        else if (content is not null)
            height = content.PreferredHeight(width);
        return new Vector2(width, height);
    }

    /// <summary>Places a child with its rectangle's top-left corner at (x, y) below the group's top-left corner.</summary>
    protected void Place(Node child, float x, float y, Vector2 size)
    {
        var top = new Vector2(0, 1);
        child.AnchorMin = top;
        child.AnchorMax = top;
        var current = child.RectSize;
        if (current != size)
            child.Size += size - current;
        var pivot = child.Pivot;
        child.Position = new Vector2(Padding.Left + x + pivot.X * size.X, -(Padding.Top + y) - size.Y + pivot.Y * size.Y);
    }

    /// <summary>The offset that aligns content of <paramref name="content"/> inside <paramref name="box"/>.</summary>
    protected Vector2 AlignOffset(Vector2 content, Vector2 box)
    {
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        return new Vector2((box.X - content.X) * column / 2f, (box.Y - content.Y) * row / 2f);
    }
}
