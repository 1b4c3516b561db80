namespace Tessaro.Engine.Ui;

/// <summary>The outline a mask clips its children to.</summary>
public enum MaskShape
{
    /// <summary>The node's rectangle.</summary>
    Rectangle,

    /// <summary>The rectangle with rounded corners of the mask's radius.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inside the rectangle (a circle for a square node): avatars.</summary>
    Ellipse,
}
