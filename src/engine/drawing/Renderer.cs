using SkiaSharp;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Drawing;

/// <summary>Paints the loaded scenes onto a Skia canvas: the window's, or an offscreen one for pictures.</summary>
public sealed class Renderer
{
    private readonly World _world;

    internal Renderer(World world) => _world = world;

    internal void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        canvas.Clear(SKColors.Black);
    }
}
