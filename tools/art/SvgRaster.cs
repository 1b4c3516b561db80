using SkiaSharp;
using Svg.Skia;

namespace Tessaro.Tools.Art;

/// <summary>Rasterises SVG files with Skia, for the window icon and the review sheets.</summary>
public static class SvgRaster
{
    /// <summary>Draws an SVG file scaled to fit a box on the canvas, centred in it.</summary>
    public static void DrawFitted(SKCanvas canvas, string svgPath, SKRect box)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidOperationException($"Unreadable SVG: {svgPath}");
        var bounds = picture.CullRect;
        var scale = Math.Min(box.Width / bounds.Width, box.Height / bounds.Height);
        canvas.Save();
        canvas.Translate(box.MidX - bounds.Width * scale / 2, box.MidY - bounds.Height * scale / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>Renders an SVG file to a square PNG of the given size.</summary>
    public static byte[] RenderPng(string svgPath, int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawFitted(canvas, svgPath, new SKRect(0, 0, size, size));
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
