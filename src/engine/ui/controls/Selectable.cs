using SkiaSharp;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>Base of what can be pressed: interactable flag, hover and press state, the tint of its target, the hand cursor.</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IHandCursor
{
    private bool _hovered;
    private bool _pressed;
    private float _fade = 1;
    private SKColor _from = SKColors.White;

    /// <summary>Whether it reacts; a disabled one still blocks presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the first graphic on the node when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The tints for each state.</summary>
    public ColorTint Tint { get; set; } = ColorTint.Default;

    /// <summary>True when it is interactable and no group above it turns presses off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var n = Node; n is not null; n = n.Parent)
                if (n.GetComponent<CanvasGroup>() is { Interactable: false } group && group.IsActiveAndEnabled)
                    return false;
            return true;
        }
    }

    /// <summary>True while a pointer holds it down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True while the mouse is over it.</summary>
    public bool IsHovered => _hovered;

    /// <inheritdoc />
    public bool WantsHand => IsInteractable;

    /// <summary>The tint for the current state.</summary>
    protected SKColor StateColor =>
        !IsInteractable ? Tint.Disabled : _pressed ? Tint.Pressed : _hovered ? Tint.Hovered : Tint.Normal;

    /// <inheritdoc />
    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (TargetGraphic is { } target)
            target.StateTint = StateColor;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        if (TargetGraphic is { } target)
            target.StateTint = SKColors.White;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (TargetGraphic is not { } target)
            return;
        var goal = StateColor;
        if (target.StateTint == goal)
        {
            _fade = 1;
            return;
        }
        if (_fade >= 1)
        {
            _from = target.StateTint;
            _fade = 0;
        }
        _fade = Tint.FadeSeconds <= 0 ? 1 : MathF.Min(1, _fade + World.Time.Delta / Tint.FadeSeconds);
        target.StateTint = Lerp(_from, goal, _fade);
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEvent e) => _hovered = true;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEvent e) => _hovered = false;

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEvent e) => _pressed = IsInteractable;

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEvent e) => _pressed = false;

    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
