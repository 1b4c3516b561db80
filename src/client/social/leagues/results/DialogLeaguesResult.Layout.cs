using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Results;

public sealed partial class DialogLeaguesResult
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_LEAGUES_RESULT)]
    internal static Node Build()
    {
        var root = Kit.ClosingBackdrop("DialogLeaguesResult", out var rootButton);
        var panel = LeagueCeremony.Build(out var ceremony, "WeekResultTitle", 560, LeagueCeremony.PanelHeight).At(0, 0);
        root.Add(panel);
        // The panel takes its own presses, so that only the dim area around it closes the dialog.
        panel.Require<Engine.Ui.Shapes.Shape>().RaycastTarget = true;
        return root.With(new DialogLeaguesResult { ContentDialog = panel, Ceremony = ceremony, RootButton = rootButton });
    }
}
