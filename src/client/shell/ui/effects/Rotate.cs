using System.Numerics;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>Turns its object about the vertical axis at a constant speed.</summary>
public sealed class Rotate : Engine.Scene.Component
{
    private const float DegreesPerSecond = 100;

    /// <summary>The object's rotation angles, in degrees: x unused, y about the vertical axis, z about the screen's normal.</summary>
    public Vector3 angle;

    /// <inheritdoc />
    protected override void Start() => angle = new Vector3(0, Node.RotationY, Node.Rotation);

    /// <inheritdoc />
    protected override void Update()
    {
        angle.Y += DegreesPerSecond * World.Time.Delta;
        Node.RotationY = angle.Y;
        Node.Rotation = angle.Z;
    }
}
