/*
 * Builds the coloured band row that InitLeaderboardInfo adds below a band's players, with a label
 * at the left, a wrapped description and the tickets at the right; that caller sets colour, width
 * and texts afterwards.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Leaderboard;

public sealed partial class TopItem
{
    [Template(DATA_RESOURCES.PREFAB.TOP_ITEM)]
    internal static Node Build()
    {
        // As wide as the lobby's rows; the table's panel narrows it to its own rows.
        var row = new Node("TopItem").Sized(LeaderBoardItem.Width, LeaderBoardItem.Pitch);
        // Inset rather than sized, so the face follows the row when the caller narrows it to 420;
        // 2 off the top and bottom leave it 60 high in the 64 pitch.
        var content = Kit.Node(out Shape background, "Content").Inset(0, 2, 0, 2);
        background.Radius = Theme.ButtonRadius;
        background.Fill = Fill.Solid(COLOR.TOP40);
        background.RaycastTarget = false;
        row.Add(content);
        content.Add(Kit.Label(out var top, null, Theme.ButtonSize, weight: FontWeight.Bold).Sized(96, 40).Pin(Placement.Edge.Left, 8, 0));
        content.Add(Kit.Label(out var description, null, Theme.SmallSize, align: TextAlign.Left).Inset(108, 4, 110, 4));
        description.Wrap = true;
        var ticket = LeagueLook.TicketAmount(out var tickets, out _, 18).Pin(Placement.Edge.Right, 12, 0);
        content.Add(ticket);
        return row.With(new TopItem { Content = content, TextTop = top, TextTicKets = tickets, TextDes = description, Background = background });
    }
}
