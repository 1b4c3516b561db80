using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>Turns a node endlessly at a constant speed while it exists: the spinners of the loading screens.</summary>
public sealed class Spinning : Component
{
    /// <summary>Seconds of one turn.</summary>
    public float TurnSeconds { get; init; } = SpinningExtensions.DefaultTurnSeconds;

    /// <summary>Degrees of one turn; negative turns clockwise.</summary>
    public float Degrees { get; init; } = SpinningExtensions.Clockwise;

    private Tween? _spin;

    /// <inheritdoc />
    protected override void Start() => _spin = Node.Spin(Degrees, TurnSeconds);

    /// <inheritdoc />
    protected override void OnDestroy() => _spin?.Kill();
}

/// <summary>The endless spin: a layout asks for it once the node shows (<see cref="Spinning(Node, float, float)"/>),
/// a behaviour starts it at once (<see cref="Spin"/>).</summary>
public static class SpinningExtensions
{
    /// <summary>One clockwise turn, in degrees.</summary>
    public const float Clockwise = -360;

    /// <summary>One counter-clockwise turn, in degrees.</summary>
    public const float CounterClockwise = 360;

    /// <summary>Seconds of one turn unless a caller says otherwise.</summary>
    public const float DefaultTurnSeconds = 2;

    /// <summary>Makes the node spin endlessly once it is shown.</summary>
    public static Node Spinning(this Node node, float degrees = Clockwise, float turnSeconds = DefaultTurnSeconds) =>
        node.With(new Spinning { Degrees = degrees, TurnSeconds = turnSeconds });

    /// <summary>Starts turning the node endlessly, <paramref name="degrees"/> every <paramref name="turnSeconds"/>,
    /// at an even speed; the turn dies with the node.</summary>
    public static Tween Spin(this Node node, float degrees = Clockwise, float turnSeconds = DefaultTurnSeconds) =>
        node.RotateBy(degrees, turnSeconds).SetEase(Ease.Linear).SetLoops(-1);
}
