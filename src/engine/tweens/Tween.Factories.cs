using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>A new, empty sequence: <c>Tween.Sequence().Wait(0.5f).Then(card.TurnTo(-90, 0.2f)).Call(ShowFace)</c>.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Counts a 64-bit amount from <paramref name="from"/> to exactly <paramref name="to"/>, calling <paramref name="step"/> each frame.</summary>
    public static Tween Count(long from, long to, float duration, Action<long> step) =>
        new ValueTween<long, CountMix>(null, null, from, step, to, duration);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="step"/> each frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> step) =>
        new ValueTween<float, FloatMix>(null, null, from, step, to, duration);

    /// <summary>Runs a vector from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="step"/> each frame.</summary>
    public static Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> step) =>
        new ValueTween<Vector2, Vector2Mix>(null, null, from, step, to, duration);

    /// <summary>Runs a number from what <paramref name="get"/> reads when the tween begins to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration, EngineObject? target = null) =>
        new ValueTween<float, FloatMix>(target, get, default, set, end, duration);

    /// <summary>Runs a vector from what <paramref name="get"/> reads when the tween begins to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, EngineObject? target = null) =>
        new ValueTween<Vector2, Vector2Mix>(target, get, default, set, end, duration);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public static Sequence After(float seconds, Action action) => Sequence().Wait(seconds).Call(action);
}
