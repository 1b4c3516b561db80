namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the pointer that went down here went up, or a drag took it over.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down here went up, or a drag took it over.</summary>
    void OnPointerUp(PointerEvent e);
}
