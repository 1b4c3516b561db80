/*
 * Supplies the named bench scenes that put the lobby, and the dialogs opened over it, on screen
 * with fixed data. A scene writes any shared state it needs, calls OpenLobby, and then shows a
 * dialog or toast by hand. OpenLobby does its filling in a callback given to the screen manager,
 * so the lobby's Init calls work on whatever GameInfo holds when that callback runs.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Shell.App;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The pictures of this part of the game.</summary>
    private static IBenchScene[] Lobby =>
    [
        new GameShot("lobby", OpenLobby),
        new GameShot("lobby-toast", () =>
        {
            OpenLobby();
            GameController.DialogManager.DialogBoxFreeChips.OnShow();
            GameController.DialogManager.Toast.ShowToast("Your account was opened on another device. Log in with your password "
                + "to play here again; chips and gold stay with the account.");
        }),
        new GameShot("lobby-extremes", () =>
        {
            // Runs before OpenLobby, because values filled in afterwards could miss the Init calls
            // that draw the tiles and the profile.
            ShotData.FillExtremes();
            OpenLobby();
        }),
        new GameShot("select-stakes", () =>
        {
            OpenLobby();
            GameController.DialogManager.DialogSelectStakes.OnShow(GameInfo.ModeGameInfos[MODE_GAME.HOLDEM]);
        }),
        new GameShot("select-stakes-event", () =>
        {
            GameInfo.MyProfile.Money = 15_000;
            OpenLobby();
            GameController.DialogManager.DialogSelectStakes.OnShowEvent();
        }),
        new GameShot("select-tournament", () =>
        {
            OpenLobby();
            GameController.DialogManager.DialogSelectTournament.OnShow(GameInfo.ModeGameInfos[MODE_GAME.SITNGO]);
        }),
        new GameShot("event-result", () =>
        {
            OpenLobby();
            // One name carries markup tags and another is the long test name, so the picture shows
            // how a row copes with both.
            GameController.DialogManager.DialogEventResult.OnShow(
            [
                new MiniProfile { Name = "Marisol", Avatar = "3", Money = 1_000_000 },
                new MiniProfile { Name = "<b>Theo</b>", Avatar = "8", Money = 500_000 },
                new MiniProfile { Name = ShotData.LongName, Avatar = "12", Money = 250_000 },
            ]);
        }),
    ];

    // As the login's last message opens it: the tiles, the avatar and the lucky-bonus time.
    private static void OpenLobby() => GameController.ScreenManager.OpenStage(ScreenManager.StateGame.LOBBY, () =>
    {
        // The lobby is read inside the callback, not before OpenStage. It must exist by then, or
        // the first Init call throws.
        var lobby = GameController.ScreenManager.lobby!;
        lobby.InitListModeGame(GameInfo.ModeGameInfos);
        lobby.InitProfile();
        lobby.InitSpinInfo();
    });
}
