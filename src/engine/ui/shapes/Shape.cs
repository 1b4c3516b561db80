using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Ui.Shapes;

/// <summary>A procedural panel, button face, pill or disc: gradient fill, border, soft shadow and a top highlight.</summary>
/// <remarks>
/// Drawn from vectors, so it is crisp at any scale. The shadow's blur is rastered once into an image at the
/// density it shows at and redrawn from there; shaders are remade only when the shape, size or tint change.
/// A shape that shows the same way, at the same pixels, two frames running is painted once, shadow and all, into
/// a picture at its device pixels (in the shared shape pages when small enough) and then drawn as one image, aligned
/// to the pixel grid so that it stays as crisp as the vectors; while it moves, tweens or fades it paints directly.
/// </remarks>
public sealed class Shape : Graphic
{
    // The shadow is re-blurred only when the density drifts this far, so that a scale pop doesn't blur every frame.
    private const float ShadowRescaleRatio = 1.5f;
    // The blur's deviation, in pixels of the shadow's picture, below which the picture is not made coarser.
    private const float ShadowBlurPixels = 2.5f;
    // The highlight covers the top part of the face, fading out by this fraction of the height.
    private const float HighlightDepth = 0.55f;
    // Frames a shape must look the same before it is painted into a picture; a tween changes it every frame.
    private const int SettleFrames = 2;
    // The picture is painted at the shape's position within a pixel rounded to this many steps.
    private const float SubpixelSteps = 256;
    // Pictures larger than this on a side are not kept: they would cost more memory than they save in drawing.
    private const int LargestPicture = 4096;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKRoundRect _outline = new();
    private readonly SKRoundRect _inner = new();
    private readonly SKRoundRect _borderLine = new();
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private ShapeKind _kind;
    private float _radius = 14;
    private Fill _fill = Fill.Solid(SKColors.White);
    private float _shadowBlur;
    private SKColor _shadowColor = new(0, 0, 0, 110);
    private float _highlight;
    private bool _dirty = true;
    private SKSize _builtSize;
    private SKShader? _fillShader;
    private SKShader? _highlightShader;
    private SKImage? _shadow;
    private float _shadowScale;
    private float _shadowPad;
    private SKSize _shadowSize;
    private SKColor _borderColor = SKColors.Transparent;
    private Vector2 _shadowOffset = new(0, -6);
    private int _look;
    private Look _seen;
    private int _seenFrames;
    private Look _cached;
    private SpriteAtlas.Region? _region;
    private SKImage? _picture;

    /// <summary>The outline.</summary>
    public ShapeKind Kind { get => _kind; set => Change(ref _kind, value); }

    /// <summary>Corner radius of a rounded rectangle, in units.</summary>
    public float Radius { get => _radius; set => Change(ref _radius, value); }

    /// <summary>The inside's colour or gradient.</summary>
    public Fill Fill { get => _fill; set => Change(ref _fill, value); }

    /// <summary>The border's colour.</summary>
    public SKColor BorderColor { get => _borderColor; set => Restyle(ref _borderColor, value); }

    private float _borderWidth;

    /// <summary>The border's width in units, drawn inside the outline; 0 for none.</summary>
    public float BorderWidth { get => _borderWidth; set => Change(ref _borderWidth, value); }

    /// <summary>The shadow's colour, alpha included.</summary>
    public SKColor ShadowColor { get => _shadowColor; set => Change(ref _shadowColor, value); }

    /// <summary>The shadow's softness in units; 0 for no shadow.</summary>
    public float ShadowBlur { get => _shadowBlur; set => Change(ref _shadowBlur, value); }

    /// <summary>Where the shadow falls, in units, y up: (0, -6) drops it below.</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => Restyle(ref _shadowOffset, value); }

    /// <summary>Opacity of the white sheen over the top of the face, 0 for none.</summary>
    public float Highlight { get => _highlight; set => Change(ref _highlight, value); }

    /// <inheritdoc />
    protected override void OnColorChanged()
    {
        _dirty = true;
        _look++;
    }

    /// <inheritdoc />
    protected internal override void Prepare(DrawArea area)
    {
        if (_seenFrames < SettleFrames || (_seen == _cached && HasPicture))
            return;
        var bounds = PictureBounds(_seen);
        // One too large to keep takes nothing of the allowance: it is turned down at once.
        bool kept = bounds.Width <= LargestPicture && bounds.Height <= LargestPicture;
        if (!kept || World.TakeShapePicture((long)bounds.Width * bounds.Height))
            MakePicture(_seen);
    }

    /// <inheritdoc />
    protected internal override void Paint(SKCanvas canvas, DrawArea area)
    {
        float alpha = EffectiveAlpha;
        if (alpha <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        var size = new SKSize(area.Width, area.Height);
        if (_dirty || size != _builtSize)
            Build(size);
        var matrix = canvas.TotalMatrix;
        if (Placed(matrix, size, alpha) is { } look)
        {
            if (look == _cached && HasPicture)
            {
                DrawPicture(canvas, look);
                return;
            }
            if (look == _seen)
                _seenFrames++;
            else
            {
                _seen = look;
                _seenFrames = 1;
            }
        }
        else
            _seenFrames = 0;
        PaintLayers(canvas, area, alpha);
    }

    /// <inheritdoc />
    protected internal override int LookStamp(DrawArea area) =>
        HashCode.Combine(_look, EffectiveAlpha, area.Width, area.Height, area.PixelScale);

    /// <inheritdoc />
    protected internal override SKRect? PaintBounds(DrawArea area) =>
        area.Width > 0 && area.Height > 0 ? Covered(new SKSize(area.Width, area.Height)) : SKRect.Empty;

    // The highlight is clipped to the inside of the border while the shape paints from its vectors.
    internal override SKRect? SoftClip(DrawArea area) =>
        _highlight > 0 && !HasPicture ? new SKRect(0, 0, area.Width, area.Height) : null;

    private void PaintLayers(SKCanvas canvas, DrawArea area, float alpha)
    {
        var size = new SKSize(area.Width, area.Height);
        if (_shadowBlur > 0 && _shadowColor.Alpha > 0)
            PaintShadow(canvas, area, alpha);

        var tint = TintRgb;
        _paint.Style = SKPaintStyle.Fill;
        if (_fill.Kind != FillKind.None)
        {
            if (_fillShader is null)
                _paint.Color = Fade(Multiply(_fill.From, tint), alpha);
            else
                _paint.Color = new SKColor(255, 255, 255, Renderer.ToByte(alpha));
            _paint.Shader = _fillShader;
            canvas.DrawRoundRect(_outline, _paint);
            _paint.Shader = null;
        }
        if (_highlightShader is not null)
        {
            canvas.Save();
            canvas.ClipRoundRect(_inner, SKClipOperation.Intersect, antialias: true);
            _paint.Color = new SKColor(255, 255, 255, Renderer.ToByte(alpha));
            _paint.Shader = _highlightShader;
            canvas.DrawRect(0, 0, size.Width, size.Height * HighlightDepth, _paint);
            _paint.Shader = null;
            canvas.Restore();
        }
        if (BorderWidth > 0 && BorderColor.Alpha > 0)
        {
            _paint.Style = SKPaintStyle.Stroke;
            _paint.StrokeWidth = BorderWidth;
            _paint.Color = Fade(Multiply(BorderColor, tint), alpha);
            canvas.DrawRoundRect(_borderLine, _paint);
        }
    }

    /// <inheritdoc />
    protected override bool ContainsPoint(float x, float y, float width, float height) => _kind switch
    {
        ShapeKind.Ellipse => Mask.InEllipse(new Vector2(x, y), new Vector2(width, height)),
        _ => Mask.InRoundedRectangle(new Vector2(x, y), new Vector2(width, height), Corner(new SKSize(width, height))),
    };

    /// <inheritdoc />
    /// <remarks>A picture too large for the atlas is let go of while the shape is hidden (a closed dialog's panels):
    /// shown again, the shape paints itself once and is pictured anew, as when it first showed.</remarks>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_picture is null)
            return;
        _picture.Dispose();
        _picture = null;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        DropPicture();
        _fillShader?.Dispose();
        _highlightShader?.Dispose();
        _shadow?.Dispose();
        _paint.Dispose();
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
        _look++;
    }

    // A change that needs no new shaders or shadow, only a new picture.
    private void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _look++;
    }

    private bool HasPicture => _picture is not null || _region is { IsAlive: true };

    // How the shape shows this frame, or null when it can't be drawn as an upright picture (rotated, flipped, skewed).
    private Look? Placed(SKMatrix m, SKSize size, float alpha)
    {
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1)
            return null;
        float fx = Subpixel(m.TransX), fy = Subpixel(m.TransY);
        return new Look(_look, Renderer.ToByte(alpha), size, m.ScaleX, m.ScaleY, fx, fy);
    }

    private static float Subpixel(float t) => MathF.Round((t - MathF.Floor(t)) * SubpixelSteps) / SubpixelSteps;

    // What the picture covers, in units of the shape's rectangle: the shape and its shadow.
    private SKRect Covered(SKSize size)
    {
        var rect = new SKRect(0, 0, size.Width, size.Height);
        if (_shadowBlur > 0 && _shadowColor.Alpha > 0)
        {
            float pad = _shadowBlur * 1.5f + 1;
            rect.Union(new SKRect(-pad + _shadowOffset.X, -pad - _shadowOffset.Y,
                size.Width + pad + _shadowOffset.X, size.Height + pad - _shadowOffset.Y));
        }
        return rect;
    }

    // The picture's pixels relative to the pixel the shape's origin falls in.
    private SKRectI PictureBounds(Look look)
    {
        var c = Covered(look.Size);
        return new SKRectI((int)MathF.Floor(c.Left * look.ScaleX + look.OffsetX), (int)MathF.Floor(c.Top * look.ScaleY + look.OffsetY),
            (int)MathF.Ceiling(c.Right * look.ScaleX + look.OffsetX), (int)MathF.Ceiling(c.Bottom * look.ScaleY + look.OffsetY));
    }

    private void MakePicture(Look look)
    {
        DropPicture();
        _cached = look;
        var bounds = PictureBounds(look);
        int width = bounds.Width, height = bounds.Height;
        if (width <= 0 || height <= 0 || width > LargestPicture || height > LargestPicture)
            return;
        float alpha = look.Alpha / 255f;
        var area = new DrawArea(look.Size.Width, look.Size.Height, MathF.Sqrt(look.ScaleX * look.ScaleY));
        void Draw(SKCanvas canvas)
        {
            canvas.Translate(look.OffsetX - bounds.Left, look.OffsetY - bounds.Top);
            canvas.Scale(look.ScaleX, look.ScaleY);
            PaintLayers(canvas, area, alpha);
        }
        _region = World.ShapeAtlas.Place(width, height, Draw);
        if (_region is not null)
            return;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return;
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas);
        _picture = Gpu.Keep(surface.Snapshot());
    }

    private void DrawPicture(SKCanvas canvas, Look look)
    {
        var m = canvas.TotalMatrix;
        var bounds = PictureBounds(look);
        // The origin's pixel, from the same rounding that gave the picture its offset within a pixel.
        float originX = MathF.Round(m.TransX - look.OffsetX), originY = MathF.Round(m.TransY - look.OffsetY);
        var dest = SKRect.Create(originX + bounds.Left, originY + bounds.Top, bounds.Width, bounds.Height);
        var image = _region is { IsAlive: true } region ? region.Image : new SpriteImage(_picture!, SKRect.Create(_picture!.Width, _picture.Height));
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = SKColors.White;
        canvas.SetMatrix(SKMatrix.Identity);
        canvas.DrawImage(image.Image, image.Source, dest, _sampling, _paint);
    }

    private void DropPicture()
    {
        _region?.Release();
        _region = null;
        _picture?.Dispose();
        _picture = null;
    }

    // Everything the picture depends on: the look's version, the opacity, the size and where it falls in a pixel.
    private readonly record struct Look(int Version, byte Alpha, SKSize Size, float ScaleX, float ScaleY, float OffsetX, float OffsetY);

    private float Corner(SKSize size) => _kind switch
    {
        ShapeKind.Pill => MathF.Min(size.Width, size.Height) / 2,
        ShapeKind.Ellipse => MathF.Min(size.Width, size.Height) / 2,
        _ => MathF.Min(_radius, MathF.Min(size.Width, size.Height) / 2),
    };

    private float InnerRadius(SKSize size, float inset) => MathF.Max(0, Corner(size) - inset);

    private static SKRect InnerRect(SKSize size, float inset) => new(inset, inset, size.Width - inset, size.Height - inset);

    private void SetOutline(SKRoundRect target, SKRect rect, float radius)
    {
        if (_kind == ShapeKind.Ellipse)
            target.SetOval(rect);
        else
            target.SetRect(rect, radius, radius);
    }

    private void SetInner(SKSize size)
    {
        float inset = MathF.Max(BorderWidth, 1);
        SetOutline(_inner, InnerRect(size, inset), InnerRadius(size, inset));
    }

    private void Build(SKSize size)
    {
        bool shadowStale = _dirty || size != _shadowSize;
        _dirty = false;
        _builtSize = size;
        SetOutline(_outline, new SKRect(0, 0, size.Width, size.Height), Corner(size));
        SetInner(size);
        SetOutline(_borderLine, InnerRect(size, _borderWidth / 2), InnerRadius(size, _borderWidth / 2));

        var tint = TintRgb;
        _fillShader?.Dispose();
        _fillShader = null;
        if (_fill.Kind is FillKind.Vertical or FillKind.Horizontal or FillKind.Radial)
        {
            SKColor[] colors = [Multiply(_fill.From, tint), Multiply(_fill.To, tint)];
            _fillShader = _fill.Kind switch
            {
                FillKind.Vertical => SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Height), colors, SKShaderTileMode.Clamp),
                FillKind.Horizontal => SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.Width, 0), colors, SKShaderTileMode.Clamp),
                _ => SKShader.CreateRadialGradient(new SKPoint(size.Width / 2, size.Height / 2),
                    MathF.Sqrt(size.Width * size.Width + size.Height * size.Height) / 2, colors, SKShaderTileMode.Clamp),
            };
        }
        _highlightShader?.Dispose();
        _highlightShader = null;
        if (_highlight > 0)
        {
            SKColor[] sheen = [SKColors.White.WithAlpha(Renderer.ToByte(_highlight)), SKColors.White.WithAlpha(0)];
            _highlightShader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Height * HighlightDepth), sheen, SKShaderTileMode.Clamp);
        }
        if (shadowStale)
        {
            _shadow?.Dispose();
            _shadow = null;
        }
    }

    private void PaintShadow(SKCanvas canvas, DrawArea area, float alpha)
    {
        float scale = MathF.Max(area.PixelScale, 0.25f);
        if (_shadow is null || scale > _shadowScale * ShadowRescaleRatio || scale < _shadowScale / ShadowRescaleRatio)
            RasterShadow(new SKSize(area.Width, area.Height), scale);
        if (_shadow is null)
            return;
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = new SKColor(255, 255, 255, Renderer.ToByte(alpha));
        var dest = new SKRect(-_shadowPad + ShadowOffset.X, -_shadowPad - ShadowOffset.Y,
            area.Width + _shadowPad + ShadowOffset.X, area.Height + _shadowPad - ShadowOffset.Y);
        canvas.DrawImage(_shadow, dest, _sampling, _paint);
    }

    private void RasterShadow(SKSize size, float scale)
    {
        _shadow?.Dispose();
        _shadow = null;
        _shadowScale = scale;
        _shadowSize = size;
        _shadowPad = _shadowBlur * 1.5f + 1;
        // A blur holds no detail finer than itself: it is rastered no finer than it needs to be drawn smoothly
        // scaled up, which keeps a large panel's shadow a fraction of the panel's pixels.
        if (_shadowBlur > 0)
            scale = MathF.Min(scale, ShadowBlurPixels / (_shadowBlur / 2));
        int width = (int)MathF.Ceiling((size.Width + 2 * _shadowPad) * scale);
        int height = (int)MathF.Ceiling((size.Height + 2 * _shadowPad) * scale);
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            return;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / (size.Width + 2 * _shadowPad), height / (size.Height + 2 * _shadowPad));
        canvas.Translate(_shadowPad, _shadowPad);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, _shadowBlur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = _shadowColor, MaskFilter = blur };
        using var outline = new SKRoundRect();
        SetOutline(outline, new SKRect(0, 0, size.Width, size.Height), Corner(size));
        canvas.DrawRoundRect(outline, paint);
        _shadow = surface.Snapshot();
    }
}
