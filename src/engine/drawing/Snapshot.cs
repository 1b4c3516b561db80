using SkiaSharp;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Drawing;

/// <summary>Paints a world without a window, into a bitmap or a PNG file, with the same code as the window.</summary>
public static class Snapshot
{
    /// <summary>Renders the world at <paramref name="width"/> × <paramref name="height"/> pixels into a new bitmap.</summary>
    public static SKBitmap Render(World world, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var surface = SKSurface.Create(info, bitmap.GetPixels(), info.RowBytes)
                            ?? throw new InvalidOperationException("No raster surface could be made.");
        world.Render(surface.Canvas, width, height);
        surface.Flush();
        return bitmap;
    }

    /// <summary>Renders the world and writes it as a PNG to <paramref name="path"/>.</summary>
    public static void RenderPng(World world, int width, int height, string path)
    {
        using var bitmap = Render(world, width, height);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
