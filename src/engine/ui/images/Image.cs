using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Layout;

namespace Tessaro.Engine.Ui.Images;

/// <summary>Draws a sprite (or, without one, a plain rectangle of its colour): tinted, fitted, nine-sliced or filled.</summary>
public sealed class Image : Graphic, IFillable, ILayoutElement
{
    // Units the circle a timer's wedge is cut from reaches past the corners of the rectangle.
    private const float PieMargin = 2;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKPath? _pie;
    private (SKRect Rect, float Amount, bool Inverted) _pieKey;
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private SKColorFilter? _tintFilter;
    private SKColor _filterTint = SKColors.White;

    /// <summary>The picture; null draws the rectangle in <see cref="Graphic.Color"/> (a backdrop, a hit area).</summary>
    public ISpriteSource? Sprite { get; set; }

    /// <summary>How the picture covers the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Whether a simple image keeps its aspect, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a simple image that keeps its aspect covers the whole rectangle instead, centred and
    /// cropped to it, as a backdrop that must reach every edge of a window of any shape.</summary>
    public bool CoverArea { get; set; }

    /// <summary>The direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fraction drawn of a filled image, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    float IFillable.Fill { get => FillAmount; set => FillAmount = value; }

    /// <summary>Fills from the right, the top, or anticlockwise instead.</summary>
    public bool FillInverted { get; set; }

    /// <inheritdoc />
    public float PreferredWidth => Sprite?.Size.X ?? 0;

    /// <inheritdoc />
    public float PreferredHeight(float width) => Sprite is { } s && s.Size.X > 0 ? s.Size.Y * (PreserveAspect ? width / s.Size.X : 1) : 0;

    /// <inheritdoc />
    protected internal override void Paint(SKCanvas canvas, DrawArea area)
    {
        float alpha = EffectiveAlpha;
        if (alpha <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        var rect = new SKRect(0, 0, area.Width, area.Height);
        bool clipped = false;
        if (Type == ImageType.Filled)
        {
            float amount = Math.Clamp(FillAmount, 0, 1);
            if (amount <= 0)
                return;
            if (amount < 1)
            {
                canvas.Save();
                clipped = true;
                ClipFill(canvas, rect, amount);
            }
        }

        var tint = TintRgb;
        _paint.Color = new SKColor(255, 255, 255, Renderer.ToByte(alpha));
        var sprite = Sprite;
        if (sprite is null)
        {
            _paint.ColorFilter = null;
            _paint.Color = Fade(tint, alpha);
            canvas.DrawRect(rect, _paint);
        }
        else
        {
            _paint.ColorFilter = TintFilter(tint);
            if (Type == ImageType.Sliced)
                PaintSliced(canvas, sprite, rect, area.PixelScale);
            else
                PaintSimple(canvas, sprite, rect, area.PixelScale);
        }
        if (clipped)
            canvas.Restore();
    }

    /// <inheritdoc />
    protected internal override int LookStamp(DrawArea area)
    {
        var stamp = new HashCode();
        stamp.Add(TintRgb);
        stamp.Add(EffectiveAlpha);
        stamp.Add(area.Width);
        stamp.Add(area.Height);
        stamp.Add(Type);
        if (Type == ImageType.Filled)
        {
            stamp.Add(FillMethod);
            stamp.Add(FillAmount);
            stamp.Add(FillInverted);
        }
        if (Sprite is { } sprite && area.Width > 0 && area.Height > 0)
        {
            stamp.Add(PreserveAspect);
            stamp.Add(sprite.Border);
            // The pixels drawn from, which may still be a nearby size while the right one is rastered.
            var picture = Type == ImageType.Sliced ? sprite.RasterForFrame(area.PixelScale)
                : Fitted(sprite, new SKRect(0, 0, area.Width, area.Height)) is { } rect ? sprite.RasterForFrame(Density(sprite, rect, area.PixelScale))
                : null;
            if (picture is { } drawn)
            {
                stamp.Add(drawn.Pixels != 0 ? drawn.Pixels : (long)drawn.Image.UniqueId);
                stamp.Add(drawn.Source);
            }
        }
        return stamp.ToHashCode();
    }

    internal override SKRect? SoftClip(DrawArea area)
    {
        if (Type != ImageType.Filled || FillAmount is <= 0 or >= 1)
            return null;
        var rect = new SKRect(0, 0, area.Width, area.Height);
        return FillMethod is FillMethod.Horizontal or FillMethod.Vertical ? rect : PieOval(rect);
    }

    // A circle a little wider than the one through the rectangle's corners: a wedge of it covers the part of the
    // rectangle it turns through, corners and their antialiased pixels included.
    private static SKRect PieOval(SKRect rect)
    {
        float reach = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2 + PieMargin;
        return SKRect.Create(rect.MidX - reach, rect.MidY - reach, 2 * reach, 2 * reach);
    }

    /// <inheritdoc />
    protected internal override SKRect? PaintBounds(DrawArea area) =>
        area.Width > 0 && area.Height > 0 ? new SKRect(0, 0, area.Width, area.Height) : SKRect.Empty;

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        _tintFilter?.Dispose();
        _pie?.Dispose();
        _paint.Dispose();
    }

    /// <inheritdoc />
    protected internal override void Prepare(DrawArea area)
    {
        if (Sprite is not { } sprite || area.Width <= 0 || area.Height <= 0)
            return;
        if (Type == ImageType.Sliced)
            sprite.Ready(area.PixelScale);
        else if (Fitted(sprite, new SKRect(0, 0, area.Width, area.Height)) is { } rect)
            sprite.Ready(Density(sprite, rect, area.PixelScale));
    }

    private SKRect? Fitted(ISpriteSource sprite, SKRect rect)
    {
        var natural = sprite.Size;
        if (natural.X <= 0 || natural.Y <= 0)
            return null;
        if (!PreserveAspect)
            return rect;
        float fit = CoverArea
            ? MathF.Max(rect.Width / natural.X, rect.Height / natural.Y)
            : MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
        float w = natural.X * fit, h = natural.Y * fit;
        return SKRect.Create((rect.Width - w) / 2, (rect.Height - h) / 2, w, h);
    }

    private static float Density(ISpriteSource sprite, SKRect rect, float pixelScale) =>
        pixelScale * MathF.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);

    private void PaintSimple(SKCanvas canvas, ISpriteSource sprite, SKRect area, float pixelScale)
    {
        if (Fitted(sprite, area) is not { } rect || sprite.RasterForFrame(Density(sprite, rect, pixelScale)) is not { } picture)
            return;
        bool crop = PreserveAspect && CoverArea;
        if (crop)
        {
            canvas.Save();
            canvas.ClipRect(area);
        }
        canvas.DrawImage(picture.Image, picture.Source, rect, _sampling, _paint);
        if (crop)
            canvas.Restore();
    }

    private void PaintSliced(SKCanvas canvas, ISpriteSource sprite, SKRect rect, float pixelScale)
    {
        if (sprite.RasterForFrame(pixelScale) is not { } picture || sprite.Size.X <= 0)
            return;
        // Nine-slicing keeps the corners at the image's own pixels, so draw in pixels of the image.
        var source = picture.Source;
        float d = source.Width / sprite.Size.X;
        var b = sprite.Border;
        var bounds = SKRectI.Round(source);
        var lattice = new SKLattice
        {
            Bounds = bounds,
            XDivs = [bounds.Left + (int)MathF.Round(b.X * d), bounds.Right - (int)MathF.Round(b.Z * d)],
            YDivs = [bounds.Top + (int)MathF.Round(b.W * d), bounds.Bottom - (int)MathF.Round(b.Y * d)],
        };
        canvas.Save();
        canvas.Scale(1 / d);
        canvas.DrawImageLattice(picture.Image, lattice, new SKRect(rect.Left * d, rect.Top * d, rect.Right * d, rect.Bottom * d), SKFilterMode.Linear, _paint);
        canvas.Restore();
    }

    private void ClipFill(SKCanvas canvas, SKRect rect, float amount)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                float w = rect.Width * amount;
                canvas.ClipRect(FillInverted ? new SKRect(rect.Right - w, rect.Top, rect.Right, rect.Bottom) : new SKRect(rect.Left, rect.Top, rect.Left + w, rect.Bottom));
                break;
            case FillMethod.Vertical:
                float h = rect.Height * amount;
                // Drawing space is y down: filling from the bottom keeps the lower part.
                canvas.ClipRect(FillInverted ? new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + h) : new SKRect(rect.Left, rect.Bottom - h, rect.Right, rect.Bottom));
                break;
            default:
                var key = (rect, amount, FillInverted);
                if (_pie is null || key != _pieKey)
                {
                    _pie?.Dispose();
                    var oval = PieOval(rect);
                    using var builder = new SKPathBuilder();
                    builder.MoveTo(rect.MidX, rect.MidY);
                    // Drawing space is y down, so a positive sweep turns clockwise on screen.
                    builder.ArcTo(oval, -90, (FillInverted ? -360 : 360) * amount, false);
                    builder.Close();
                    _pie = builder.Detach();
                    _pieKey = key;
                }
                canvas.ClipPath(_pie, SKClipOperation.Intersect, antialias: true);
                break;
        }
    }

    private SKColorFilter? TintFilter(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (_tintFilter is null || tint != _filterTint)
        {
            _tintFilter?.Dispose();
            _tintFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            _filterTint = tint;
        }
        return _tintFilter;
    }
}
