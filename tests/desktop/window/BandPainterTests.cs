using SkiaSharp;
using Tessaro.Desktop.Window;

namespace Tessaro.Desktop.Tests.Window;

public sealed class BandPainterTests
{
    private const int Width = 640, Height = 480;

    // A soft-edged clip (a mask's rounded corners, a timer's wedge) cut by a band's border antialiases a little
    // differently there; a band in the wrong rows, or rows left unpainted, differ wholly.
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(5, false, 1)]
    [InlineData(8, false, 1)]
    [InlineData(5, true, 8)]
    [InlineData(8, true, 8)]
    public void A_frame_painted_in_bands_equals_the_frame_painted_on_one_thread(int bands, bool softClip, int levels)
    {
        // Only the area that the frame paints is banded: the pixels outside it must stay as they were.
        var area = new SKRectI(40, 30, 600, 470);
        using var picture = Frame(area, softClip);
        using var expected = Painted(picture, area, bands: 1);
        using var banded = Painted(picture, area, bands);

        int worst = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                SKColor a = expected.GetPixel(x, y), b = banded.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))));
            }
        Assert.True(worst <= levels, $"a banded pixel differs by {worst} levels");
        Assert.Equal(SKColors.Teal, banded.GetPixel(10, 10));
    }

    [Fact]
    public void A_painter_can_be_given_new_pixels_and_stopped()
    {
        using var painter = new BandPainter(4);
        using var first = new SKBitmap(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var second = new SKBitmap(new SKImageInfo(300, 300, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var picture = Frame(new SKRectI(0, 0, 300, 300));
        painter.Target(first.Info, first.GetPixels(), first.RowBytes);
        painter.Paint(picture, new SKRectI(0, 0, 200, 200));
        painter.Target(second.Info, second.GetPixels(), second.RowBytes);
        painter.Paint(picture, new SKRectI(0, 0, 300, 300));
        Assert.Equal(second.GetPixel(5, 5), first.GetPixel(5, 5));
        Assert.NotEqual(SKColors.Empty, second.GetPixel(250, 250));
    }

    private static SKBitmap Painted(SKPicture picture, SKRectI area, int bands)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Teal);
        using var painter = new BandPainter(bands);
        painter.Target(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        painter.Paint(picture, area);
        return bitmap;
    }

    // What the game's frames are made of, all crossing the bands' borders: pictures scaled and turned, text, a
    // gradient, a faded group, a blurred shadow and, when asked, a picture under a rounded clip. (Paths drawn straight
    // onto the canvas may antialias differently under another clip, by tens of levels; the game draws its shapes as
    // pictures.)
    private static SKPicture Frame(SKRectI area, bool softClip = false)
    {
        using var disc = Disc();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Width, Height));
        canvas.ClipRect(area);
        canvas.Clear(SKColors.Navy);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [SKColors.Gold, SKColors.DarkRed], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(60, 40, 580, 460), paint);
        paint.Shader = null;
        canvas.DrawImage(disc, new SKRect(131.5f, 51.25f, 508.5f, 428.75f), sampling, paint);
        paint.ImageFilter = SKImageFilter.CreateDropShadow(6, 9, 8, 8, SKColors.Black);
        canvas.DrawImage(disc, new SKRect(90, 57, 240, 207), sampling, paint);
        paint.ImageFilter = null;
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        canvas.SaveLayer(fade);
        canvas.RotateDegrees(17, 320, 240);
        using var font = new SKFont(SKTypeface.Default, 47);
        paint.Color = SKColors.LightGreen;
        canvas.DrawText("Nine seats, one pot", 80, 300, SKTextAlign.Left, font, paint);
        canvas.DrawImage(disc, new SKRect(300, 330, 560, 469), sampling, paint);
        canvas.Restore();
        if (softClip)
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(new SKRect(100, 90, 540, 400), 60), SKClipOperation.Intersect, antialias: true);
            canvas.DrawImage(disc, new SKRect(80, 80, 560, 420), sampling, paint);
            canvas.Restore();
        }
        return recorder.EndRecording();
    }

    private static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(100, 100, 96, paint);
        return surface.Snapshot();
    }
}
