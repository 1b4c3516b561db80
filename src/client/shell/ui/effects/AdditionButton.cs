using Tessaro.Engine.Input;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>The press feedback of a button: the click sound, and a small squeeze with a ripple while it is held down.</summary>
public sealed class AdditionButton : BaseController
{
    /// <summary>The kinds of press feedback.</summary>
    public enum EFFECT_TYPE
    {
        /// <summary>The click and the squeeze.</summary>
        NORMAL = 0,

        /// <summary>The click, the squeeze and a round ripple.</summary>
        CIRCLE = 1,

        /// <summary>The click, the squeeze and a rectangular ripple.</summary>
        RECTANGLE = 2,

        /// <summary>Only the click, once the click completes.</summary>
        NOEFF = 3,
    }

    private const float PressedScale = 0.95f, ScaleSeconds = 0.2f;

    /// <summary>The feedback this button gives.</summary>
    public EFFECT_TYPE EffectType { get; init; }

    private Button? _button;
    private Tween? _scale;

    /// <inheritdoc />
    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is null)
            return;
        if (EffectType == EFFECT_TYPE.NOEFF)
            _button.Clicked.Add(PlayClick);
        else
        {
            _button.PointerDown.Add(Down);
            _button.PointerUp.Add(Up);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A button hidden while held (an OK that closes its dialog) comes back at its own size.
        _scale?.Kill();
        if (EffectType != EFFECT_TYPE.NOEFF)
            Node.Scale = System.Numerics.Vector2.One;
    }

    private static void PlayClick() => GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_CLICK);

    private void Down(PointerEvent e)
    {
        PlayClick();
        ScaleTo(PressedScale);
        string? ripple = EffectType switch
        {
            EFFECT_TYPE.CIRCLE => DATA_RESOURCES.PREFAB.CIRCLE_BUTTON_EFFECT,
            EFFECT_TYPE.RECTANGLE => DATA_RESOURCES.PREFAB.REC_BUTTON_EFFECT,
            _ => null,
        };
        if (ripple is null || _button?.TargetGraphic is not { } face)
            return;
        var copy = Game.World.Templates.Instantiate(ripple);
        Node.Add(copy.At(0, 0));
        copy.GetComponent<EffectButton>()?.StartEff(face);
    }

    private void Up(PointerEvent e) => ScaleTo(1);

    private void ScaleTo(float scale)
    {
        // Down and up may come in one frame: the newer squeeze replaces the older, so the button never sticks.
        _scale?.Kill();
        _scale = Node.ScaleTo(scale, ScaleSeconds);
    }
}
