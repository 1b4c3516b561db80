using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Desktop.Harness;

public static partial class GameShots
{
    /// <summary>The loading screen and the dialogs every part of the game uses.</summary>
    private static IBenchScene[] Common =>
    [
        new GameShot("loading", () => Game.World.Spawn(LoadController.BuildScene())),
        new GameShot("alert", () => GameController.DialogManager.DialogAlert.OnShow("Error", "The connection to the game server failed. Check your network and try again.")),
        new GameShot("alert-confirm", () => GameController.DialogManager.DialogAlert.OnShowConfirm("Leave table", "Your chips on the table go back to your balance.", () => { })),
        new GameShot("reconnect", () => GameController.DialogManager.DialogReconnect.OnShow()),
    ];
}
