using System.Diagnostics;
using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Window;

/// <summary>The game's frame loop: events, a step, a frame, until the window closes or a signal asks to quit.</summary>
public sealed class WindowLoop(DesktopWindow window, World world, QuitSignals signals, SdlSoundOutput? sound,
    Func<int> targetFrameRate)
{
    /// <summary>Steps a second while minimised: enough to keep the connection alive, little enough to cost nothing.</summary>
    public const int MinimizedStepsPerSecond = 10;

    /// <summary>Runs until quit; the world hears of pauses on minimise and restore, and of the quit once at the end.</summary>
    public void Run()
    {
        var paused = false;
        var last = Stopwatch.GetTimestamp();
        while (true)
        {
            var frameStart = Stopwatch.GetTimestamp();
            window.PumpEvents(world);
            if (window.QuitRequested || signals.Requested)
                break;
            if (window.IsMinimized != paused)
            {
                paused = !paused;
                world.Pause(paused);
            }

            var now = Stopwatch.GetTimestamp();
            world.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            sound?.Pump();
            if (!paused)
                window.Render(world);
            world.EndFrame();

            if (paused)
                window.WaitForEvents(1000 / MinimizedStepsPerSecond);
            else
                FramePacer.Wait(frameStart, targetFrameRate());
        }
        world.Quit();
    }
}
