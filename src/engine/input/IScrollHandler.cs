namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the wheel turned over the node.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the node.</summary>
    void OnScroll(PointerEvent e);
}
