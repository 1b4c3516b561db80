namespace Tessaro.Engine.Input;

/// <summary>A component told by the input system: the pointer came over the node or one below it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the node or one below it.</summary>
    void OnPointerEnter(PointerEvent e);
}
