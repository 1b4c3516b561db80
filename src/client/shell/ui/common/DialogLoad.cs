using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

/// <summary>The spinner shown while a table is being joined; it hides itself after ten seconds without a reply.</summary>
public sealed partial class DialogLoad : BaseDialog
{
    /// <summary>Seconds after which the spinner gives up on the reply.</summary>
    public const float AutoHideSeconds = 10;

    private const float TurnSeconds = 2, ChipSize = 96;

    /// <summary>The tip under the spinner, as the template writes it.</summary>
    public required Text TextTips { get; init; }

    /// <summary>The chip that spins.</summary>
    public required Image Chip { get; init; }

    /// <inheritdoc />
    protected override void Start() =>
        Chip.Node.Spin(SpinningExtensions.CounterClockwise, TurnSeconds);

    /// <summary>Shows the spinner; showing it again restarts its ten seconds.</summary>
    public override void OnShow()
    {
        base.OnShow();
        StopAllRoutines();
        StartRoutine(HideLater());
    }

    private IEnumerator<Wait?> HideLater()
    {
        yield return Wait.Seconds(AutoHideSeconds);
        OnHide();
    }

    /// <inheritdoc />
    protected override void StopAllTweens() => backgroundBlurTweener?.Kill();

    /// <inheritdoc />
    protected override void ShowEffect()
    {
    }
}
