using SkiaSharp;

namespace Tessaro.Engine.Tweens;

/// <summary>Something drawn in one colour that tweens can change and fade (images, texts).</summary>
public interface IColored
{
    /// <summary>The colour, alpha included.</summary>
    SKColor Color { get; set; }
}
