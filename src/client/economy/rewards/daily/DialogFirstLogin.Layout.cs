/*
 * Builds the welcome dialog with its texts empty, since OnShow writes them from the login's amount
 * each time. It is built with close: false, and the claim button leads out of it through
 * ClaimChip, which ends in OnHide.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Daily;

public sealed partial class DialogFirstLogin
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_FIRST_LOGIN)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Medium, null, out var panel, close: false,
            Kit.Column(16,
                Kit.Label(out var subtitle, null, Theme.BodySize, Theme.Muted).Sized(600, 30),
                Kit.Picture("ImagesNew/Popup/Store/chip9", 220, 165),
                Kit.Amount(out var value, 44).Sized(600, 60),
                Kit.Button(out var claim, out var claimText, null, Tone.Gold, 320, 64)).At(0, -4));
        // Kit.Dialog gets no title key above, so the title's text is taken from the panel's
        // CommonDialog for OnShow to fill.
        var dialog = new DialogFirstLogin
        {
            ContentDialog = panel,
            TextTitle = panel.Require<CommonDialog>().Title,
            SubTitle = subtitle,
            ChipValue = value,
            ButtonClaim = claim,
            ButtonClaimText = claimText,
        };
        claimText.Weight = FontWeight.Bold;
        return root.With(dialog);
    }
}
