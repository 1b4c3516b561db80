using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>Base of the rows of long lists: a row far outside the visible band of its scroll view draws nothing.</summary>
public abstract class DynamicItem : BaseController
{
    private ScrollView? _scrollRect;
    private Node? _scrollRectTransform;

    /// <summary>The row's child that holds everything visible.</summary>
    public required Node Content { get; init; }

    /// <summary>Stores the scroll view the row lives in and its rectangle.</summary>
    public void SetScroll(ScrollView scroll)
    {
        _scrollRect = scroll;
        _scrollRectTransform = scroll.Node;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_scrollRect is null || _scrollRectTransform is null || !_scrollRect.Exists())
            return;
        // The row's place in the view's own space: the content hangs from the view's pivot, the row from the content's.
        float p = Node.LocalPosition.Y + (_scrollRect.Content?.LocalPosition.Y ?? 0);
        var (min, size) = _scrollRectTransform.LocalRect;
        float h = Content.RectSize.Y;
        // Shown over the view's rectangle widened by a row on each side, so that a row entering the view is already drawn.
        bool visible = min.Y - h < p && p < min.Y + size.Y + h;
        Content.SetActive(visible);
    }
}
