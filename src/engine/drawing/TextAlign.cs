namespace Tessaro.Engine.Drawing;

/// <summary>Where lines sit across the text's rectangle.</summary>
public enum TextAlign
{
    /// <summary>Against the left edge.</summary>
    Left,

    /// <summary>Centred.</summary>
    Center,

    /// <summary>Against the right edge.</summary>
    Right,
}
