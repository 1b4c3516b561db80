using SkiaSharp;

namespace Tessaro.Engine.Ui;

/// <summary>Something whose colour can be set, so that an animation can fade or tint it without knowing its kind.</summary>
public interface IColorTarget
{
    /// <summary>The colour, alpha included.</summary>
    SKColor Color { get; set; }
}
