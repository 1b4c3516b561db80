using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox network's small sheet over the game: a question with a yes and a no, or a notice with its OK,
/// plainly marked as a sandbox.</summary>
internal static class SandboxSheet
{
    // Above the game's dialogs, which draw at the root's order.
    private const int SheetSortingOrder = GameBoot.RootSortingOrder + 100;

    private const float Width = 520, Height = 340;

    /// <summary>Shows the sheet; <paramref name="onChoice"/> gets true for the yes, after the sheet has gone. Without
    /// <paramref name="noKey"/> the yes is the only button.</summary>
    public static void Ask(string titleKey, string body, string yesKey, string? noKey, Action<bool> onChoice)
    {
        var sheet = Kit.Backdrop("SandboxSheet");
        sheet.AddComponent(new SortingOrder { Value = SheetSortingOrder });
        var badge = Kit.Pill(320, 32).Pin(Placement.Edge.Top, 0, 24);
        badge.Add(Kit.Label("SandboxBadge", Theme.SmallSize, Theme.Amount, FontWeight.Bold).Stretch());
        sheet.Add(Kit.Panel(Width, Height, goldEdge: true).At(0, 0).Add(
            badge,
            Kit.Heading(out _, titleKey).Pin(Placement.Edge.Top, 0, 72),
            Kit.Label(out var text, null, Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(440, 96).At(0, -4),
            Kit.Row(
                Kit.Button(out var no, noKey ?? yesKey, Tone.Quiet, 200),
                Kit.Button(out var yes, yesKey, Tone.Go, 200)).Pin(Placement.Edge.Bottom, 0, 32)));
        text.Wrap = true;
        text.Value = body;
        yes.Clicked.Add(() => Close(sheet, onChoice, true));
        no.Clicked.Add(() => Close(sheet, onChoice, false));
        no.Node.SetActive(noKey is not null);
        // Kept across stage switches, like the game's own dialogs.
        Game.World.Persistent.Add(sheet);
    }

    private static void Close(Node sheet, Action<bool> onChoice, bool choice)
    {
        sheet.Destroy();
        onChoice(choice);
    }
}
