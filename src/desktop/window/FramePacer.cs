using System.Diagnostics;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Holds the loop to a frame rate where presenting does not wait for the display.</summary>
internal static class FramePacer
{
    /// <summary>Frames finishing within this much of their period are not held, so that a real refresh wait goes unhindered.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(1);

    /// <summary>Sleeps until a frame that began at <paramref name="frameStart"/> has lasted its share of a second.</summary>
    public static void Wait(long frameStart, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var elapsed = Stopwatch.GetElapsedTime(frameStart);
        if (elapsed < period - Slack)
            SDL_DelayNS((ulong)((period - elapsed).Ticks * TimeSpan.NanosecondsPerTick));
    }
}
