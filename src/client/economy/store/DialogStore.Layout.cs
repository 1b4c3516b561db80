/*
 * Builds the store's node tree: tabs over a scrolling list on the left, and the detail of the
 * chosen product on the right. Build places the parts by arithmetic from the body's centre and
 * attaches DialogStore with references to the nodes it fills. The list starts empty; DialogStore's
 * InitInfo puts the rows under ListItem, and OpenDetailItem writes the detail panel.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Layout;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

public sealed partial class DialogStore
{
    /// <summary>
    /// The list and the detail panel share BodyWidth, so a wider ItemStore.Width narrows the gap
    /// between them: it is 816 - 372 - ListWidth.
    /// </summary>
    private const float ListWidth = ItemStore.Width, DetailWidth = 372, BodyHeight = 444, BodyWidth = 816;
    private const float TabHeight = 50, TabGap = 14, RowGap = 10;
    // The picture fills its space, so it sits between the bonus banner above it and the amount below.
    private const float IconWidth = 260, IconHeight = 170, IconY = 88;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_STORE)]
    internal static Node Build()
    {
        // Positions count from the centre of the body, so its edges are at -408 and 408. The
        // detail's centre is thus 408 - 186 = 222.
        float listX = -BodyWidth / 2 + ListWidth / 2;
        float detailX = BodyWidth / 2 - DetailWidth / 2;
        // The order of the tabs matters: DialogStore takes the tab index plus 1 as the type, so
        // "Chips" must be first (1) and "Gold" second (2).
        var tabs = Kit.Tabs(out var tab, ListWidth, TabHeight, "Chips", "Gold").At(listX, BodyHeight / 2 - TabHeight / 2);

        // This leaves 444 - 50 - 14 = 380 for the list. Centred at -32, it reaches from the body's
        // bottom at -222 up to 158, which is 14 below the tabs.
        float listHeight = BodyHeight - TabHeight - TabGap;
        var viewport = Kit.Node(out Image viewportArea, "List").Sized(ListWidth, listHeight)
            .At(listX, -BodyHeight / 2 + listHeight / 2);
        // The image is invisible but, unlike the ribbon's shape, keeps its RaycastTarget setting,
        // so the empty parts of the list remain part of its area.
        viewportArea.Color = SKColors.Transparent;
        viewport.AddComponent(new Mask { Radius = Theme.ButtonRadius });
        // Anchored across the top edge with its pivot there, the content keeps its top in place
        // and grows downwards as FitHeight follows the number of rows.
        var rows = viewport.Add(new Node("ListItem").Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero));
        rows.AddComponent(new Column { Spacing = RowGap, FitHeight = true, Alignment = Alignment.Top });
        viewport.AddComponent(new ScrollView { Content = rows, Viewport = viewport });

        var detail = Kit.Well(DetailWidth, BodyHeight).At(detailX, 0);
        detail.Name = "Detail";
        // The banner is a node of its own because OpenDetailItem hides it whole when a product has
        // no bonus.
        var banner = Kit.Node(out Shape ribbon, "BannerOverFree").Sized(170, 34).Pin(Placement.Edge.Top, 0, 20);
        ribbon.Kind = ShapeKind.Pill;
        ribbon.Fill = Fill.Vertical(Theme.Stop.Top, Theme.Stop.Bottom);
        ribbon.RaycastTarget = false;
        banner.Add(Kit.Label(out var overFree, null, Theme.BodySize - 1, Theme.Text, FontWeight.Bold).Stretch());
        // The first chip picture only holds the place until a product is opened. The button's y is
        // the bottom edge plus a margin of 24 plus 31, half its height of 62.
        detail.Add(
            banner,
            Kit.Picture(out var icon, SpritePath.ITEM_STORE + SpritePath.STORE_ICON_CHIPS[0], IconWidth, IconHeight).At(0, IconY),
            Kit.Amount(out var name, 40).Sized(DetailWidth - 40, 52).At(0, -22),
            Kit.Label(out var vipPoints, null, Theme.BodySize, Theme.Muted).Sized(DetailWidth - 40, 26).At(0, -58),
            Kit.Row(8,
                Percent(out var percentPill),
                Kit.Label(out var vipBonus, null, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(250, 26)).At(0, -94),
            Kit.Button(out var buy, out var buyLabel, null, Tone.Go, 292, 62).At(0, -BodyHeight / 2 + 24 + 31));

        // The "ChipStore" title matches the default tab; SetType replaces it when the type
        // changes.
        var root = Kit.Dialog(DialogSize.Large, "ChipStore", out var panel, close: true, tabs, viewport, detail);
        return root.With(new DialogStore
        {
            ContentDialog = panel,
            Tab = tab,
            ListItem = rows,
            TextTitle = panel.Require<CommonDialog>().Title,
            TextVipBonus = vipBonus,
            PercentVipBonus = percentPill,
            ItemIcon = icon,
            ItemInfoName = name,
            ItemInfoVipPtsBonus = vipPoints,
            ItemInfoOverFree = overFree,
            BuyItem = buy,
            BuyItemText = buyLabel,
            BannerOverFree = banner,
        });
    }

    // The VIP bonus percent, in a pill beside its sentence.
    private static Node Percent(out Text text)
    {
        // Pill, gap and sentence take 64 + 8 + 250 = 322 of the panel's 372.
        var pill = Kit.Pill(64, 26);
        pill.Add(Kit.Label(out text, null, Theme.SmallSize + 1, Theme.Amount, FontWeight.Bold).Stretch());
        return pill;
    }
}
