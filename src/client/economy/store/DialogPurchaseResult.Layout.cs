/*
 * Builds the small thank-you dialog as one centred column and attaches DialogPurchaseResult to its
 * root, with the created texts and button as its properties.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

public sealed partial class DialogPurchaseResult
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_PURCHASE_RESULT)]
    internal static Node Build()
    {
        // With close: false, ButtonOK is the control that dismisses the dialog. The title and
        // subtitle keys are the ones that the default OnShow writes again, after a reward may have
        // replaced them.
        var root = Kit.Dialog(DialogSize.Small, "Thanks", out var panel, close: false,
            Kit.Column(10,
                Kit.Label(out var subtitle, "YouHavePurchased", Theme.BodySize, Theme.Muted).Sized(480, 28),
                Kit.Amount(out var value, 40).Sized(480, 56),
                Kit.Label(out var vipPoints, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(480, 28),
                Kit.Space(10, 8),
                Kit.Button(out var ok, "Continue", Tone.Go, 240)).At(0, 0));
        // DialogPurchaseResult is a FadingDialog, unlike DialogStore, and its root carries this
        // group. It is added before the dialog component, so it is already there when that one is
        // attached.
        root.AddComponent<CanvasGroup>();
        return root.With(new DialogPurchaseResult
        {
            ContentDialog = panel,
            Title = panel.Require<CommonDialog>().Title,
            SubtitleText = subtitle,
            ValueText = value,
            VippointText = vipPoints,
            ButtonOK = ok,
        });
    }
}
