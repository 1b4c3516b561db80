using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

/// <summary>Opens outside links; where the system can't open one, the player is told so and may copy it instead.</summary>
public static class Links
{
    /// <summary>Opens <paramref name="link"/> in the system's own handler; where none takes it, the alert says so and
    /// offers to copy <paramref name="copy"/> (the link itself unless another text serves the player better).</summary>
    public static void Open(string link, string? copy = null)
    {
        if (!GameBoot.Platform.Device.OpenLink(link))
            CouldNotOpen(copy ?? link);
    }

    /// <summary>Says that a link could not be opened, and offers to copy <paramref name="copy"/>.</summary>
    public static void CouldNotOpen(string copy) =>
        GameController.DialogManager.DialogAlert.OnShowConfirm(Kit.T("LinkNotOpened"), Kit.T("LinkNotOpenedNote", copy), () =>
        {
            Game.World.Input.Host?.SetClipboardText(copy);
            GameController.DialogManager.Toast.ShowToast(Kit.T("LinkCopied"));
        });
}
