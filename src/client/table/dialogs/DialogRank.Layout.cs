/*
 * Builds the dialog that ends a Sit&Go, with a line for the place, a line for the prize and two
 * buttons. The attached DialogRank fills both lines in OnShow before it shows the dialog.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

public sealed partial class DialogRank
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_RANK)]
    internal static Node Build()
    {
        // Without a close button, the player's choice is between the two buttons, which hide the
        // dialog and either leave the table or ask to join another.
        var root = Kit.Dialog(DialogSize.Small, "SitNGoOver", out var panel, close: false,
            Kit.Column(18,
                Kit.Label(out var rank, null, 30, Theme.Text, FontWeight.Bold).Sized(480, 44),
                Kit.Label(out var money, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(480, 32),
                Kit.Row(
                    Kit.Button(out var exit, "ExitTable", Tone.Quiet, 220),
                    Kit.Button(out var again, "PlayAgain", Tone.Go, 220))).At(0, 0));
        return root.With(new DialogRank
        {
            ContentDialog = panel,
            TextRank = rank,
            TextMoney = money,
            ButtonPlayAgain = again,
            ButtonExitTable = exit,
        });
    }
}
