/*
 * Builds the promotion panel's node tree for its template: LeagueCeremony.Build makes the panel,
 * and the dialog component goes on last, since its required properties take the finished parts.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Results;

public sealed partial class AdvanceLeaguesEffect
{
    [Template(DATA_RESOURCES.PREFAB.ADVANCE_LEAGUES_EFFECT)]
    internal static Node Build()
    {
        var root = Kit.ClosingBackdrop("AdvanceLeaguesEffect", out var rootButton);
        var panel = LeagueCeremony.Build(out var ceremony, "PromotedTitle", 520, LeagueCeremony.PanelHeight).At(0, 0);
        // Without this, a press on the panel could reach the backdrop, whose button runs OnHide.
        panel.Require<Engine.Ui.Shapes.Shape>().RaycastTarget = true;
        root.Add(panel);
        return root.With(new AdvanceLeaguesEffect { ContentDialog = panel, Ceremony = ceremony, RootButton = rootButton });
    }
}
