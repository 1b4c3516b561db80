/*
 * Paints the focused field's selection, composition underline and blinking caret from the
 * positions the field exposes. Paint, LookStamp and PaintBounds each call Measure first, because
 * it fills the two span lists they then read. They share the same early exit, so an unfocused
 * field draws nothing, stamps 0 and has empty bounds. A new input to Paint must also reach
 * LookStamp, and PaintBounds if it moves the drawing.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>Draws an input field's selection, caret and composition underline over its text.</summary>
internal sealed class InputCaret : Graphic
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.5;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly List<(float Left, float Right)> _selection = [];
    private readonly List<(float Left, float Right)> _composition = [];

    public required InputField Field { get; init; }

    protected internal override void Paint(SKCanvas canvas, DrawArea area)
    {
        var text = Field.TextComponent;
        if (!Field.IsFocused || text is null)
            return;
        float line = text.LineHeight;
        // Centres one line vertically: a height of 30 and a line of 20 give 5. PaintBounds repeats
        // this sum and must agree.
        float top = (area.Height - line) / 2;
        var (start, end) = Measure(text);
        _paint.Color = Field.SelectionColor;
        foreach (var (left, right) in _selection)
            canvas.DrawRect(new SKRect(left, top, right, top + line), _paint);
        _paint.Color = text.Color;
        foreach (var (left, right) in _composition)
            canvas.DrawRect(new SKRect(left, top + line - 1, right, top + line), _paint);
        // A non-empty selection hides the caret.
        if (end == start && Blinking)
        {
            _paint.Color = text.Color;
            canvas.DrawRect(SKRect.Create(text.CaretX(Field.DisplayCaret) - CaretWidth / 2, top, CaretWidth, line), _paint);
        }
    }

    protected internal override int LookStamp(DrawArea area)
    {
        var text = Field.TextComponent;
        if (!Field.IsFocused || text is null)
            return 0;
        var (start, end) = Measure(text);
        var stamp = new HashCode();
        foreach (var span in _selection)
            stamp.Add(span);
        foreach (var span in _composition)
            stamp.Add(span);
        stamp.Add(text.CaretX(Field.DisplayCaret));
        stamp.Add(text.LineHeight);
        stamp.Add(text.Color);
        stamp.Add(Field.SelectionColor);
        stamp.Add(area.Height);
        // Hashes the visible state rather than the time, so an idle caret alters the stamp only
        // when it flips.
        stamp.Add(end == start && Blinking);
        return stamp.ToHashCode();
    }

    protected internal override SKRect? PaintBounds(DrawArea area)
    {
        var text = Field.TextComponent;
        if (!Field.IsFocused || text is null)
            return SKRect.Empty;
        float line = text.LineHeight;
        float top = (area.Height - line) / 2;
        Measure(text);
        // Starts from the caret even while it is blinked off, then widens to cover the spans.
        float caret = text.CaretX(Field.DisplayCaret);
        float left = caret - CaretWidth / 2, right = caret + CaretWidth / 2;
        foreach (var spans in (ReadOnlySpan<List<(float Left, float Right)>>)[_selection, _composition])
        {
            foreach (var span in spans)
            {
                left = MathF.Min(left, span.Left);
                right = MathF.Max(right, span.Right);
            }
        }
        return new SKRect(left, top, right, top + line);
    }

    // The stretches of the selection and of the text being composed, which part where directions mix.
    private (int Start, int End) Measure(Text text)
    {
        // Positions are in the shown text, composition included: with caret 2, anchor 5 and 3
        // composed characters, the selection is 2 to 8 and the composition 2 to 5.
        var (start, end) = Field.DisplaySelection;
        text.SelectionSpans(start, end, _selection);
        var (compositionStart, compositionEnd) = Field.DisplayComposition;
        text.SelectionSpans(compositionStart, compositionEnd, _composition);
        return (start, end);
    }

    /// <summary>
    /// Shown for the first half of each one-second cycle: 0.3 s after BlinkStart it is visible, at
    /// 0.7 s hidden. Moving the caret resets BlinkStart, so it shows at once.
    /// </summary>
    private bool Blinking => (World.Time.Now - Field.BlinkStart) % (2 * BlinkSeconds) < BlinkSeconds;

    protected internal override void OnDestroy() => _paint.Dispose();
}
