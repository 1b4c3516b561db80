/*
 * Builds the node tree of the sale offer and attaches the DialogBestDeal component to its root.
 * Build creates the labels and buttons through Kit, catches them in out variables and hands them
 * to the component's required properties. Texts created with a null key get their content later,
 * when OnShow fills in the product.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

public sealed partial class DialogBestDeal
{
    private const float PictureSize = 230;
    private const string SalePicture = "chip12";

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BESTDEAL)]
    internal static Node Build()
    {
        // The strike is a child of the price label, so it moves with it; its width is fixed at 120
        // and does not follow the length of the text.
        var oldPrice = Kit.Label(out var oldText, null, Theme.BodySize + 2, Theme.Muted, FontWeight.Bold).Sized(220, 30);
        var strike = Kit.Node(out Shape line, "Strike").Sized(120, 2).At(0, 0);
        line.Fill = Fill.Solid(Theme.Muted);
        line.RaycastTarget = false;
        oldPrice.Add(strike);

        var bonus = Kit.Node(out Shape ribbon, "Bonus").Sized(200, 40);
        ribbon.Kind = ShapeKind.Pill;
        ribbon.Fill = Fill.Vertical(Theme.Stop.Top, Theme.Stop.Bottom);
        ribbon.RaycastTarget = false;
        bonus.Add(Kit.Label(out var bonusText, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold).Stretch());

        // The chip picture ends at 10 + 28 = 38, so the label's left inset of 46 leaves a gap of
        // 8.
        var myChips = Kit.Pill(240, 40);
        myChips.Add(
            Kit.Picture(SpritePath.CHIP, 28, 28).Pin(Placement.Edge.Left, 10),
            Kit.Label(out var myChipsText, null, Theme.BodySize, Theme.Text, FontWeight.Bold).Inset(46, 0, 14, 0));

        // The column's widest piece is 320 at x 130, so it begins at -30, clear of the picture,
        // which ends at -170 + 115 = -55.
        var offer = Kit.Column(14,
            bonus,
            Kit.Amount(out var value, 44).Sized(320, 56),
            oldPrice,
            Kit.Button(out var purchase, out var price, null, Tone.Gold, 260, 64)).At(130, -10);

        var root = Kit.Dialog(DialogSize.Medium, "BestDeal", out var panel, close: true,
            myChips.Pin(Placement.Edge.TopLeft, 0, 0),
            Kit.Picture(SpritePath.ITEM_STORE + SalePicture, PictureSize, PictureSize).At(-170, -20),
            offer);
        // The title and the close button belong to the CommonDialog on the panel. The button is
        // there because the dialog was built with close: true, which is what the null-forgiving
        // operator below relies on.
        var common = panel.Require<CommonDialog>();
        return root.With(new DialogBestDeal
        {
            ContentDialog = panel,
            TitleDialog = common.Title,
            TextMyChips = myChipsText,
            TextBonus = bonusText,
            TextValue = value,
            TextOldPrice = oldText,
            TextPrice = price,
            ButtonPurchase = purchase,
            ButtonClose = common.ButtonClose!,
        });
    }
}
