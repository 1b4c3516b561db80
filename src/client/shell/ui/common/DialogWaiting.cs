using Tessaro.Engine.Routines;

namespace Tessaro.Shell.Ui.Common;

/// <summary>The small spinner shown while a reward request is under way; it hides itself after ten seconds without a reply.</summary>
public sealed partial class DialogWaiting : BaseDialog
{
    /// <summary>Seconds after which the spinner gives up on the reply.</summary>
    public const float AutoHideSeconds = 10;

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
}
