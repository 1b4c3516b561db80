/*
 * Builds the gift picker's side panel: category tabs, a scrolling grid and the two buy buttons.
 * The grid starts without cells; DialogSendGift adds them over several frames on the first
 * showing, then filters them by tab.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class DialogSendGift
{
    private const float Width = 460, Inner = Width - 2 * Kit.SideMargin;
    /// <summary>
    /// Three cells of GiftItem.CellWidth, 120 each, take 360 of the inner width.
    /// </summary>
    private const int Columns = 3;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_SENDGIFT)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogSendGift", Width, Placement.Edge.Right, "Gifts", out var background, out var panel, out var body);
        var grid = SocialKit.ScrollGrid(Inner, 460, out var content, new Vector2(GiftItem.CellWidth, GiftItem.CellHeight), Columns);
        var load = Kit.Icon("refresh", 40, Theme.Muted).Spinning();
        // The spinner stays hidden until OnShow starts building the cells.
        load.SetActive(false);
        grid.Add(load);
        var empty = Kit.Label(out var emptyText, "GiftsEmpty", Theme.BodySize, Theme.Muted).Sized(Inner - 60, 60).At(0, 0);
        emptyText.Wrap = true;
        empty.SetActive(false);
        grid.Add(empty);
        // The order of the tab keys is fixed by Filter: tab 0 shows category 1, tab 1 shows every
        // gift, and tabs 2 and 3 show the categories of the same number.
        body.Add(Kit.Column(14,
            Kit.Tabs(out var tab, Inner, 48, "GiftDrinks", "GiftAll", "GiftLove", "GiftLuxury"),
            grid,
            Kit.Row(12,
                Kit.Button(out var all, "SendAll", Tone.Neutral, 200),
                Kit.Button(out var buy, out var buyLabel, "BuyGift", Tone.Go, 200))).Pin(Placement.Edge.Top, 0, 0));
        return root.With(new DialogSendGift
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.RIGHT,
            Tab = tab,
            Content = content,
            ButtonBuyGift = buy,
            TextBuyGift = buyLabel,
            ButtonSendAll = all,
            ButtonBackground = background,
            Load = load,
            EmptyNote = empty,
        });
    }
}
