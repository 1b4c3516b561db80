using Tessaro.Core.Net;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Shell.Lobby;
using Tessaro.Table;

namespace Tessaro.Shell.App;

/// <summary>Switches between the login, lobby and table stages, holding received messages while a switch runs.</summary>
public sealed partial class ScreenManager : BaseController
{
    /// <summary>True while a stage switch runs; received server messages are held meanwhile. Read on the main thread only.</summary>
    public static bool isLoadScreen;

    /// <summary>The login stage's controller, set when LOGIN opens.</summary>
    public LoginController? login;

    /// <summary>The lobby's controller while the lobby is loaded; handlers skip their lobby update without it.</summary>
    public LobbyController? lobby;

    /// <summary>The table's controller while a table is open.</summary>
    public CasinoController? casino;

    /// <summary>The stage that is open.</summary>
    public StageController? currentStage;

    /// <summary>The stage that is open or being opened.</summary>
    public StateGame stateGame = StateGame.NONE;

    /// <summary>The stage that was open before the last switch began.</summary>
    public StateGame backState = StateGame.NONE;

    /// <summary>Scene names, by stage.</summary>
    public const string SceneLogin = "Login", SceneLobby = "Lobby", SceneCasino = "Casino";

    /// <summary>Starts a switch to <paramref name="target"/> without a callback.</summary>
    public void OpenStage(StateGame target) => OpenStage(target, null);

    /// <summary>Starts a switch to <paramref name="target"/>; the newest switch wins over one still in progress.</summary>
    public void OpenStage(StateGame target, CallBack? callBack)
    {
        isLoadScreen = true;
        StopAllRoutines();
        StartRoutine(Switch(target, callBack));
    }

    private IEnumerator<Wait?> Switch(StateGame target, CallBack? callBack)
    {
        if (currentStage.Exists())
            currentStage.OnStageClose();
        backState = stateGame;
        stateGame = target;
        if (SceneOf(target) is { } scene)
        {
            Node.Name = scene;
            World.LoadScene(scene, target == StateGame.CASINO ? LoadMode.Additive : LoadMode.Replace);
        }
        yield return Wait.NextFrame;

        switch (target)
        {
            case StateGame.CASINO:
                casino = World.FindComponent<CasinoController>();
                if (World.GetScene(SceneCasino) is { } table)
                    World.ActiveScene = table;
                if (lobby.Exists())
                    lobby.Canvas.SetActive(false);
                currentStage = casino;
                break;
            case StateGame.LOBBY:
                lobby = World.FindComponent<LobbyController>();
                currentStage = lobby;
                break;
            case StateGame.LOGIN:
                login = World.FindComponent<LoginController>();
                currentStage = login;
                break;
        }

        callBack?.Invoke();

        if (stateGame == target)
        {
            if (target == StateGame.LOGIN)
                GameController.DialogManager.HideAllDialog();
            isLoadScreen = false;
            NetworkUtil.GI().processQueueMessage();
            if (currentStage.Exists())
                currentStage.OnStageOpen();
        }
        GameController.AudioController.StopAllLoopSoundEffect();
    }

    /// <summary>Leaves the table for the lobby at once, without a routine; a table over the login switches back to the login.</summary>
    public void BackToLobby()
    {
        // A table whose join came after a log-out stands over the login: leaving it goes back there.
        if (World.GetScene(SceneLobby) is null)
        {
            OpenStage(StateGame.LOGIN);
            return;
        }
        if (currentStage.Exists())
            currentStage.OnStageClose();
        World.UnloadScene(SceneCasino);
        if (World.GetScene(SceneLobby) is { } lobbyScene)
            World.ActiveScene = lobbyScene;
        if (lobby.Exists())
            lobby.Canvas.SetActive(true);
        casino = null;
        stateGame = StateGame.LOBBY;
        currentStage = lobby;
        // The turn's warning loop would otherwise go on sounding in the lobby.
        GameController.AudioController.StopAllLoopSoundEffect();
        if (lobby.Exists())
            lobby.OnStageOpen();
    }

    private static string? SceneOf(StateGame state) => state switch
    {
        StateGame.LOGIN => SceneLogin,
        StateGame.LOBBY => SceneLobby,
        StateGame.CASINO => SceneCasino,
        _ => null,
    };
}
