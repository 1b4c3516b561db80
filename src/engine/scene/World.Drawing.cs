using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    private Renderer? _renderer;

    /// <summary>Paints the frame onto <paramref name="canvas"/>, which covers a window of the given pixels.</summary>
    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Resize(pixelWidth, pixelHeight);
        (_renderer ??= new Renderer(this)).Draw(canvas, pixelWidth, pixelHeight);
    }
}
