using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Ui;

/// <summary>Fades a node and everything under it as one layer, and can turn off its presses.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    /// <summary>Opacity of the whole subtree, 0 to 1; drawn as one layer, so overlaps don't show through.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the buttons and fields below ignore presses (they still block them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below takes presses: they fall through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
