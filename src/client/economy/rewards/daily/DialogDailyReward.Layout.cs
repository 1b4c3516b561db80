/*
 * Builds the calendar's dialog around an empty row, which OnShow fills with cells through
 * ListContent.
 */
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Daily;

public sealed partial class DialogDailyReward
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_DAILY_REWARD)]
    internal static Node Build()
    {
        // The gap of 12 comes back in the list's width below: 7 cells of 138 and 6 gaps make 966 +
        // 72 = 1038, inside the 1120 of the dialog. Change the gap, the 7 and Days together.
        var list = Kit.Row(12);
        list.Name = "ListContent";
        var root = Kit.Dialog(new System.Numerics.Vector2(1120, 420), "DailyRewardTitle", out var panel, close: true,
            Kit.Column(18,
                Kit.Label("DailyRewardNote", Theme.BodySize, Theme.Muted).Sized(800, 28),
                list.Sized(7 * DailyRewardItem.Width + 6 * 12, DailyRewardItem.Height)).At(0, -6));
        return root.With(new DialogDailyReward { ContentDialog = panel, ListContent = list });
    }
}
