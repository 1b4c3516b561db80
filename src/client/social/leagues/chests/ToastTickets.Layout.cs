/*
 * Builds the ticket notice on the toast's own layout: BuildLayout makes the nodes, the sign beside
 * the text becomes a ticket, and the component joins the same root.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Social.Leagues.Chests;

public sealed partial class ToastTickets
{
    private const float TicketWidth = 34, TicketHeight = 20;

    [Template(DATA_RESOURCES.PREFAB.TOAST_TICKETS)]
    internal static new Node Build()
    {
        var root = BuildLayout(out var text);
        root.Name = "ToastTickets";
        LeagueLook.SwapSign(text, SpritePath.TICKET, TicketWidth, TicketHeight);
        return root.With(new ToastTickets { ContentDialog = root, TextContent = text });
    }
}
