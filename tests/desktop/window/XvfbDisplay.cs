using System.Diagnostics;
using System.Globalization;

namespace Tessaro.Desktop.Tests.Window;

/// <summary>A private virtual X display with a white root window, so that anything drawn on it shows.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int FirstNumber = 140;
    private const int Attempts = 40;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    private readonly Process _server;

    private XvfbDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name, as in DISPLAY.</summary>
    public string Name { get; }

    public int Width { get; private init; }

    public int Height { get; private init; }

    /// <summary>Starts Xvfb on the first free display number.</summary>
    public static XvfbDisplay Start(int width, int height)
    {
        for (var number = FirstNumber + Random.Shared.Next(Attempts); number < FirstNumber + 2 * Attempts; number++)
        {
            if (InUse(number))
                continue;
            // The server writes its display number to standard output once it takes connections; it clears a
            // lock and socket left by a server that has gone.
            var server = Process.Start(new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { $":{number}", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-wr" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            var ready = server.StandardOutput.ReadLineAsync();
            if (ready.Wait(StartTimeout) && ready.Result?.Trim() == number.ToString(CultureInfo.InvariantCulture) && !server.HasExited)
                return new XvfbDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture)) { Width = width, Height = height };
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("no free display number for Xvfb");
    }

    // A display is in use while its lock file names a running process; one left by a server that was killed is free.
    private static bool InUse(int number)
    {
        string text;
        try
        {
            text = File.ReadAllText($"/tmp/.X{number}-lock");
        }
        catch (FileNotFoundException)
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pid))
            return true;
        return Directory.Exists($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Runs an X tool on this display and returns what it printed; fails the test if it fails.</summary>
    public string Run(string tool, TimeSpan timeout, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = Name;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            Assert.Fail($"{tool} {string.Join(' ', arguments)} did not finish in {timeout.TotalSeconds} s");
        }
        Assert.True(process.ExitCode == 0, $"{tool} failed: {error.Result}");
        return output.Result;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    private static int Terminate(int pid) => SendSignal(pid, 15);

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            // Asked to stop, the server removes its lock and socket; killed, it would leave them behind.
            if (Terminate(_server.Id) != 0 || !_server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _server.Kill();
                _server.WaitForExit(TimeSpan.FromSeconds(5));
            }
        }
        _server.Dispose();
    }
}
