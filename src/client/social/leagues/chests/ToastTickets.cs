using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>The common notice with a ticket in place of its sign, for the chests' notices such as "Not enough tickets!".</summary>
public sealed class ToastTickets : Toast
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
