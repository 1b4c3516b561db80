/*
 * Builds the history as a panel at the left edge with a grid of tier cells, and hands the cells,
 * the close button and the backdrop to the component that fills and closes it.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.History;

public sealed partial class LeagueHistory
{
    private const float Width = 440;

    [Template(DATA_RESOURCES.PREFAB.LEAGUE_HISTORY)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("LeagueHistory", Width, Placement.Edge.Left, "LeagueHistoryTitle", out var rootButton, out var panel, out var body);
        // Each badge is 72 high and 72 * 0.9 = 64.8 wide.
        body.Add(Leagues.History.LeagueIcon.Grid(out var icons, 72).At(0, 0));
        // The panel's close button is the way back to the profile.
        var back = panel.Require<CommonDialog>().ButtonClose!;
        return root.With(new LeagueHistory { ContentDialog = panel, LeagueIcon = icons, ButtonBack = back, RootButton = rootButton, DialogType = DIALOG_TYPE.LEFT });
    }
}
