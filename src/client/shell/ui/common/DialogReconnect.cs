using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

/// <summary>Shown after the connection dropped; starts the automatic login again, and stays until a login opens the lobby.</summary>
public sealed class DialogReconnect : BaseDialog
{
    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        LoadController.AutoLogin();
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
    }

    [Template(DATA_RESOURCES.PREFAB.DIALOG_RECONNECT)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Small, "Reconnecting", out var panel, close: true,
            Kit.Column(24,
                Kit.Icon("spinner", 56, Theme.Amount).Spinning(),
                Kit.Label(out var note, "ReconnectingNote", Theme.BodySize, Theme.Muted).Sized(460, 56)).At(0, 0));
        note.Wrap = true;
        return root.With(new DialogReconnect { ContentDialog = panel });
    }
}
