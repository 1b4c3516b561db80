/*
 * Serves as the entry point of the timing tools: Run reads the first name to choose between the
 * startup, soak, memory and opening benches and its own scene timing. Startup and soak return
 * before a window is opened here; the others share one window without vertical sync. For scene
 * timing, Measure builds each scene on a new world, runs the warm-up and the timed frames, and
 * returns the figures for one printed row. Closing the window ends the timing early with a success
 * code.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Window;
using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Harness;

/// <summary>Times named scenes in the real window, each beside a bare redraw of the backdrop in the same run.</summary>
public static class SceneBench
{
    /// <summary>Frames run before timing starts, so that caches are warm and the first-use costs are paid.</summary>
    public const int WarmUpFrames = 60;

    private const double Percentile = 0.99;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Runs the backdrop and then each named scene (every scene when none are named) for <paramref name="frames"/> frames.</summary>
    public static int Run(IReadOnlyList<string> names, int frames, ILogger log, TextWriter output, TextWriter error)
    {
        // The benches' own names are handled before the scene lookup, which would report them as
        // unknown scenes.
        if (names.Count == 1 && names[0] == StartupBench.Name)
            return StartupBench.Run(output, error);
        if (names.Count > 0 && names[0] == SoakBench.Name)
            return SoakArguments(names) is { } soak
                ? SoakBench.Run(output, error, soak.Hands, soak.Joins, soak.Pace)
                : Unknown(string.Join(' ', names), error);
        bool memory = names is [MemoryBench.Name];
        // The memory run takes no scenes; an empty list lets the lookup below succeed.
        if (memory)
            names = [];
        bool opening = names.Count > 0 && names[0] == OpenBench.Name;
        // What follows the bench's name selects the openings; with nothing after it, the lookup
        // returns every scene.
        if (opening)
            names = [.. names.Skip(1)];
        var (chosen, unknown) = BenchScenes.Select(names);
        if (unknown is not null)
        {
            error.WriteLine($"{ProductInfo.Command}: no scene is called '{unknown}'; known: {string.Join(", ", BenchScenes.All.Select(s => s.Name))}");
            return ExitCodes.ToolFailed;
        }
        // The backdrop is taken out and put back in front, so it is measured first and once,
        // whether or not it was named.
        var scenes = chosen.Where(s => s is not BackdropScene).Prepend(new BackdropScene()).ToList();

        DesktopWindow window;
        try
        {
            // Frames are timed as they are made: waiting for the display would only measure its refresh.
            window = DesktopWindow.Open(new WindowOptions { VSync = false }, log);
        }
        catch (DisplayUnavailableException problem)
        {
            error.WriteLine($"{ProductInfo.Command}: {problem.Message}");
            return ExitCodes.NoDisplay;
        }
        using (window)
        {
            var (width, height) = window.PixelSize;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{width}×{height} pixels, {(window.UsesOpenGl ? "OpenGL" : "raster")}{(opening || memory ? "" : $", {frames} frames a scene")}"));
            if (opening)
                return OpenBench.Run(window, chosen, output);
            if (memory)
                return MemoryBench.Run(window, output, error);
            output.WriteLine($"{"scene",-16} {"median ms",10} {"p99 ms",10} {"bytes/frame",12} {"peak RSS MB",12}");
            foreach (var scene in scenes)
            {
                // No result means the window was closed: the rows already printed stand and the
                // unfinished scene gets none.
                if (Measure(window, scene, frames) is not { } result)
                    return ExitCodes.Ok;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{scene.Name,-16} {result.Median,10:F2} {result.P99,10:F2} {result.BytesPerFrame,12:F0} {result.PeakMegabytes,12:F1}"));
            }
        }
        return ExitCodes.Ok;
    }

    // "soak", optionally followed by the hands, the joins and the server's pace.
    private static (int Hands, int Joins, double Pace)? SoakArguments(IReadOnlyList<string> words)
    {
        // Null stands for a malformed command, which Run turns into the usage message. "soak"
        // alone takes the defaults and "soak 50 4" keeps the default pace, but "soak 50" is
        // refused because hands and joins come together.
        var culture = CultureInfo.InvariantCulture;
        if (words.Count == 1)
            return (SoakBench.Hands, SoakBench.Joins, SoakBench.ServerPace);
        if (words.Count is 3 or 4 && int.TryParse(words[1], culture, out int hands) && hands > 0
            && int.TryParse(words[2], culture, out int joins) && joins > 0)
        {
            double pace = SoakBench.ServerPace;
            // With three words the parse is skipped and the default pace survives. A failed parse
            // overwrites it, but then nothing is returned.
            if (words.Count == 3 || (double.TryParse(words[3], culture, out pace) && pace >= 0))
                return (hands, joins, pace);
        }
        return null;
    }

    private static int Unknown(string what, TextWriter error)
    {
        error.WriteLine($"{ProductInfo.Command}: '{what}' is not 'soak [HANDS JOINS [PACE]]'");
        return ExitCodes.Usage;
    }

    private static (double Median, double P99, double BytesPerFrame, double PeakMegabytes)? Measure(
        DesktopWindow window, IBenchScene scene, int frames)
    {
        var world = new World();
        world.Input.Host = window.InputHost;
        window.Attach(world);
        scene.Build(world);
        // Allocated before the loop so that storing a time allocates nothing. The count must be at
        // least 1, since the results index into this array.
        var times = new double[frames];
        long allocated = 0;
        // Negative numbers are the warm-up: frames -60 to -1 run in full but are not recorded, and
        // frame 0 fills the first slot.
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            window.PumpEvents(world);
            if (window.QuitRequested)
            {
                world.Renderer.ReleaseLayer();
                return null;
            }
            // Read after the events are handled, so their cost stays out of both figures. Only
            // this thread's allocations are counted, not those of background work.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(1f / 60);
            window.Render(world);
            world.EndFrame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < 0)
                continue;
            times[frame] = elapsed;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        world.Renderer.ReleaseLayer();
        // The percentiles are read by position, so the times must be in ascending order first.
        Array.Sort(times);
        using var process = Process.GetCurrentProcess();
        // With 300 frames the median is index 150 and the 99th percentile is index 296, the 297th
        // smallest. The peak belongs to the whole process, so a scene's row also reflects the
        // scenes run before it.
        return (times[frames / 2], times[Math.Min(frames - 1, (int)Math.Ceiling(frames * Percentile) - 1)],
            allocated / (double)frames, process.PeakWorkingSet64 / BytesPerMegabyte);
    }
}
