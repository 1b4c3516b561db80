/*
 * Builds the buy-in dialog's node tree and attaches a DialogBuyin holding the controls its logic
 * works on. OnShow later fills the balance, the bounds and the chosen amount, and OnSlider
 * rewrites the chosen amount as the slider moves.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

public sealed partial class DialogBuyin
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_BUYIN)]
    internal static Node Build()
    {
        // The slider's upper bound of SliderSteps is provisional: OnShow replaces it with the last
        // index of the amounts, so the slider's value is a position in that list and not a sum of
        // money.
        var root = Kit.Dialog(DialogSize.Medium, "Buyin", out var panel, close: true,
            Kit.Column(22,
                Kit.Label(out var balance, null, Theme.BodySize, Theme.Muted).Sized(560, 30),
                Kit.Amount(out var chosen, 40).Sized(420, 52),
                Kit.SliderBar(out var slider, 560, 0, SliderSteps),
                Kit.Row(300,
                    Kit.Label(out var low, null, Theme.BodySize, Theme.Muted, FontWeight.Bold).Sized(160, 28),
                    Kit.Label(out var high, null, Theme.BodySize, Theme.Muted, FontWeight.Bold).Sized(160, 28)),
                Kit.Row(
                    Kit.Button(out var buyChips, "BuyChips", Tone.Quiet, 240),
                    Kit.Button(out var play, "Play", Tone.Go, 240))).At(0, 0));
        return root.With(new DialogBuyin
        {
            ContentDialog = panel,
            TextMin = low,
            TextMax = high,
            TextMyMoney = balance,
            TextMoneyBuyIn = chosen,
            ButtonPlay = play,
            ButtonBuyChip = buyChips,
            MySliderBar = slider,
        });
    }
}
