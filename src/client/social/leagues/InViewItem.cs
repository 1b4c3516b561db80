using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Social.Leagues;

/// <summary>A row of a scroll view that draws its content only while it lies in the visible part of the view.</summary>
public abstract class InViewItem : BaseController
{
    /// <summary>What is hidden while the row lies outside the view.</summary>
    public required Node Content { get; init; }

    private ScrollView? _scroll;

    /// <summary>Attaches the row to the scroll view that holds it.</summary>
    public void SetScroll(ScrollView scroll) => _scroll = scroll;

    /// <inheritdoc />
    protected override void Update()
    {
        if (_scroll?.Viewport is not { } view)
            return;
        // Compares the row's and the view's extents in canvas units; a moved content shows in the next frame at once.
        var (rowMin, rowMax) = Extent(Node);
        var (viewMin, viewMax) = Extent(view);
        bool inView = rowMax > viewMin && rowMin < viewMax;
        if (Content.ActiveSelf != inView)
            Content.SetActive(inView);
    }

    private static (float Min, float Max) Extent(Node node)
    {
        var (min, size) = node.LocalRect;
        var a = System.Numerics.Vector2.Transform(min, node.WorldMatrix);
        var b = System.Numerics.Vector2.Transform(min + size, node.WorldMatrix);
        return (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }
}
