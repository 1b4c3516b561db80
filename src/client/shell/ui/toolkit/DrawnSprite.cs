using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>A small picture drawn in code rather than loaded, rastered once for each density it shows at.</summary>
/// <remarks>
/// The drawing gets a canvas scaled to the natural size, so it draws in units. Densities are rounded up to quarter
/// octaves, as the loaded sprites' are, so a scale tween rasters a few times at first and never in a steady frame.
/// Main thread only.
/// </remarks>
internal sealed class DrawnSprite(Vector2 size, Action<SKCanvas> draw) : ISpriteSource
{
    private const int StepsPerOctave = 4, MaxPixels = 1024;

    private readonly Dictionary<int, SKImage> _cache = [];

    /// <inheritdoc />
    public Vector2 Size { get; } = size;

    /// <inheritdoc />
    public Vector4 Border => Vector4.Zero;

    /// <inheritdoc />
    public SpriteImage? Raster(float pixelsPerUnit)
    {
        int bucket = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 1f / 16)) * StepsPerOctave - 1e-4f);
        if (!_cache.TryGetValue(bucket, out var image))
        {
            float scale = MathF.Pow(2, bucket / (float)StepsPerOctave);
            int width = Math.Clamp((int)MathF.Ceiling(Size.X * scale), 1, MaxPixels);
            int height = Math.Clamp((int)MathF.Ceiling(Size.Y * scale), 1, MaxPixels);
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            if (surface is null)
                return null;
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(width / Size.X, height / Size.Y);
            draw(surface.Canvas);
            image = surface.Snapshot();
            _cache[bucket] = image;
        }
        return new SpriteImage(image, SKRect.Create(image.Width, image.Height));
    }
}
