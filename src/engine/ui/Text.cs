using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Ui.Layout;

namespace Tessaro.Engine.Ui;

/// <summary>A label in the game's typeface: aligned, wrapped, shrunk to fit or cut with an ellipsis, with colour markup.</summary>
/// <remarks>
/// Shaping runs when the text, markup mode or weight change; breaking and fitting when the box or the fitting
/// settings change. A steady frame only draws the baked blobs. A text shows its words as written: setting
/// <see cref="Value"/> always turns markup off, and only the game's own markup, shown with <see cref="ShowMarkup"/>, is
/// read as markup, so that what a player or the server wrote never is, even on a text that showed markup before.
/// </remarks>
public sealed class Text : Graphic, ILayoutElement
{
    /// <summary>Body text size.</summary>
    public const float BodySize = 18;

    /// <summary>The smallest size text may take.</summary>
    public const float SmallestSize = 14;

    private readonly TextLayout _layout = new();
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private string _value = "";
    private bool _markup;
    private FontWeight _weight = FontWeight.Regular;
    private TextSettings _settings = new(BodySize, SmallestSize, false, false, true, TextAlign.Left, TextAnchor.Middle, 1);
    private bool _shapeDirty = true;
    private bool _arrangeDirty = true;
    private SKSize _arrangedSize = new(-1, -1);
    private float _preferredWidth = -1;
    private int _version;
    private Func<long, string>? _numberForm;
    private long _shownNumber;

    /// <summary>The text, shown exactly as written: setting it turns markup off.</summary>
    public string Value
    {
        get => _value;
        set
        {
            _numberForm = null;
            Reshape(ref _markup, false);
            Reshape(ref _value, value ?? "");
        }
    }

    /// <summary>Shows <paramref name="number"/> as <paramref name="form"/> writes it, literally. A figure kept current
    /// every frame is written out again only when it or its form changes, so an unchanged figure costs nothing.</summary>
    /// <remarks>The form is known by reference: give a method or a lambda that captures nothing, which is made once.</remarks>
    public void ShowNumber(long number, Func<long, string> form)
    {
        if (ReferenceEquals(form, _numberForm) && number == _shownNumber)
            return;
        Value = form(number);
        (_numberForm, _shownNumber) = (form, number);
    }

    /// <summary>Whether <see cref="Value"/> is read as markup: only since the last <see cref="ShowMarkup"/>.</summary>
    public bool Markup => _markup;

    /// <summary>The typeface's weight.</summary>
    public FontWeight Weight { get => _weight; set => Reshape(ref _weight, value); }

    /// <summary>The size in units, or the largest size when shrinking.</summary>
    public float FontSize { get => _settings.FontSize; set => Rearrange(_settings with { FontSize = value }); }

    /// <summary>The smallest size shrinking may reach.</summary>
    public float MinFontSize { get => _settings.MinFontSize; set => Rearrange(_settings with { MinFontSize = value }); }

    /// <summary>Whether the size shrinks (down to <see cref="MinFontSize"/>) until the text fits its box.</summary>
    public bool ShrinkToFit { get => _settings.Shrink; set => Rearrange(_settings with { Shrink = value }); }

    /// <summary>Whether lines break at the box's width.</summary>
    public bool Wrap { get => _settings.Wrap; set => Rearrange(_settings with { Wrap = value }); }

    /// <summary>Whether text that overflows the box is cut and ends in "…" (on by default).</summary>
    public bool Ellipsis { get => _settings.Ellipsis; set => Rearrange(_settings with { Ellipsis = value }); }

    /// <summary>Where lines sit across the box.</summary>
    public TextAlign Align { get => _settings.Align; set => Rearrange(_settings with { Align = value }); }

    /// <summary>Where the lines sit up and down the box.</summary>
    public TextAnchor Anchor { get => _settings.Anchor; set => Rearrange(_settings with { Anchor = value }); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => _settings.LineSpacing; set => Rearrange(_settings with { LineSpacing = value }); }

    /// <summary>Shifts the drawn text sideways, in units (an input field scrolls its text with it).</summary>
    public float ScrollX { get; set; }

    /// <summary>The text as it shows: markup stripped, lines joined by newlines, cut lines ending in "…".</summary>
    public string DisplayedText
    {
        get
        {
            Arrange();
            return _layout.DisplayedText;
        }
    }

    /// <summary>The size the text shows at, after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Arrange();
            return _layout.FontSize;
        }
    }

    /// <summary>Lines shown.</summary>
    public int LineCount
    {
        get
        {
            Arrange();
            return _layout.LineCount;
        }
    }

    /// <summary>True when the text had to be cut to fit.</summary>
    public bool Truncated
    {
        get
        {
            Arrange();
            return _layout.Truncated;
        }
    }

    /// <summary>The text without markup.</summary>
    public string PlainText
    {
        get
        {
            Shape();
            return _layout.PlainText;
        }
    }

    /// <inheritdoc />
    public float PreferredWidth
    {
        get
        {
            Shape();
            if (_preferredWidth < 0)
                _preferredWidth = _layout.MeasureWidth(FontSize);
            return _preferredWidth;
        }
    }

    /// <inheritdoc />
    public float PreferredHeight(float width)
    {
        Shape();
        return _layout.MeasureHeight(FontSize, width, Wrap, LineSpacing);
    }

    /// <summary>Shows the game's own <paramref name="markup"/> (colours, bold); a player's words inside it go in through
    /// <see cref="Drawing.Markup.Escape"/>.</summary>
    public void ShowMarkup(string markup)
    {
        _numberForm = null;
        Reshape(ref _value, markup ?? "");
        Reshape(ref _markup, true);
    }

    /// <summary>Horizontal position (units from the box's left edge) of the caret before character <paramref name="index"/>.</summary>
    public float CaretX(int index)
    {
        Arrange();
        return _layout.CaretX(index) + ScrollX;
    }

    /// <summary>Fills <paramref name="spans"/> with the stretches across the box (units from its left edge), left to
    /// right, that show characters <paramref name="start"/> up to <paramref name="end"/>; directions that mix in one
    /// line may part them.</summary>
    public void SelectionSpans(int start, int end, List<(float Left, float Right)> spans)
    {
        Arrange();
        _layout.SelectionSpans(start, end, spans);
        for (int i = 0; i < spans.Count; i++)
            spans[i] = (spans[i].Left + ScrollX, spans[i].Right + ScrollX);
    }

    /// <summary>The character boundary nearest to <paramref name="x"/> units from the box's left edge.</summary>
    public int IndexAt(float x)
    {
        Arrange();
        return _layout.IndexAt(x - ScrollX);
    }

    /// <summary>Height of one line at the shown size.</summary>
    public float LineHeight
    {
        get
        {
            Arrange();
            return _layout.LineHeight(_layout.FontSize);
        }
    }

    /// <inheritdoc />
    protected internal override void Paint(SKCanvas canvas, DrawArea area)
    {
        Arrange(new SKSize(area.Width, area.Height));
        float alpha = Alpha * (StateTint.Alpha / 255f);
        if (alpha <= 0)
            return;
        _layout.Draw(canvas, _paint, Color, StateTint, alpha, ScrollX);
    }

    /// <inheritdoc />
    protected internal override int LookStamp(DrawArea area) =>
        HashCode.Combine(_version, Color, StateTint, Alpha, ScrollX, area.Width, area.Height);

    /// <inheritdoc />
    protected internal override SKRect? PaintBounds(DrawArea area)
    {
        Arrange(new SKSize(area.Width, area.Height));
        var ink = _layout.InkBounds;
        return ink.IsEmpty ? SKRect.Empty : new SKRect(ink.Left + ScrollX, ink.Top, ink.Right + ScrollX, ink.Bottom);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        _layout.Dispose();
        _paint.Dispose();
    }

    private void Arrange()
    {
        var size = Node.RectSize;
        Arrange(new SKSize(size.X, size.Y));
    }

    private void Arrange(SKSize size)
    {
        Shape();
        if (!_arrangeDirty && size == _arrangedSize)
            return;
        _arrangeDirty = false;
        _arrangedSize = size;
        _layout.Arrange(_settings, size.Width, size.Height);
    }

    private void Shape()
    {
        if (!_shapeDirty)
            return;
        _shapeDirty = false;
        _arrangeDirty = true;
        _preferredWidth = -1;
        _layout.SetText(_value, _markup, _weight);
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _shapeDirty = true;
        _version++;
    }

    private void Rearrange(TextSettings settings)
    {
        if (settings == _settings)
            return;
        _settings = settings;
        _arrangeDirty = true;
        _version++;
        _preferredWidth = -1;
    }
}
