/*
 * Builds the VIP dialog: a summary of the player's tier, a row of the player's own bonuses, and a
 * table that compares the tiers. Build assembles the three blocks, with TierCell, Bar, Bonus and
 * Progress making the repeated pieces. ColumnX gives the tier cells and the bars the same column
 * centres, which keeps the table aligned. The helpers hand back components or out references, and
 * Build passes these to TiersBar and DialogVip, whose lists and properties depend on the order of
 * creation.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

public sealed partial class DialogVip
{
    /// <summary>The tiers the table has room for.</summary>
    public const int TableTiers = 6;

    private const float BodyWidth = 816, BodyHeight = 444;
    private const float NameColumn = 186;
    /// <summary>
    /// What the name column leaves is shared equally: (816 - 186) / 6 = 105 per tier. Raising
    /// TableTiers narrows the columns and also asks for more tier pictures.
    /// </summary>
    private const float Column = (BodyWidth - NameColumn) / TableTiers;
    private const float BarHeight = 32, BarGap = 4;
    private const float TierIcon = 52;

    /// <summary>
    /// The centre of column k, counted from 0 and measured from the body's centre: column 0 is at
    /// -408 + 186 + 52.5 = -169.5 and column 5 at 355.5. It holds only inside a parent that is
    /// BodyWidth wide and centred on the body.
    /// </summary>
    private static float ColumnX(int k) => -BodyWidth / 2 + NameColumn + Column * (k + 0.5f);

    [Template(DATA_RESOURCES.PREFAB.DIALOG_VIP)]
    internal static Node Build()
    {
        // The player's tier and the way to the next one.
        var summary = Kit.Well(BodyWidth, 128).At(0, BodyHeight / 2 - 64);
        summary.Name = "Summary";
        // The pieces start with placeholder content: the picture of tier 1 as the current tier,
        // and that of tier 6, the last in the table, as the next one.
        summary.Add(
            Kit.Picture(out var currentTier, SpritePath.VIP_TIER + 1, 92, 92).Pin(Placement.Edge.Left, 24),
            Kit.Label(out var currentText, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold, TextAlign.Left)
                .Sized(230, 34).Pin(Placement.Edge.TopLeft, 132, 22),
            Kit.Label(out var nextText2, "VipTopTier", Theme.SmallSize, Theme.Muted, align: TextAlign.Left)
                .Sized(230, 24).Pin(Placement.Edge.TopLeft, 132, 58),
            Kit.Label(out var currentVp, "VipAllBonuses", Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(300, 28).At(90, 30),
            Progress(out var slider, 300, 14).At(90, 2),
            Kit.Label(out var nextVp, null, Theme.SmallSize, Theme.Muted).Sized(300, 24).At(90, -26),
            Kit.Picture(out var nextTier, SpritePath.VIP_TIER + TableTiers, 60, 60).At(320, 10),
            Kit.Label(out var nextText, "VipTop", Theme.SmallSize, Theme.Muted).Sized(150, 22).At(320, -40));

        // The player's own four bonuses.
        var mine = Kit.Row(12,
            Bonus(out var pcChip, "VipChipBonus"),
            Bonus(out var pcGold, "VipGoldBonus"),
            Bonus(out var pcFriend, "VipFriendBonus"),
            Bonus(out var pcSpin, "VipSpinBonus")).At(0, 52);

        // The table: the tier icons over their four rows of bonuses.
        var table = new Node("Table").Sized(BodyWidth, 244).At(0, -BodyHeight / 2 + 122);
        // The list is in tier order, so index k holds tier k + 1.
        var icons = new List<VipTier>();
        for (int k = 0; k < TableTiers; k++)
            icons.Add(TierCell(table, k));
        // The arrow starts over the first tier's column and is handed to TiersBar below.
        var arrow = Kit.Icon("chevron-down", 22, Theme.Amount).At(ColumnX(0), 110);
        arrow.Name = "ImageArrow";
        // The track runs from the first tier's mark to the last's, so that each mark stands where its tier is reached.
        table.Add(arrow, Progress(out var overall, Column * (TableTiers - 1), 8).At(ColumnX(0) + Column * (TableTiers - 1) / 2, 8));
        table.Add(Kit.Label("VipPointsToReach", Theme.SmallSize, Theme.Muted, align: TextAlign.Left)
            .Sized(NameColumn - 16, 24).At(-BodyWidth / 2 + NameColumn / 2 + 8, 46));
        var bars = new List<VipBar>();
        // The order is fixed by the bars[0] to bars[3] assignments at the end of Build: chips,
        // gold, friend, spin. Moving a title here without them would put a bonus under the wrong
        // heading.
        string[] titles = ["VipChipBonus", "VipGoldBonus", "VipFriendBonus", "VipSpinBonus"];
        // Each bar sits 32 + 4 = 36 below the one before, at -20, -56 and so on; bars with an even
        // index are shaded, which stripes the table.
        for (int i = 0; i < titles.Length; i++)
            bars.Add(Bar(table, titles[i], -20 - i * (BarHeight + BarGap), i % 2 == 0));
        // TiersBar is added once the icons, arrow and track exist, and is fetched again with
        // Require for the DialogVip property.
        table.AddComponent(new TiersBar { VipTiers = icons, ImageArrow = arrow, Slider = overall });

        // Until a next tier replaces them, the next-tier pieces read as the top tier's.
        slider.Value = FullProgress;
        var root = Kit.Dialog(DialogSize.Large, "VipTitle", out var panel, close: true, summary, mine, table);
        // With takes a finished component, so every node it refers to has to be created before
        // this point.
        return root.With(new DialogVip
        {
            ContentDialog = panel,
            ImageCurrentTier = currentTier,
            ImageNextTiers = nextTier,
            TextCurrentTier = currentText,
            TextNextTier = nextText,
            TextCurrentVP = currentVp,
            TextNextVP = nextVp,
            TextNextTier2 = nextText2,
            Slider = slider,
            TextPcChip = pcChip,
            TextPcGold = pcGold,
            TextPcFriend = pcFriend,
            TextPcSpin = pcSpin,
            TiersBar = table.Require<TiersBar>(),
            ChipBar = bars[0],
            GoldBar = bars[1],
            FriendBonusBar = bars[2],
            SpinBonusBar = bars[3],
        });
    }

    private static VipTier TierCell(Node table, int k)
    {
        // k counts from 0, while the node's name and the picture count from 1: k = 0 gives
        // "VipTier1".
        var cell = new Node("VipTier" + (k + 1)).Sized(Column - 8, 96).At(ColumnX(k), 58);
        // The highlight tile is added to the cell first, ahead of the icon and label, and starts
        // hidden; VipTier receives it as Background.
        var focus = Kit.Node(out Shape tile, "Background").Stretch();
        tile.Radius = Theme.ButtonRadius;
        tile.Fill = Fill.Solid(Theme.Special.Bottom.WithAlpha(110));
        tile.BorderColor = Theme.GoldEdge;
        tile.BorderWidth = 1.5f;
        tile.RaycastTarget = false;
        focus.SetActive(false);
        cell.Add(focus,
            Kit.Picture(out var icon, SpritePath.VIP_TIER + (k + 1), TierIcon, TierIcon).At(0, 14),
            Kit.Label(out var require, null, Theme.SmallSize, Theme.Text, FontWeight.Bold).Sized(Column - 12, 22).At(0, -34));
        table.Add(cell);
        // With returns the node, so Require is needed to get the attached VipTier for the caller's
        // list.
        return cell.With(new VipTier { Background = focus, Icon = icon, VipPointRequire = require }).Require<VipTier>();
    }

    private static VipBar Bar(Node table, string titleKey, float y, bool shaded)
    {
        // The row has the full body width and sits at x 0, so ColumnX is valid inside it and its
        // cells line up with the tier icons above.
        var row = Kit.Node(out Shape band, "VipBar").Sized(BodyWidth, BarHeight).At(0, y);
        band.Radius = 8;
        // An unshaded bar keeps its shape with a transparent fill, so both sorts of bar have the
        // same structure.
        band.Fill = Fill.Solid(shaded ? Theme.Well.WithAlpha(120) : SKColors.Transparent);
        band.RaycastTarget = false;
        var title = Kit.Label(out var titleText, titleKey, Theme.SmallSize, Theme.Muted, align: TextAlign.Left)
            .Sized(NameColumn - 16, BarHeight).At(-BodyWidth / 2 + NameColumn / 2 + 8, 0);
        row.Add(title);
        // One empty text per tier, in tier order; VipBar gets the list as Contents, so index k
        // belongs to tier k + 1.
        var cells = new List<Text>();
        for (int k = 0; k < TableTiers; k++)
        {
            row.Add(Kit.Label(out var cell, null, Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(Column - 8, BarHeight).At(ColumnX(k), 0));
            cells.Add(cell);
        }
        table.Add(row);
        return row.With(new VipBar { Background = row, TextTitle = titleText, Contents = cells }).Require<VipBar>();
    }

    private static Node Bonus(out Text value, string key)
    {
        // Four pills with three gaps of 12 take 4 * 192 + 36 = 804, which fits the body's 816; a
        // wider pill would need a smaller gap.
        var pill = Kit.Pill(192, 36);
        pill.Add(
            Kit.Label(key, Theme.SmallSize, Theme.Muted, align: TextAlign.Left).Sized(120, 30).Pin(Placement.Edge.Left, 14),
            Kit.Label(out value, null, Theme.BodySize, Theme.Amount, FontWeight.Bold, TextAlign.Right).Sized(56, 30).Pin(Placement.Edge.Right, 14));
        return pill;
    }

    // A slider that only shows progress, 0 to 100.
    private static Node Progress(out Slider slider, float width, float height)
    {
        var track = Kit.Pill(width, height);
        track.Name = "Slider";
        var fill = Kit.Node(out Shape bar, "Fill");
        bar.Kind = ShapeKind.Pill;
        bar.Fill = Fill.Horizontal(Theme.Gold.Top, Theme.Gold.Bottom);
        bar.RaycastTarget = false;
        // The fill is anchored to the whole track with no offsets, so its size is relative to the
        // track and the helper works for any width and height.
        fill.Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero,
            System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        track.Add(fill);
        // Interactable is off because the value is set by code and must not be dragged by the
        // player. The slider goes out to the caller, while the returned node is what gets placed.
        slider = track.AddComponent(new Slider { Min = 0, Max = FullProgress, Fill = fill, Interactable = false });
        return track;
    }
}
