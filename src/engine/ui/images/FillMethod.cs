namespace Tessaro.Engine.Ui.Images;

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right (or the reverse when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge to the top (or the reverse when inverted).</summary>
    Vertical,

    /// <summary>Clockwise round the centre from the top (anticlockwise when inverted): timers.</summary>
    Radial,
}
