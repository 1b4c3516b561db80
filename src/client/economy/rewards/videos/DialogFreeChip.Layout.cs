/*
 * Builds the small dialog that offers a video for chips, with a picture, a description and the
 * watch button in a column. Build hands the panel and controls to a new DialogFreeChip, which
 * reacts to the click and later swaps the description.
 */
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Videos;

public sealed partial class DialogFreeChip
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_FREE_CHIP)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Small, "FreeChipTitle", out var panel, close: true,
            Kit.Column(16,
                Kit.Picture("ImagesNew/Popup/Store/chip7", 140, 105),
                Kit.Label(out var desc, null, Theme.BodySize, Theme.Text).Sized(460, 48),
                Kit.Button(out var watch, "WatchVideo", Tone.Special, 240)).At(0, -4));
        desc.Wrap = true;
        // ActiveWatchVideo writes this text again, so a reward that changes after the build shows
        // once that runs.
        desc.Value = Kit.T("WatchVideoEarnChips", FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds));
        var dialog = new DialogFreeChip
        {
            ContentDialog = panel,
            ButtonWatch = watch,
            TextDes = desc,
            ButtonClose = panel.Require<CommonDialog>().ButtonClose!,
        };
        return root.With(dialog);
    }
}
