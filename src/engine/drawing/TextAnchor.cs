namespace Tessaro.Engine.Drawing;

/// <summary>Where the block of lines sits up and down the text's rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Against the top edge.</summary>
    Top,

    /// <summary>Centred.</summary>
    Middle,

    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
