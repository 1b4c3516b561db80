using System.Numerics;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Ui.Images;

/// <summary>A picture an <see cref="Image"/> draws, rastered by its owner at the density it shows at.</summary>
public interface ISpriteSource
{
    /// <summary>The picture's natural size in canvas units.</summary>
    Vector2 Size { get; }

    /// <summary>Nine-slice insets in units of <see cref="Size"/>: left, bottom, right, top; all zero when not sliced.</summary>
    Vector4 Border { get; }

    /// <summary>The picture rastered at <paramref name="pixelsPerUnit"/> device pixels per unit; the source caches it.</summary>
    SpriteImage? Raster(float pixelsPerUnit);

    /// <summary>The picture for drawing a frame: while its size is still moving, a source may hand out a nearby size it has already.</summary>
    SpriteImage? RasterForFrame(float pixelsPerUnit) => Raster(pixelsPerUnit);

    /// <summary>Rasters what <see cref="RasterForFrame"/> will ask for, before anything of the frame is drawn.</summary>
    void Ready(float pixelsPerUnit) => RasterForFrame(pixelsPerUnit);
}
