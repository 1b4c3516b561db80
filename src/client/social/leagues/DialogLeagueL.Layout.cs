/*
 * Builds the node tree of the table's league panel: a right-hand side panel filled by a compact
 * leaderboard, with the controls handed to a DialogLeagueL that wires and drives them.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Social.Leagues;

public sealed partial class DialogLeagueL
{
    private const float PanelWidth = 480;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_LEAGUE_L)]
    internal static Node Build()
    {
        // The leaderboard's own heading, the league, stands in the title band.
        var root = Kit.SidePanel("DialogLeagueL", PanelWidth, Placement.Edge.Right, null, out var rootButton, out var panel, out _);
        // The view is 440 wide, 40 less than the panel, and its height leaves 30 units, 18 of them
        // above it.
        panel.Add(LeaderboardView.Build(out var view, compact: true, PanelWidth - 40, Kit.SidePanelHeight - 30).Pin(Placement.Edge.Top, 0, 18));
        return root.With(new DialogLeagueL { ContentDialog = panel, Leaderboard = view, RootButton = rootButton, DialogType = DIALOG_TYPE.RIGHT });
    }
}
