using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>The toast of a direct promotion: the new badge and "Promoted to League N".</summary>
public sealed class ToastAdvanceLeagues : LeaguesToast
{
    /// <summary>The new tier's badge.</summary>
    public required Image ImageLeagues { get; init; }

    /// <summary>The line naming the new tier.</summary>
    public required Text TextLeagues { get; init; }

    /// <summary>Shows the toast of a promotion to <paramref name="leagues"/>.</summary>
    public void ShowToast(int leagues)
    {
        TextLeagues.Value = Kit.T("AdvanceToLeagues", leagues);
        LeagueLook.ShowBadge(ImageLeagues, leagues);
        OnShow();
    }

    [Template(DATA_RESOURCES.PREFAB.TOAST_ADVANCELEAGUES)]
    internal static Node Build()
    {
        var root = new Node("ToastAdvanceLeagues").Stretch();
        var panel = Kit.Panel(460, 92, goldEdge: true).Pin(Placement.Edge.Top, 0, 24);
        panel.Add(Kit.Picture(out var badge, SpritePath.LEAGUES + "1", 62, 68).Pin(Placement.Edge.Left, 18, 0));
        panel.Add(Kit.Label(out var text, null, Theme.ButtonSize, weight: Engine.Drawing.FontWeight.Bold, align: Engine.Drawing.TextAlign.Left).Inset(96, 10, 18, 10));
        root.Add(panel);
        return root.With(new ToastAdvanceLeagues { ContentDialog = panel, ImageLeagues = badge, TextLeagues = text });
    }
}
