namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the pointer went down and up here without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up here without dragging.</summary>
    void OnPointerClick(PointerEvent e);
}
