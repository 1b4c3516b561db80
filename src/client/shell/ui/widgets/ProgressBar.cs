using Tessaro.Engine.Scene;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A plain bar whose progress is a share of its background's width.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>The full length of the bar.</summary>
    public required Node Background { get; init; }

    /// <summary>The filled part, from the left.</summary>
    public required Node Progress { get; init; }

    /// <summary>The share shown, 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> of the bar.</summary>
    public void SetValue(float value)
    {
        Value = value;
        Progress.Size = Progress.Size with { X = Background.RectSize.X * value };
    }
}
