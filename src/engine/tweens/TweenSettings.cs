using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>The fluent settings of a tween, each returning the tween itself: <c>node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (out-quad when not set; linear for sequences).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseKind = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first round.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.DelaySeconds = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: without end), each restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopKind = type;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> when the last round ends (not when the tween is killed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteAction += action;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> after every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateAction += action;
        return tween;
    }

    /// <summary>Binds the tween to <paramref name="target"/>: it dies when that object is destroyed and is found by its KillTweens.</summary>
    public static T BindTo<T>(this T tween, EngineObject target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }
}
