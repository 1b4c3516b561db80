/*
 * Builds the waiting dialog's node tree, a backdrop with a square panel holding the spinner and
 * its label, and hands the panel to the component as its ContentDialog.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

public sealed partial class DialogWaiting
{
    private const float PanelSide = 200, SpinnerSize = 64;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_WAITING)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("DialogWaiting");
        var panel = Kit.Panel(PanelSide, PanelSide, goldEdge: true).At(0, 0);
        // The label is 200 - 24 = 176 wide, leaving 12 free at either side.
        panel.Add(Kit.Column(18,
            Kit.Icon("spinner", SpinnerSize, Theme.Amount).Spinning(),
            Kit.Label("PleaseWait", Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(PanelSide - 24, 28)).At(0, 0));
        root.Add(panel);
        return root.With(new DialogWaiting { ContentDialog = panel });
    }
}
