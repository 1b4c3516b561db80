using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Server;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Table;
using static Tessaro.Core.Model.ModeGameInfo;

namespace Tessaro.Desktop.Harness;

/// <summary>Plays many hands and joins against the built-in server through the game's own buttons, as fast as the game
/// steps, and prints its nodes, tweens, routines and memory at intervals, which must stay flat.</summary>
/// <remarks>Frames are stepped without waiting and drawn offscreen one in <see cref="DrawEvery"/>, so that the drawing's
/// caches take part; a press goes through the real hit-testing.</remarks>
public static class SoakBench
{
    /// <summary>The name that asks the bench for this run.</summary>
    public const string Name = "soak";

    /// <summary>Hands played, counted as own turns folded.</summary>
    public const int Hands = 1_000;

    /// <summary>Tables joined; the hands are spread evenly over them.</summary>
    public const int Joins = 100;

    /// <summary>One frame in <see cref="DrawEvery"/> is drawn.</summary>
    public const int DrawEvery = 20;

    /// <summary>The server's pauses, scaled; none by default, so that messages come as fast as the game takes them.</summary>
    /// <remarks>The game steps many times faster than real time: at a pace of 0.05 its animations still end within the
    /// pauses, as at a table played in real time.</remarks>
    public const double ServerPace = 0;

    private const float Frame = 1f / 60;
    private const double BytesPerMegabyte = 1024 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Runs the soak: <paramref name="hands"/> hands over <paramref name="joins"/> joins, the server at <paramref name="pace"/>.</summary>
    public static int Run(TextWriter output, TextWriter error, int hands = Hands, int joins = Joins, double pace = ServerPace)
    {
        var data = Directory.CreateTempSubdirectory("tessaro-soak-").FullName;
        try
        {
            var server = LocalServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(data, "server"), Pace = pace },
                NullLoggerFactory.Instance, default).GetAwaiter().GetResult();
            try
            {
                return new Soak(output).Play(hands, joins, server.Port);
            }
            catch (TimeoutException problem)
            {
                error.WriteLine($"{ProductInfo.Command}: {problem.Message}");
                return ExitCodes.ToolFailed;
            }
            finally
            {
                GameBoot.Reset();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed class Soak(TextWriter output)
    {
        private readonly World _world = new();
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(SceneShots.Width, SceneShots.Height))
            ?? throw new InvalidOperationException("no offscreen surface");
        private long _frames;

        public int Play(int hands, int joins, int port)
        {
            Res.IP_PRODUCT = ["127.0.0.1"];
            Res.PORT = port;
            GameBoot.Reset();
            _world.UseAssets(GameHost.AssetsFolder);
            _world.Resize(SceneShots.Width, SceneShots.Height);
            GameBoot.Start(_world, OfflinePlatform.Create());

            RunUntil(() => GameController.ScreenManager.Exists(), "the game's start");
            var screens = GameController.ScreenManager;
            RunUntil(() => screens.login is { } l && l.Exists() && !ScreenManager.isLoadScreen, "the login screen");
            Press(screens.login!.ButtonPlayAsGuest.Node);
            RunUntil(() => InLobby(screens), "the lobby");
            var watch = Stopwatch.StartNew();
            output.WriteLine($"{"hands",6} {"joins",6} {"nodes",7} {"tweens",7} {"routines",9} {"dialogs",8} {"managed MB",11} {"RSS MB",7} {"s",6}");

            int played = 0;
            for (int join = 0; join < joins; join++)
            {
                int target = (int)((long)hands * (join + 1) / joins);
                Join(screens);
                var casino = screens.casino!;
                while (played < target)
                {
                    PlayHand(casino);
                    played++;
                }
                Leave(screens, casino);
                // Counted in the lobby, once its show effects have ended: the same place each time.
                Run(3);
                if ((join + 1) % Math.Max(1, joins / 10) == 0 || join == 0)
                    Census(played, join + 1, watch.Elapsed);
            }
            return ExitCodes.Ok;
        }

        private static bool InLobby(ScreenManager screens) =>
            screens.stateGame == ScreenManager.StateGame.LOBBY && screens.lobby is { } l && l.Exists() && !ScreenManager.isLoadScreen;

        private void Join(ScreenManager screens)
        {
            var tile = screens.lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM);
            // A welcome, a daily reward or a level's dialog may stand over the lobby: it is closed as a player would.
            while (!TryPress(tile.ButtonGame.Node))
            {
                GameController.DialogManager.HideAllDialog();
                Run(1);
            }
            RunUntil(() => screens.casino is { } c && c.Exists() && c.MyPlayer is not null, "the own seat");
        }

        private void PlayHand(CasinoController casino)
        {
            var bar = casino.PokerButtons;
            while (true)
            {
                RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy || bar.ActionCall.Node.ActiveInHierarchy, "the own turn");
                if (bar.ActionFold.Node.ActiveInHierarchy && TryPress(bar.ActionFold.Node))
                    break;
                // With nothing to call there is no fold: the check goes on to the next turn.
                TryPress(bar.ActionCall.Node);
                RunUntil(() => !bar.ActionCall.Node.ActiveInHierarchy, "the check to go out");
            }
            RunUntil(() => !bar.ActionFold.Node.ActiveInHierarchy, "the fold to go out");
        }

        private void Leave(ScreenManager screens, CasinoController casino)
        {
            while (!TryPress(casino.CasinoUIButton.ButtonBack.Node))
            {
                GameController.DialogManager.HideAllDialog();
                Run(1);
            }
            Run(0.5);
            Press(GameController.DialogManager.DialogOptions.ButtonExitTable.Node);
            RunUntil(() => InLobby(screens), "the lobby after leaving");
        }

        private void Census(int hands, int joins, TimeSpan elapsed)
        {
            static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);
            int nodes = _world.AllScenes().SelectMany(s => s.Roots).Sum(Nodes);
            long managed = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{hands,6} {joins,6} {nodes,7} {_world.Tweens.Count,7} {_world.Routines.Count,9} {GameController.DialogManager.ListDialogs.Count,8} {managed / BytesPerMegabyte,11:F1} {process.WorkingSet64 / BytesPerMegabyte,7:F0} {elapsed.TotalSeconds,6:F0}"));
        }

        private void Step()
        {
            _world.Step(Frame);
            if (++_frames % DrawEvery == 0)
                _world.Render(_surface.Canvas, SceneShots.Width, SceneShots.Height);
            _world.EndFrame();
        }

        private void Run(double seconds)
        {
            for (int i = 0; i < (int)Math.Ceiling(seconds / Frame); i++)
                Step();
        }

        private void RunUntil(Func<bool> condition, string what)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                if (watch.Elapsed > Patience)
                    throw new TimeoutException($"the soak waited in vain for {what}");
                Step();
                // Replies come over a real socket: between frames the socket's threads get a moment.
                Thread.Yield();
            }
        }

        private bool TryPress(Node node)
        {
            Step();
            bool pressed = _world.Input.Click(node);
            Step();
            return pressed;
        }

        private void Press(Node node)
        {
            if (!TryPress(node))
                throw new TimeoutException($"{node.Path} could not be pressed");
        }
    }
}
