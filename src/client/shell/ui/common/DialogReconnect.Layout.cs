/*
 * Builds the reconnect dialog with both a spinner and a login button, of which
 * DialogReconnect.ShowTrying shows one at a time.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

public sealed partial class DialogReconnect
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_RECONNECT)]
    internal static Node Build()
    {
        var spinner = Kit.Icon("spinner", 56, Theme.Amount).Spinning();
        var root = Kit.Dialog(DialogSize.Small, "Reconnecting", out var panel, close: true,
            Kit.Column(24,
                spinner,
                Kit.Label(out var note, "ReconnectingNote", Theme.BodySize, Theme.Muted).Sized(460, 56),
                Kit.Button(out var login, "Login", Tone.Go)).At(0, 0));
        note.Wrap = true;
        // Hidden to match the trying state the dialog opens in; OnShow sets that state again
        // through ShowTrying(true), and Fail swaps the button in.
        login.Node.SetActive(false);
        return root.With(new DialogReconnect { ContentDialog = panel, Spinner = spinner, TextNote = note, ButtonLogin = login });
    }
}
