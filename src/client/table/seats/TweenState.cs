using Tessaro.Engine.Tweens;

namespace Tessaro.Table.Seats;

/// <summary>Small questions about a tween that may not exist.</summary>
internal static class TweenState
{
    /// <summary>True when the tween exists and has neither finished nor been killed.</summary>
    public static bool IsRunning(this Tween? tween) => tween is { IsActive: true };
}
