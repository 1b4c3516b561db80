using Tessaro.Engine.Input;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>A pressable area: click listeners, pointer down and up events, state tint and the hand cursor.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs when the button is clicked (down and up on it, without dragging) while interactable.</summary>
    public Signal Clicked { get; } = new();

    /// <summary>Runs when a pointer goes down on the button while interactable.</summary>
    public Signal<PointerEvent> PointerDown { get; } = new();

    /// <summary>Runs when the pointer that went down on the button goes up or starts dragging.</summary>
    public Signal<PointerEvent> PointerUp { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            Clicked.Invoke(World.Logger);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
            PointerDown.Invoke(e, World.Logger);
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEvent e)
    {
        bool was = IsPressed;
        base.OnPointerUp(e);
        if (was)
            PointerUp.Invoke(e, World.Logger);
    }
}
