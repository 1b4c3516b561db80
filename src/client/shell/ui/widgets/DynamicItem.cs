using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui;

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
        float p = Node.LocalPosition.Y + (_scrollRect.Content?.LocalPosition.Y ?? 0);
        var (min, size) = _scrollRectTransform.LocalRect;
        float h = Content.RectSize.Y;
        bool visible = min.Y - size.Y / 2 - h < p && p < min.Y + size.Y / 2 + h;
        Content.SetActive(visible);
    }
}
