/*
 * Builds the node tree of the chips-received notice and hands its texts and button to a new
 * DialogGetFreeChips through required init properties. The labels and the button are made with
 * null text because the OnShow overloads write the wording, the amount and the description at each
 * opening.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.FreeChips;

public sealed partial class DialogGetFreeChips
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_GET_FREE_CHIPS)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Medium, null, out var panel, close: false,
            Kit.Column(14,
                Kit.Label(out var subtitle, null, Theme.BodySize, Theme.Muted).Sized(600, 28),
                Kit.Picture("ImagesNew/Popup/Store/chip5", 180, 135),
                Kit.Amount(out var value, 40).Sized(600, 56),
                Kit.Label(out var desc, null, Theme.BodySize, Theme.Text).Sized(600, 52),
                Kit.Button(out var ok, out var okText, null, Tone.Go, 260)).At(0, -4));
        // The description comes from the server at any length, so it wraps inside its 600 by 52
        // box.
        desc.Wrap = true;
        root.AddComponent<CanvasGroup>();
        return root.With(new DialogGetFreeChips
        {
            ContentDialog = panel,
            Title = panel.Require<CommonDialog>().Title,
            SubtitleText = subtitle,
            ValueText = value,
            DescText = desc,
            ButtonOK = ok,
            ButtonOKText = okText,
        });
    }
}
