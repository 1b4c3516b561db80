namespace Tessaro.Engine.Ui.Shapes;

/// <summary>How a shape's inside is painted.</summary>
public enum FillKind
{
    /// <summary>Nothing: a border or shadow alone.</summary>
    None,

    /// <summary>One colour.</summary>
    Solid,

    /// <summary>A gradient from the top edge to the bottom edge.</summary>
    Vertical,

    /// <summary>A gradient from the left edge to the right edge.</summary>
    Horizontal,

    /// <summary>A gradient from the centre out to the corners.</summary>
    Radial,
}
