using Tessaro.Engine.Drawing;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

/// <summary>The small spinner shown while a reward request is under way; it hides itself after ten seconds without a reply.</summary>
public sealed class DialogWaiting : BaseDialog
{
    /// <summary>Seconds after which the spinner gives up on the reply.</summary>
    public const float AutoHideSeconds = 10;

    private const float PanelSide = 200, SpinnerSize = 64;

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

    [Template(DATA_RESOURCES.PREFAB.DIALOG_WAITING)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("DialogWaiting");
        var panel = Kit.Panel(PanelSide, PanelSide, goldEdge: true).At(0, 0);
        panel.Add(Kit.Column(18,
            Kit.Icon("spinner", SpinnerSize, Theme.Amount).Spinning(),
            Kit.Label("PleaseWait", Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(PanelSide - 24, 28)).At(0, 0));
        root.Add(panel);
        return root.With(new DialogWaiting { ContentDialog = panel });
    }
}
