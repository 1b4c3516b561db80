namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the pointer left the node and everything below it.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the node and everything below it.</summary>
    void OnPointerExit(PointerEvent e);
}
