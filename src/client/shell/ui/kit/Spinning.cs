using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Shell.Ui;

/// <summary>Turns a node endlessly at a constant speed while it exists: the spinners of the loading screens.</summary>
public sealed class Spinning : Component
{
    /// <summary>Seconds of one turn.</summary>
    public float TurnSeconds { get; init; } = 2;

    /// <summary>Degrees of one turn; negative turns clockwise.</summary>
    public float Degrees { get; init; } = -360;

    private Tween? _spin;

    /// <inheritdoc />
    protected override void Start() =>
        _spin = Node.RotateBy(Degrees, TurnSeconds).SetEase(Ease.Linear).SetLoops(-1);

    /// <inheritdoc />
    protected override void OnDestroy() => _spin?.Kill();
}

/// <summary>Adds the endless spin to a node.</summary>
public static class SpinningExtensions
{
    /// <summary>Makes the node spin endlessly once it is shown.</summary>
    public static Node Spinning(this Node node, float degrees = -360, float turnSeconds = 2) =>
        node.With(new Spinning { Degrees = degrees, TurnSeconds = turnSeconds });
}
