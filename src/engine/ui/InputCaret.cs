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
        if (end == start && (World.Time.Now - Field.BlinkStart) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            _paint.Color = text.Color;
            canvas.DrawRect(SKRect.Create(text.CaretX(Field.DisplayCaret) - CaretWidth / 2, top, CaretWidth, line), _paint);
        }
    }

    protected internal override void OnDestroy() => _paint.Dispose();
}
