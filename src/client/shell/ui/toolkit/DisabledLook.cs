using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>Gives a kit button the one disabled look of the game while it can't be pressed: a flat slate face and a
/// muted label, so that it reads as unavailable rather than as another colour.</summary>
public sealed class DisabledLook : Component
{
    /// <summary>The button's face.</summary>
    public required Shape Face { get; init; }

    /// <summary>The button's label or icon, where it has one.</summary>
    public Graphic? Mark { get; init; }

    private Button? _button;
    private bool _disabled;
    private Fill _fill;
    private SKColor _markColor;
    private float _highlight, _shadow;

    /// <inheritdoc />
    protected override void Awake()
    {
        _button = GetComponent<Button>();
        // The look below stands for the state, so the engine's own half-transparent tint is not laid over it.
        if (_button is not null)
            _button.Tint = _button.Tint with { Disabled = SKColors.White };
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void Update() => Refresh();

    private void Refresh()
    {
        bool disabled = _button is { IsInteractable: false };
        if (disabled == _disabled)
            return;
        _disabled = disabled;
        if (disabled)
        {
            (_fill, _highlight, _shadow) = (Face.Fill, Face.Highlight, Face.ShadowBlur);
            Face.Fill = Fill.Vertical(Theme.DisabledTop, Theme.DisabledBottom);
            Face.Highlight = 0;
            Face.ShadowBlur = 0;
            if (Mark is not null)
            {
                _markColor = Mark.Color;
                Mark.Color = Theme.DisabledText;
            }
            return;
        }
        Face.Fill = _fill;
        Face.Highlight = _highlight;
        Face.ShadowBlur = _shadow;
        if (Mark is not null)
            Mark.Color = _markColor;
    }
}
