using System.Diagnostics;
using System.Globalization;

namespace Tessaro.Desktop.Harness;

/// <summary>Times the game from the start of its process to the login screen, with the built-in server, a fresh data folder each run.</summary>
public static class StartupBench
{
    /// <summary>The name that asks the bench for this timing.</summary>
    public const string Name = "startup";

    /// <summary>Runs of the game timed.</summary>
    public const int Runs = 5;

    private const string Shown = "The login screen is shown";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Starts the game <see cref="Runs"/> times and prints the median and the slowest time to its login screen.</summary>
    public static int Run(TextWriter output, TextWriter error)
    {
        var exe = Environment.ProcessPath ?? Path.Combine(AppContext.BaseDirectory, ProductInfo.Command);
        var times = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            var data = Directory.CreateTempSubdirectory("tessaro-startup-").FullName;
            try
            {
                if (Time(exe, data) is not { } elapsed)
                {
                    error.WriteLine($"{ProductInfo.Command}: the login screen did not show within {Patience.TotalSeconds} s");
                    return ExitCodes.ToolFailed;
                }
                times.Add(elapsed.TotalMilliseconds);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        times.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Name,-16} process start to the login screen: median {times[times.Count / 2]:F0} ms, slowest {times[^1]:F0} ms ({Runs} runs)"));
        return ExitCodes.Ok;
    }

    private static TimeSpan? Time(string exe, string data)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        info.Environment["TESSARO_LOG"] = "Information";
        // A locked keyring's prompt is the system's wait, not the game's.
        info.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        using var shown = new ManualResetEventSlim();
        TimeSpan at = default;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(Shown, StringComparison.Ordinal) == true && !shown.IsSet)
            {
                at = watch.Elapsed;
                shown.Set();
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        bool seen = shown.Wait(Patience);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return seen ? at : null;
    }
}
