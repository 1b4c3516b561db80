using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    private Renderer? _renderer;
    private Assets.SpriteAtlas? _shapeAtlas;

    // Shapes that hold still are painted once into pages of their own, apart from the sprites', since shape
    // pictures are given back whenever a shape changes.
    internal Assets.SpriteAtlas ShapeAtlas => _shapeAtlas ??= new Assets.SpriteAtlas();

    /// <summary>What paints the frames of this world.</summary>
    public Renderer Renderer => _renderer ??= new Renderer(this);

    /// <summary>Paints the frame onto <paramref name="canvas"/>, which covers a window of the given pixels.</summary>
    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Resize(pixelWidth, pixelHeight);
        Renderer.Draw(canvas, pixelWidth, pixelHeight);
    }
}
