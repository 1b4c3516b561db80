namespace Tessaro.Engine.Ui.Shapes;

/// <summary>The outline of a procedural shape.</summary>
public enum ShapeKind
{
    /// <summary>A rectangle with corners of the shape's radius (0 for square corners).</summary>
    RoundedRectangle,

    /// <summary>Fully rounded ends: the radius is half the shorter side.</summary>
    Pill,

    /// <summary>The ellipse inside the rectangle; a circle when square.</summary>
    Ellipse,
}
