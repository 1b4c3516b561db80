using SkiaSharp;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>The tints a pressable widget gives its target graphic in each state, and how fast it changes.</summary>
/// <param name="Normal">At rest.</param>
/// <param name="Hovered">With the mouse over it.</param>
/// <param name="Pressed">While held down.</param>
/// <param name="Disabled">While not interactable.</param>
/// <param name="FadeSeconds">Time to blend from one tint to the next.</param>
public readonly record struct ColorTint(SKColor Normal, SKColor Hovered, SKColor Pressed, SKColor Disabled, float FadeSeconds)
{
    /// <summary>Slightly darker on hover, darker when pressed, greyed and half transparent when disabled.</summary>
    public static ColorTint Default { get; } = new(
        SKColors.White, new SKColor(235, 235, 235), new SKColor(200, 200, 200), new SKColor(200, 200, 200, 128), 0.1f);
}
