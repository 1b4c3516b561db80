/*
 * Runs the built game as a child process and judges it from outside, by its window, screen pixels,
 * exit code and stderr. The main test starts a private X display, finds the window with xdotool,
 * and waits until its middle pixel matches one that ReferencePixel draws in this process. It then
 * checks that a second copy is turned away from the same data folder, and ends the first by signal
 * or close message. The other tests start the game with a damaged database or without a display
 * and expect one exact line of error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tessaro.Desktop.Device;
using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Tests.Window;

[Collection(GameStateCollection.Name)]
public sealed partial class WindowProcessTests
{
    /// <summary>
    /// Larger than the window, so that white root stays around it and the window's position matters
    /// when a screen pixel is read.
    /// </summary>
    private const int ScreenWidth = 1600;
    private const int ScreenHeight = 900;
    /// <summary>
    /// The size the game must open at, and also the size of the reference canvas; the two must
    /// agree for the middle pixels to be comparable.
    /// </summary>
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const int ColourTolerance = 3;
    private const int SigTerm = 15;
    /// <summary>
    /// Upper limit for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    [DisplayTheory]
    [InlineData("closing the window", "raster")]
    [InlineData("SIGTERM", "OpenGL")]
    public void The_game_draws_its_window_and_quits_cleanly(string quitBy, string backend)
    {
        // Disposal runs in reverse order: the process handle, then the folder, then the display.
        // Disposing the handle does not end the game, so the test has to make it quit itself.
        using var display = XvfbDisplay.Start(ScreenWidth, ScreenHeight);
        using var temp = new TemporaryFolder();
        var data = temp.Sub("data");
        // OpenGL is asked for even where it draws in software, as under Xvfb.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var game = StartGame(display, data, raster: backend == "raster", errors: errors);

        // With --sync the search blocks until a matching window is visible. It prints one window
        // id per line, and the first is used from here on.
        var window = display.Run("xdotool", Patience, "search", "--sync", "--onlyvisible", "--name", "^Tessaro Poker$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        // The --shell form prints KEY=value lines such as WIDTH=1280, with whole numbers for
        // values, so each line splits into a dictionary entry.
        Dictionary<string, int> Geometry() => display.Run("xdotool", Patience, "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        var geometry = Geometry();
        Assert.Equal((WindowWidth, WindowHeight), (geometry["WIDTH"], geometry["HEIGHT"]));

        // The root is white; the window's middle shows the login screen as the game draws it once it is there. The
        // window's place is asked again each time, since on a busy machine it may reach its place after it shows.
        var expected = ReferencePixel(temp.Sub("reference"), WindowWidth / 2, WindowHeight / 2);
        // The wait below starts from white; if the expected colour were white too, the bare root
        // would pass for the game's window.
        Assert.False(Close(expected, SKColors.White), "the reference frame must differ from the empty screen");
        var seen = SKColors.White;
        var deadline = Stopwatch.StartNew();
        // The reference pixel is relative to the window and the capture covers the whole screen,
        // so the window's corner is added: a window at 160,90 is sampled at 800,450.
        while (!Close(seen = ScreenPixel(display, temp.Sub("screen.png"), (geometry["X"] + WindowWidth / 2, geometry["Y"] + WindowHeight / 2)), expected))
        {
            Assert.True(deadline.Elapsed < Patience, $"the window at {geometry["X"]},{geometry["Y"]} shows {seen}, not the frame's {expected}");
            geometry = Geometry();
        }

        // Has to run while the first copy is alive, since it is the first copy's hold on the data
        // folder that turns the second away.
        var second = RunSecondCopy(display, data);
        Assert.Equal(ExitCodes.DataFolder, second.ExitCode);
        Assert.Contains("in use by another copy", second.Error);

        if (quitBy == "SIGTERM")
            Assert.Equal(0, Kill(game.Id, SigTerm));
        else
            X11Close.Request(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(Patience), "the game did not quit");
        Assert.Equal(ExitCodes.Ok, game.ExitCode);
        // Only the game's own log reaches stderr: no sound library's lines where there is no sound card, as here.
        Assert.All(errors, line => Assert.Matches("^(warning|error): ", line));
    }

    [DisplayFact]
    public void A_damaged_server_database_stops_the_game_in_one_line_and_the_file_stays()
    {
        using var display = XvfbDisplay.Start(ScreenWidth, ScreenHeight);
        using var temp = new TemporaryFolder();
        var data = temp.Sub("data");
        var database = Path.Combine(data, "server", "tessaro.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        // A fixed pattern (0, 31, 62, …) that lacks the header an SQLite file starts with, so it
        // is read as "not a database" on each run.
        byte[] damaged = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 % 251))];
        File.WriteAllBytes(database, damaged);

        // No other copy runs here; the helper serves because it waits for the exit and returns all
        // of stderr.
        var (exitCode, error) = RunSecondCopy(display, data);

        Assert.Equal(ExitCodes.DataFolder, exitCode);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"TessaroPoker: the server's database {database} is damaged (file is not a database): "
            + "move it elsewhere to start afresh, or put back a copy", line);
        // The game must leave the file byte for byte as it was, since its message tells the player
        // to move it or restore a copy.
        Assert.Equal(damaged, File.ReadAllBytes(database));
    }

    // Whatever is missing, the game says so in one line of its own, before any library has a say.
    [DisplayTheory]
    [InlineData(null, null, "no display: set DISPLAY or WAYLAND_DISPLAY (or start the game under Xvfb)")]
    [InlineData(null, "wayland-9", "no display: WAYLAND_DISPLAY is wayland-9, but XDG_RUNTIME_DIR, the folder that holds it, is not set")]
    [InlineData(":597", null, "no display: the X display :597 can't be reached (x11 not available)")]
    public void Without_a_display_the_game_says_so_in_one_line(string? x11, string? wayland, string expected)
    {
        using var temp = new TemporaryFolder();
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TessaroPoker"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--data", temp.Sub("data") },
        };
        // Removed in each case, since the wayland-9 case expects the message about this variable
        // being unset, and the machine running the tests may have it.
        info.Environment.Remove("XDG_RUNTIME_DIR");
        foreach (var (name, value) in new[] { ("DISPLAY", x11), ("WAYLAND_DISPLAY", wayland) })
        {
            // Null means unset: the variable is taken out of the environment the child would
            // otherwise inherit.
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        using var game = Process.Start(info)!;
        // Both streams are read while the process runs; a child that fills an unread pipe would
        // block and never exit.
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(Patience), "the game kept running");

        Assert.Equal(ExitCodes.NoDisplay, game.ExitCode);
        // Compares the whole of stderr, less its trailing line break, so an extra line from a
        // library fails the test.
        Assert.Equal($"TessaroPoker: {expected}", error.Result.TrimEnd());
    }

    /// <summary>
    /// Starts the game and returns at once, leaving it running. Lines of stderr go to the given
    /// queue as they arrive, and standard output is read and dropped.
    /// </summary>
    private static Process StartGame(XvfbDisplay display, string data, string[]? extra = null, bool raster = true,
        System.Collections.Concurrent.ConcurrentQueue<string>? errors = null)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TessaroPoker"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("--data");
        info.ArgumentList.Add(data);
        foreach (var argument in extra ?? [])
            info.ArgumentList.Add(argument);
        info.Environment["DISPLAY"] = display.Name;
        // Set in both cases, so that a value inherited from the tests' own environment can't
        // choose the backend.
        info.Environment["TESSARO_RASTER"] = raster ? "1" : "0";
        // A Wayland session on the developer's machine would otherwise be passed on, and the
        // window could open there instead of under Xvfb.
        info.Environment.Remove("WAYLAND_DISPLAY");
        var process = new Process { StartInfo = info };
        // The handler is called on other threads, hence the concurrent queue. Data is null at the
        // end of the stream, and the pattern drops that along with empty lines.
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                errors?.Enqueue(text);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Runs the game to its end and returns its exit code and stderr. It suits only a start that is
    /// expected to fail: a copy that stays up is killed after Patience and fails the test.
    /// </summary>
    private static (int ExitCode, string Error) RunSecondCopy(XvfbDisplay display, string data)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TessaroPoker"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--data", data },
        };
        info.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            Assert.Fail("the second copy kept running");
        }
        return (process.ExitCode, error.Result);
    }

    /// <summary>The colour at a point of the game's login screen, drawn offscreen as the window draws it.</summary>
    /// <remarks>
    /// The login screen stays where the loading screen before it may pass before the window is first looked at, as it
    /// does on a busy machine, so the frames are drawn until the login screen is open and has settled.
    /// </remarks>
    private static SKColor ReferencePixel(string data, int x, int y)
    {
        using var folder = DataFolder.Open(data);
        using var pictures = new PictureLoader(PictureLimits.Default, NullLogger.Instance);
        var host = new SilentHost();
        // The one silent host fills both the sound and the input role.
        var platform = new DesktopPlatform(LaunchOptions.None, folder, new DesktopDeviceServices("reference", NullLogger.Instance),
            pictures, host, host, NullLoggerFactory.Instance);
        var world = new World();
        var session = GameHost.Compose(world, platform);
        using var surface = SKSurface.Create(new SKImageInfo(WindowWidth, WindowHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            void Frame()
            {
                // One frame is a fixed 1/60 s step, then the drawing, then the frame's end. The
                // clock is simulated, so the frames run as fast as the machine allows.
                world.Step(1f / 60);
                world.Render(surface.Canvas, WindowWidth, WindowHeight);
                world.EndFrame();
            }
            var waiting = Stopwatch.StartNew();
            // Services are checked first, so the screen manager is not asked for before they
            // exist. The LOGIN state alone is not enough: the loading screen must also have gone.
            while (!Tessaro.Shell.App.GameController.HasServices
                || Tessaro.Shell.App.GameController.ScreenManager is not { stateGame: Tessaro.Shell.App.ScreenManager.StateGame.LOGIN }
                || Tessaro.Shell.App.ScreenManager.isLoadScreen)
            {
                Assert.True(waiting.Elapsed < Patience, "the reference game never showed its login screen");
                Frame();
            }
            // A second of frames, for the screen's entrance to end.
            for (var frame = 0; frame < 60; frame++)
                Frame();
        }
        finally
        {
            // Runs even if the login screen never came. GameController is reached through static
            // members that outlive this method, so the session is ended and the boot state reset
            // before another test uses them.
            session.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Tessaro.Shell.App.GameBoot.Reset();
        }
        // The surface keeps the last frame drawn, so it can still be read after the session has
        // ended.
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Captures the whole root window to a PNG, overwriting the last capture, and reads one pixel
    /// in screen coordinates.
    /// </summary>
    private static SKColor ScreenPixel(XvfbDisplay display, string file, (int X, int Y) at)
    {
        display.Run("import", Patience, "-window", "root", "png:" + file);
        using var bitmap = SKBitmap.Decode(file);
        return bitmap.GetPixel(at.X, at.Y);
    }

    /// <summary>
    /// Compares each colour channel by itself and ignores alpha: 100 and 103 are close, 100 and 104
    /// are not.
    /// </summary>
    private static bool Close(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= ColourTolerance && Math.Abs(a.Green - b.Green) <= ColourTolerance
        && Math.Abs(a.Blue - b.Blue) <= ColourTolerance;
}
