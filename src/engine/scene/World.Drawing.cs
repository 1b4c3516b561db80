using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    private Renderer? _renderer;
    private Assets.SpriteAtlas? _shapeAtlas;

    // Shapes that hold still are painted once into pages of their own, apart from the sprites', since shape
    // pictures are given back whenever a shape changes.
    internal Assets.SpriteAtlas ShapeAtlas => _shapeAtlas ??= new Assets.SpriteAtlas(Gpu);

    /// <summary>The GPU context that the window draws this world with; the window sets it when it first draws the world.</summary>
    public Gpu Gpu { get; } = new();

    // Pixels of shape pictures a frame may paint: a screen that has just settled pictures its shapes over a few frames,
    // not all in one, and they draw from vectors until then.
    private const long ShapePicturePixelsPerFrame = 1L << 18;
    private long _shapePicturePixelsLeft;

    /// <summary>Starts a frame's allowance of shape pictures.</summary>
    internal void StartShapePictures() => _shapePicturePixelsLeft = ShapePicturePixelsPerFrame;

    /// <summary>Whether a shape picture of <paramref name="pixels"/> may be painted in this frame; the first always may.</summary>
    internal bool TakeShapePicture(long pixels)
    {
        if (_shapePicturePixelsLeft <= 0)
            return false;
        _shapePicturePixelsLeft -= pixels;
        return true;
    }

    /// <summary>What paints the frames of this world.</summary>
    public Renderer Renderer => _renderer ??= new Renderer(this);

    /// <summary>Paints the frame onto <paramref name="canvas"/>, which covers a window of the given pixels.</summary>
    /// <param name="targetKeepsFrame">True when the canvas still shows what this world last drew into it (a window
    /// whose back buffer is kept after it is shown); only what changed is then painted again.</param>
    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight, bool targetKeepsFrame = false)
    {
        Resize(pixelWidth, pixelHeight);
        Renderer.Draw(canvas, pixelWidth, pixelHeight, targetKeepsFrame);
    }
}
