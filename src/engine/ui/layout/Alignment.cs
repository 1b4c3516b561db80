namespace Tessaro.Engine.Ui.Layout;

/// <summary>Where a layout group places its content when the content is smaller than the group.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
