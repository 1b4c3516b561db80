using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>A short notice of the chests beside a ticket, such as "Not enough tickets!".</summary>
public sealed class ToastTickets : LeaguesToast
{
    /// <summary>The notice.</summary>
    public required Text TextContent { get; init; }

    /// <summary>Shows a notice as written.</summary>
    public void ShowText(string text)
    {
        TextContent.ShowLiteral(text);
        OnShow();
    }

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BASE + "ToastTickets")]
    internal static Node Build()
    {
        var root = new Node("ToastTickets").Stretch();
        var panel = Kit.Panel(420, 72, goldEdge: true).Pin(Placement.Edge.Top, 0, 24);
        panel.Add(Kit.Picture(SpritePath.TICKET, 48, 28).Pin(Placement.Edge.Left, 22, 0));
        panel.Add(Kit.Label(out var text, null, Theme.BodySize, weight: Engine.Drawing.FontWeight.Bold).Inset(84, 8, 18, 8));
        root.Add(panel);
        return root.With(new ToastTickets { ContentDialog = panel, TextContent = text });
    }
}
