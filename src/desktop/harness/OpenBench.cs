using System.Diagnostics;
using System.Globalization;
using Tessaro.Desktop.Harness.Shots;
using Tessaro.Desktop.Window;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness;

/// <summary>Times the first opening of each stage and dialog of the game in the real window: from the call that opens it to
/// its first frame drawn, and the slowest frame of the two seconds after, each on a fresh world whose pictures are not yet drawn.</summary>
public static class OpenBench
{
    /// <summary>The name that asks the bench for this timing.</summary>
    public const string Name = "open";

    /// <summary>The longest a first opening may hold up the game.</summary>
    public const double LimitMilliseconds = 50;

    /// <summary>Frames watched after the first, where pieces readied late or shown after a stage switch land.</summary>
    public const int FramesAfter = 120;

    /// <summary>Opens the named pictures (every one when none are named) once each and prints their times.</summary>
    public static int Run(DesktopWindow window, IReadOnlyList<IBenchScene> scenes, TextWriter output)
    {
        var shots = scenes.OfType<GameShot>().ToList();
        // The game shows its loading screen before anything else: its first costs are the process's, not an opening's.
        Open(window, new GameShot("warm-up", () => Game.World.Spawn(LoadController.BuildScene())));
        output.WriteLine($"{"opening",-28} {"to first frame ms",18} {"slowest after ms",17}");
        int over = 0;
        foreach (var shot in shots)
        {
            if (Open(window, shot) is not { } result)
                return ExitCodes.Ok;
            bool slow = Math.Max(result.First, result.Slowest) > LimitMilliseconds;
            over += slow ? 1 : 0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{shot.Name,-28} {result.First,18:F1} {result.Slowest,17:F1}{(slow ? "  over" : "")}"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{shots.Count} openings, {over} over {LimitMilliseconds:F0} ms"));
        return ExitCodes.Ok;
    }

    private static (double First, double Slowest)? Open(DesktopWindow window, GameShot shot)
    {
        var world = new World();
        world.Input.Host = window.InputHost;
        window.Attach(world);
        GameShot.Prepare(world);
        // As in the game, where the drawings are read while the login screen shows.
        world.Resources.Prepare().Wait();
        window.PumpEvents(world);

        double first = -1, slowest = 0;
        long start = Stopwatch.GetTimestamp();
        void Frame()
        {
            long begun = Stopwatch.GetTimestamp();
            world.Step(SceneShots.FrameSeconds);
            window.Render(world);
            world.EndFrame();
            if (first < 0)
                first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            else
                slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(begun).TotalMilliseconds);
        }

        GameShots.SettleFrame = Frame;
        try
        {
            shot.Setup();
            if (first < 0)
                Frame();
            for (int i = 0; i < FramesAfter; i++)
            {
                window.PumpEvents(world);
                if (window.QuitRequested)
                    return null;
                Frame();
            }
        }
        finally
        {
            GameShots.SettleFrame = null;
        }
        return (first, slowest);
    }
}
