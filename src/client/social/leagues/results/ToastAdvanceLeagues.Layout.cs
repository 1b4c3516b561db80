using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Results;

public sealed partial class ToastAdvanceLeagues
{
    private const float PanelWidth = 460, PanelHeight = 92;

    /// <remarks>A larger panel than the common toast's, for the badge; its band is as tall as the slide, as the common one's.</remarks>
    [Template(DATA_RESOURCES.PREFAB.TOAST_ADVANCELEAGUES)]
    internal static new Node Build()
    {
        var root = new Node("ToastAdvanceLeagues").Place(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), default, new(PanelWidth, Kit.SideMargin + PanelHeight));
        var panel = Kit.ToastPanel(PanelWidth, PanelHeight);
        panel.Add(Kit.Picture(out var badge, SpritePath.LEAGUES + "1", 62, 68).Pin(Placement.Edge.Left, 18, 0));
        panel.Add(Kit.Label(out var text, null, Theme.ButtonSize, weight: FontWeight.Bold, align: TextAlign.Left).Inset(96, 10, 18, 10));
        root.Add(panel);
        return root.With(new ToastAdvanceLeagues { ContentDialog = root, TextContent = text, ImageLeagues = badge });
    }
}
