using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>Tweens of a node's placement: moves, scales, turns and sizes, each from where the node is when it begins.</summary>
public static class NodeTweens
{
    private const float FullTurn = 360;
    private const float HalfTurn = 180;

    /// <summary>Moves the node's anchored position to <paramref name="position"/>.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        Make(node, () => node.Position, v => node.Position = v, position, duration);

    /// <summary>Moves the node's anchored position by <paramref name="offset"/>.</summary>
    public static Tween MoveBy(this Node node, Vector2 offset, float duration) =>
        Make(node, () => node.Position, v => node.Position = v, offset, duration, static (start, by) => start + by);

    /// <summary>Moves the node's anchored x to <paramref name="x"/>, leaving y alone.</summary>
    public static Tween MoveXTo(this Node node, float x, float duration) =>
        Tween.To(() => node.Position.X, v => node.Position = node.Position with { X = v }, x, duration, node);

    /// <summary>Moves the node's anchored y to <paramref name="y"/>, leaving x alone.</summary>
    public static Tween MoveYTo(this Node node, float y, float duration) =>
        Tween.To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, y, duration, node);

    /// <summary>Moves the node's pivot, in its parent's space, to <paramref name="position"/>.</summary>
    public static Tween MoveLocalTo(this Node node, Vector2 position, float duration) =>
        Make(node, () => node.LocalPosition, v => node.LocalPosition = v, position, duration);

    /// <summary>Moves the node's pivot, on the canvas, to <paramref name="position"/>.</summary>
    public static Tween MoveWorldTo(this Node node, Vector2 position, float duration) =>
        Make(node, () => node.WorldPosition, v => node.WorldPosition = v, position, duration);

    /// <summary>Scales the node evenly to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>Scales the node to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        Make(node, () => node.Scale, v => node.Scale = v, scale, duration);

    /// <summary>Scales the node's width alone to <paramref name="x"/> (a flat flip).</summary>
    public static Tween ScaleXTo(this Node node, float x, float duration) =>
        Tween.To(() => node.Scale.X, v => node.Scale = node.Scale with { X = v }, x, duration, node);

    /// <summary>Scales the node's height alone to <paramref name="y"/>.</summary>
    public static Tween ScaleYTo(this Node node, float y, float duration) =>
        Tween.To(() => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, y, duration, node);

    /// <summary>Turns the node about the screen's normal to <paramref name="degrees"/>, the plain way or the shortest.</summary>
    /// <remarks>The plain way counts past 360: from 0 to 720 is two full turns.</remarks>
    public static Tween RotateTo(this Node node, float degrees, float duration, bool shortest = false) =>
        new ValueTween<float, FloatMix>(node, () => node.Rotation, 0, v => node.Rotation = v, degrees, duration,
            shortest ? ShortestEnd : null);

    /// <summary>Turns the node about the screen's normal by <paramref name="degrees"/>.</summary>
    public static Tween RotateBy(this Node node, float degrees, float duration) =>
        new ValueTween<float, FloatMix>(node, () => node.Rotation, 0, v => node.Rotation = v, degrees, duration,
            static (start, by) => start + by);

    /// <summary>Turns the node about its vertical axis to <paramref name="degrees"/> (card flips: -90 is edge-on).</summary>
    public static Tween TurnTo(this Node node, float degrees, float duration) =>
        Tween.To(() => node.RotationY, v => node.RotationY = v, degrees, duration, node);

    /// <summary>Changes the node's size (added to its anchored span) to <paramref name="size"/>.</summary>
    public static Tween SizeTo(this Node node, Vector2 size, float duration) =>
        Make(node, () => node.Size, v => node.Size = v, size, duration);

    /// <summary>Changes the node's width alone to <paramref name="width"/>.</summary>
    public static Tween WidthTo(this Node node, float width, float duration) =>
        Tween.To(() => node.Size.X, v => node.Size = node.Size with { X = v }, width, duration, node);

    /// <summary>Kills the tweens that animate this object (for a node, also those of its components).</summary>
    /// <returns>How many tweens were killed.</returns>
    public static int KillTweens(this EngineObject target, bool complete = false)
    {
        var world = target switch
        {
            Node { InWorld: true } node => node.World,
            Component { IsDestroyed: false } component when component.Node.InWorld => component.World,
            _ => null,
        };
        return world?.Tweens.KillTweensOf(target, complete) ?? 0;
    }

    private static Tween Make(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration,
        Func<Vector2, Vector2, Vector2>? resolve = null) =>
        new ValueTween<Vector2, Vector2Mix>(node, get, default, set, end, duration, resolve);

    private static float ShortestEnd(float start, float end)
    {
        float turn = (end - start) % FullTurn;
        if (turn > HalfTurn)
            turn -= FullTurn;
        else if (turn < -HalfTurn)
            turn += FullTurn;
        return start + turn;
    }
}
