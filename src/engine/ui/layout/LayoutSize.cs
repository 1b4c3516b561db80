using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Layout;

/// <summary>Tells layout groups the size a child wants, or to leave it alone.</summary>
public sealed class LayoutSize : Component
{
    /// <summary>The width wanted; negative to use the content's or the current width.</summary>
    public float Width { get; set; } = -1;

    /// <summary>The height wanted; negative to use the content's or the current height.</summary>
    public float Height { get; set; } = -1;

    /// <summary>When true, the size comes from the node's content (a text's lines, a sprite) where not set above.</summary>
    public bool FitContent { get; set; }

    /// <summary>When true, groups skip the child entirely.</summary>
    public bool Ignore { get; set; }
}
