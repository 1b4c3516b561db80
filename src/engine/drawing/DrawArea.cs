namespace Tessaro.Engine.Drawing;

/// <summary>Where a graphic paints: its rectangle from (0, 0) at the top-left, y down, in canvas units.</summary>
/// <param name="Width">The rectangle's width in units.</param>
/// <param name="Height">The rectangle's height in units.</param>
/// <param name="PixelScale">Device pixels per unit here, for caches that raster at the size they show.</param>
public readonly record struct DrawArea(float Width, float Height, float PixelScale);
