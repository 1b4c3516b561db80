namespace Tessaro.Engine.Input;

/// <summary>A component that follows a pointer dragged from it (or from something below it without its own).</summary>
public interface IDragHandler
{
    /// <summary>Whether the drag waits for the pointer to travel the drag threshold; sliders follow at once.</summary>
    bool UsesDragThreshold => true;

    /// <summary>The drag started.</summary>
    void OnBeginDrag(PointerEvent e);

    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEvent e);

    /// <summary>The pointer went up.</summary>
    void OnEndDrag(PointerEvent e);
}
