/*
 * Marks an input field's selection, composition and caret, turning character indexes from the
 * field into x positions through its text component. Paint draws the marks, LookStamp hashes what
 * they are drawn from, and PaintBounds gives the box around them. Anything new that Paint draws
 * from must also enter the stamp, and the box if it reaches further, or old pixels stay on screen.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Ui;

/// <summary>Draws an input field's selection, caret and composition underline over its text.</summary>
internal sealed class InputCaret : Graphic
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.5;

    private readonly SKPaint _paint = new() { IsAntialias = true };

    public required InputField Field { get; init; }

    protected internal override void Paint(SKCanvas canvas, DrawArea area)
    {
        var text = Field.TextComponent;
        if (!Field.IsFocused || text is null)
            return;
        float line = text.LineHeight;
        float top = (area.Height - line) / 2;
        var (start, end) = Field.DisplaySelection;
        if (end > start)
        {
            _paint.Color = Field.SelectionColor;
            canvas.DrawRect(SKRect.Create(text.CaretX(start), top, text.CaretX(end) - text.CaretX(start), line), _paint);
        }
        var (compositionStart, compositionEnd) = Field.DisplayComposition;
        if (compositionEnd > compositionStart)
        {
            _paint.Color = text.Color;
            canvas.DrawRect(SKRect.Create(text.CaretX(compositionStart), top + line - 1, text.CaretX(compositionEnd) - text.CaretX(compositionStart), 1), _paint);
        }
        // The caret shows only when the selection is empty, and then only in the lit half of the
        // blink.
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
        var (start, end) = Field.DisplaySelection;
        var (compositionStart, compositionEnd) = Field.DisplayComposition;
        var stamp = new HashCode();
        stamp.Add(text.CaretX(start));
        stamp.Add(text.CaretX(end));
        stamp.Add(text.CaretX(compositionStart));
        stamp.Add(text.CaretX(compositionEnd));
        stamp.Add(text.CaretX(Field.DisplayCaret));
        stamp.Add(text.LineHeight);
        stamp.Add(text.Color);
        stamp.Add(Field.SelectionColor);
        stamp.Add(area.Height);
        // The on or off result enters the hash rather than the time, so the stamp holds between
        // blinks and the painted pixels can be kept.
        stamp.Add(end == start && Blinking);
        return stamp.ToHashCode();
    }

    /// <summary>
    /// Without focus the box is empty rather than null, since null would have the whole window
    /// painted again.
    /// </summary>
    protected internal override SKRect? PaintBounds(DrawArea area)
    {
        var text = Field.TextComponent;
        if (!Field.IsFocused || text is null)
            return SKRect.Empty;
        float line = text.LineHeight;
        float top = (area.Height - line) / 2;
        var (start, end) = Field.DisplaySelection;
        var (compositionStart, compositionEnd) = Field.DisplayComposition;
        float caret = text.CaretX(Field.DisplayCaret);
        // The caret counts even while blinked off, so blinking leaves the box unchanged.
        float left = caret - CaretWidth / 2, right = caret + CaretWidth / 2;
        foreach (int index in (ReadOnlySpan<int>)[start, end, compositionStart, compositionEnd])
        {
            float x = text.CaretX(index);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
        return new SKRect(left, top, right, top + line);
    }

    /// <summary>
    /// Lit for the first half of each second after BlinkStart: at 1.3 s the remainder 0.3 is below
    /// 0.5, at 1.7 s it is not.
    /// </summary>
    private bool Blinking => (World.Time.Now - Field.BlinkStart) % (2 * BlinkSeconds) < BlinkSeconds;

    protected internal override void OnDestroy() => _paint.Dispose();
}
