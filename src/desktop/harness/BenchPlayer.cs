using System.Diagnostics;
using SkiaSharp;
using Tessaro.Desktop.Harness.Shots;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Table;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Desktop.Harness;

/// <summary>Plays the game through its own buttons against a server, stepping frames as fast as it can; a press goes
/// through the real hit-testing.</summary>
/// <param name="draw">Draws a frame; without it, one frame in <see cref="DrawEvery"/> is drawn offscreen, so that the
/// drawing's caches take part.</param>
internal sealed class BenchPlayer(Action<World>? draw = null)
{
    /// <summary>One frame in this many is drawn offscreen when no drawing is given.</summary>
    public const int DrawEvery = 20;

    private const float Frame = 1f / 60;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly SKSurface? _surface = draw is null
        ? SKSurface.Create(new SKImageInfo(SceneShots.Width, SceneShots.Height)) ?? throw new InvalidOperationException("no offscreen surface")
        : null;
    private long _frames;

    /// <summary>The game's world.</summary>
    public World World { get; } = new();

    /// <summary>The stage switcher.</summary>
    public static ScreenManager Screens => GameController.ScreenManager;

    /// <summary>The table, while one is open.</summary>
    public static CasinoController Table => Screens.casino!;

    /// <summary>Starts the game on the server at <paramref name="port"/> and logs in as a guest, up to the lobby.</summary>
    public void LogIn(int port)
    {
        Res.IP_PRODUCT = ["127.0.0.1"];
        Res.PORT = port;
        GameBoot.Reset();
        World.UseAssets(GameHost.AssetsFolder);
        // As the game does while its login screen shows.
        _ = World.Resources.Prepare();
        World.Resize(SceneShots.Width, SceneShots.Height);
        GameBoot.Start(World, OfflinePlatform.Create());
        RunUntil(() => GameController.ScreenManager.Exists(), "the game's start");
        RunUntil(() => Screens.login is { } l && l.Exists() && !ScreenManager.isLoadScreen, "the login screen");
        Press(Screens.login!.ButtonPlayAsGuest.Node);
        RunUntil(InLobby, "the lobby");
    }

    /// <summary>True while the lobby is the open stage and its switch has ended.</summary>
    public static bool InLobby() =>
        Screens.stateGame == ScreenManager.StateGame.LOBBY && Screens.lobby is { } l && l.Exists() && !ScreenManager.isLoadScreen;

    /// <summary>Quick-joins a cash table from the lobby, up to the own seat.</summary>
    public void Join()
    {
        var tile = Screens.lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM);
        // A welcome, a daily reward or a level's dialog may stand over the lobby: it is closed as a player would.
        while (!TryPress(tile.ButtonGame.Node))
        {
            GameController.DialogManager.HideAllDialog();
            Run(1);
        }
        RunUntil(() => Screens.casino is { } c && c.Exists() && c.MyPlayer is not null, "the own seat");
    }

    /// <summary>Plays one hand: waits for the own turn and folds, checking while there is nothing to fold.</summary>
    public void PlayHand()
    {
        var bar = Table.PokerButtons;
        while (true)
        {
            RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy || bar.ActionCall.Node.ActiveInHierarchy, "the own turn");
            if (bar.ActionFold.Node.ActiveInHierarchy && TryPress(bar.ActionFold.Node))
                break;
            TryPress(bar.ActionCall.Node);
            RunUntil(() => !bar.ActionCall.Node.ActiveInHierarchy, "the check to go out");
        }
        RunUntil(() => !bar.ActionFold.Node.ActiveInHierarchy, "the fold to go out");
    }

    /// <summary>Leaves the table through its menu, up to the lobby.</summary>
    public void Leave()
    {
        while (!TryPress(Table.CasinoUIButton.ButtonBack.Node))
        {
            GameController.DialogManager.HideAllDialog();
            Run(1);
        }
        Run(0.5);
        Press(GameController.DialogManager.DialogOptions.ButtonExitTable.Node);
        RunUntil(InLobby, "the lobby after leaving");
    }

    /// <summary>Every node of the world's scenes.</summary>
    public int CountNodes()
    {
        static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);
        return World.AllScenes().SelectMany(s => s.Roots).Sum(Nodes);
    }

    /// <summary>Steps and draws one frame.</summary>
    public void Step()
    {
        World.Step(Frame);
        if (draw is not null)
            draw(World);
        else if (++_frames % DrawEvery == 0)
            World.Render(_surface!.Canvas, SceneShots.Width, SceneShots.Height);
        World.EndFrame();
    }

    /// <summary>Steps <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds / Frame); i++)
            Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws <see cref="TimeoutException"/> after a minute.</summary>
    public void RunUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"waited in vain for {what}");
            Step();
            // Replies come over a real socket: between frames the socket's threads get a moment.
            Thread.Yield();
        }
    }

    private bool TryPress(Node node)
    {
        Step();
        bool pressed = World.Input.Click(node);
        Step();
        return pressed;
    }

    private void Press(Node node)
    {
        if (!TryPress(node))
            throw new TimeoutException($"{node.Path} could not be pressed");
    }
}
