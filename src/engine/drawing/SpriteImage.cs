using SkiaSharp;

namespace Tessaro.Engine.Drawing;

/// <summary>Where a rasterised picture lies: an image and the rectangle of it that holds the picture.</summary>
/// <remarks>Small pictures share atlas pages, so that many of them draw from one texture and are batched together.</remarks>
public readonly record struct SpriteImage(SKImage Image, SKRect Source)
{
    /// <summary>The picture's width in pixels.</summary>
    public float Width => Source.Width;

    /// <summary>The picture's height in pixels.</summary>
    public float Height => Source.Height;

    /// <summary>Stands for the picture's pixels while <see cref="Image"/> is read afresh around them (a shared page
    /// that takes in more pictures); 0 when the image itself does.</summary>
    public int Pixels { get; init; }
}
