namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the pointer went down on the node or one below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on the node or one below it.</summary>
    void OnPointerDown(PointerEvent e);
}
