/*
 * Builds the message box's node tree and hands its label and buttons to the DialogAlert component,
 * whose OnShow forms fill and toggle them.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

public sealed partial class DialogAlert
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_ALERT)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Small, null, out var panel, close: true,
            Kit.Column(28,
                Kit.Label(out var content, null, Theme.BodySize, Theme.Muted).Sized(480, 96),
                Kit.Row(
                    Kit.Button(out var cancel, out var cancelLabel, "No", Tone.Quiet, 200),
                    Kit.Button(out var ok, out var okLabel, "OK", Tone.Go, 200))).At(0, 0));
        content.Wrap = true;
        // FadingDialog.Awake looks this group up on the dialog's own object; without it ShowEffect
        // returns at once, so neither the fade nor OnShowComplete would run.
        root.AddComponent<CanvasGroup>();
        return root.With(new DialogAlert
        {
            ContentDialog = panel,
            TextContent = content,
            ButtonOK = ok,
            TextOK = okLabel,
            ButtonCancel = cancel,
            TextCancel = cancelLabel,
        });
    }
}
