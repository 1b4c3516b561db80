/*
 * Supplies the pictures of the loading screen, the shared dialogs and toasts, and single toolkit
 * widgets. Each entry pairs a name with a setup that stays unrun until GameShot.Build calls it,
 * after Prepare has started the game offline and filled the shared state the setups read. Dialogs
 * and toasts are shown through the game's dialog manager, some of them over an empty stage, while
 * widgets are handed to OnStage, which spawns them in a room of their own.
 */
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The loading screen and the dialogs every part of the game uses.</summary>
    private static IBenchScene[] Common =>
    [
        new GameShot("loading", () => Game.World.Spawn(LoadController.BuildScene())),
        new GameShot("alert", () => GameController.DialogManager.DialogAlert.OnShow("Error", "The connection to the game server failed. Check your network and try again.")),
        new GameShot("alert-confirm", () => GameController.DialogManager.DialogAlert.OnShowConfirm("Leave table", "Your chips on the table go back to your balance.", () => { })),
        new GameShot("reconnect", () => GameController.DialogManager.DialogReconnect.OnShow()),
        new GameShot("toast", () =>
        {
            // OnStage needs some content, so an empty node leaves just the room and its panel
            // behind the toast.
            OnStage(new Node("Nothing"));
            GameController.DialogManager.Toast.ShowToast("Maya accepted your buddy request.");
        }),
        new GameShot("loading-spinner", () =>
        {
            OnStage(new Node("Nothing"));
            GameController.DialogManager.DialogLoad.OnShow();
        }),
        new GameShot("waiting", () =>
        {
            OnStage(new Node("Nothing"));
            GameController.DialogManager.DialogWaiting.OnShow();
        }),
        new GameShot("tabs", () =>
        {
            OnStage(Kit.Tabs(out _, 420, 48, "TabChips", "TabGold"));
        }),
        new GameShot("toggles", () => OnStage(Kit.Column(12,
            Kit.Toggle(out _, "ToggleSound", isChecked: true),
            Kit.Toggle(out _, "ToggleChatBubbles", isChecked: false)))),
        new GameShot("slider-bar", () =>
        {
            OnStage(Kit.SliderBar(out var bar, 480, 0, 10));
            bar.value = 3;
        }),
        new GameShot("level-bar", () =>
        {
            OnStage(Kit.LevelBar(out var level));
            level.UpdateLevelNoff(GameInfo.MyProfile);
        }),
        new GameShot("star-burst", () =>
        {
            var area = new Node("Area").Sized(260, 260);
            OnStage(area);
            // Started a little before the picture, so that the stars are on their way out.
            Tween.After(0.4f, () =>
            {
                // The 0.4 s delay takes about 24 of the 45 settling frames, which leaves the stars
                // some 0.35 s of flight; a delay of 0.75 s or more would picture an empty area.
                for (int i = 0; i < 28; i++)
                {
                    var star = Game.World.Instantiate<StarInWinEff>(DATA_RESOURCES.PREFAB.STAR_IN_WINER, parent: null);
                    // The star is created without a parent, so it must join the area before its
                    // effect starts there.
                    area.Add(star.Node);
                    star.StartBustEff(area);
                }
            });
        }),
    ];

    /// <summary>A room with a panel in its middle holding <paramref name="content"/>, for pictures of widgets.</summary>
    private static void OnStage(Node content)
    {
        var room = Kit.Room("Stage");
        var panel = Kit.Panel(640, 320, goldEdge: true).At(0, 0);
        panel.Add(content.At(0, 0));
        room.Add(panel);
        // Spawned last, so the room enters the world with its content in place; what a setup does
        // after OnStage acts on spawned nodes.
        Game.World.Spawn(room);
    }
}
