namespace Tessaro.Engine.Drawing;

/// <summary>The weights of the game's typeface that text may use.</summary>
public enum FontWeight
{
    /// <summary>Body text.</summary>
    Regular = 400,

    /// <summary>Labels that need a little more presence.</summary>
    Medium = 500,

    /// <summary>Buttons and headings.</summary>
    SemiBold = 600,

    /// <summary>Titles and amounts.</summary>
    Bold = 700,
}
