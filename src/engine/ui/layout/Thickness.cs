namespace Tessaro.Engine.Ui.Layout;

/// <summary>Space inside each edge of a layout group, in units.</summary>
public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same space on every side.</summary>
    public Thickness(float all)
        : this(all, all, all, all) { }
}
