/*
 * Builds the node tree of one calendar cell and hands its parts to a DailyRewardItem through the
 * required properties. What is built here holds no day's data: SetInfo later writes the title,
 * amount and picture, and decides whether the tick and the cover show.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Daily;

public sealed partial class DailyRewardItem
{
    /// <summary>A cell's size.</summary>
    public const float Width = 138, Height = 200;

    [Template(DATA_RESOURCES.PREFAB.DAILY_REWARD_ITEM)]
    internal static Node Build()
    {
        var cell = Kit.Panel(Width, Height, 16);
        cell.Name = "DailyRewardItem";
        cell.Add(Kit.Label(out var title, null, Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(Width - 16, 28).Pin(Placement.Edge.Top, 0, 10));
        // The first picture only fills the place until SetInfo picks one by DayID - 1, clamped to
        // the array, so that day 3 takes index 2.
        cell.Add(Kit.Picture(out var icon, SpritePath.ITEM_DAILY_REWARD[0], 104, 78).At(0, 18));
        cell.Add(Kit.Amount(out var value, 18).Sized(Width - 12, 26).At(0, -38));
        var get = Kit.Button(out var button, "Collect", Tone.Go, Width - 24, 40).Pin(Placement.Edge.Bottom, 0, 10);
        cell.Add(get);
        // The veil takes no raycasts, so it only dims the cell. What stops a claim is
        // ButtonGet.Interactable, which SetInfo and SetIsGot set together with the cover; keep the
        // two in step.
        var cover = Kit.Node(out Shape veil, "CoverDeactive").Stretch();
        veil.Radius = 16;
        veil.Fill = Fill.Solid(Theme.DayVeil);
        veil.RaycastTarget = false;
        cell.Add(cover);
        // A collected day shows its tick over the picture, clear of the day's name.
        var tick = Kit.Node(out Shape badge, "Tick").Sized(56, 56).At(0, 18);
        badge.Kind = ShapeKind.Ellipse;
        badge.Fill = Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        badge.RaycastTarget = false;
        tick.Add(Kit.Icon("check", 34).At(0, 0));
        cell.Add(tick);
        return cell.With(new DailyRewardItem
        {
            TextTitle = title,
            TextValue = value,
            Icon = icon,
            Tick = tick,
            ButtonGet = button,
            CoverDeactive = cover,
        });
    }
}
