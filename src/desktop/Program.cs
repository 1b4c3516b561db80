/*
 * Starts the process: Main sets up logging and hands the arguments to CommandLine, which calls
 * back into Play or one of the tool runners and whose result is the exit status. Play opens things
 * in the order in which they depend on each other: data folder, device identity, window, sound and
 * pictures, then the game session. The failures it expects end in Fail, with one line on standard
 * error and an exit code.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Desktop.Harness;
using Tessaro.Desktop.Window;
using Tessaro.Engine.Scene;
using Tessaro.Server;

namespace Tessaro.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        using var logs = LoggerFactory.Create(builder =>
        {
            var level = StderrLoggerProvider.LevelFromEnvironment();
            builder.SetMinimumLevel(level).AddProvider(new StderrLoggerProvider(level));
        });
        var log = logs.CreateLogger("Desktop");
        // Nothing starts here: Run calls one of these only after the arguments parse without a
        // mistake.
        var commandLine = new CommandLine(
            options => Play(options, logs, log),
            (folder, scenes, size) => SceneShots.Run(folder, scenes, size, Console.Out, Console.Error),
            (scenes, frames) => SceneBench.Run(scenes, frames, log, Console.Out, Console.Error),
            serve => ServeCommand.Run(serve, logs, Console.Out, Console.Error));
        return commandLine.Run(args, Console.Out, Console.Error);
    }

    private static int Play(LaunchOptions options, ILoggerFactory logs, ILogger log)
    {
        DataFolder data;
        try
        {
            data = DataFolder.Open(options.DataFolder);
        }
        catch (DataFolderException problem)
        {
            return Fail(problem.Message, ExitCodes.DataFolder);
        }
        // The data folder outlives the window and the session, since the session's server and
        // stores keep their files in it.
        using (data)
        {
            string deviceId;
            try
            {
                deviceId = DeviceIdentity.LoadOrCreate(data, logs.CreateLogger("Device"));
            }
            catch (DataFolderException problem)
            {
                return Fail(problem.Message, ExitCodes.DataFolder);
            }
            // The sprite parser's first use and the built-in server take a while: both get going while the window opens.
            _ = Task.Run(Engine.Assets.Resources.Warm);
            // Null when servers were named. Otherwise a failure of the task doesn't show here but
            // when Compose waits for it, which is why ServerDataException is caught further down.
            var server = GameHost.StartServer(options, data, logs);
            using var signals = new QuitSignals();
            using var placement = WindowPlacement.Take(log);
            DesktopWindow window;
            try
            {
                window = DesktopWindow.Open(new WindowOptions
                {
                    Title = ProductInfo.Name,
                    IconPath = Path.Combine(AppContext.BaseDirectory, "assets", "icon.png"),
                    Slot = placement.Slot,
                }, log);
            }
            catch (DisplayUnavailableException problem)
            {
                return Fail(problem.Message, ExitCodes.NoDisplay);
            }
            using (window)
            {
                using var sound = SdlSoundOutput.Open(log);
                using var pictures = new PictureLoader(PictureLimits.Default, logs.CreateLogger("Pictures"));
                var device = new DesktopDeviceServices(deviceId, logs.CreateLogger("Device"));
                var world = new World(logs: logs);
                world.Input.Host = window.InputHost;
                window.Attach(world);
                IAsyncDisposable session;
                try
                {
                    session = GameHost.Compose(world,
                        new DesktopPlatform(options, data, device, pictures, sound, window.InputHost, logs), server);
                }
                catch (Exception problem) when (problem is DataFolderException or ServerDataException)
                {
                    // A damaged server database ends with the same code as an unusable folder,
                    // because the database lives in that folder.
                    return Fail(problem.Message, ExitCodes.DataFolder);
                }
                new WindowLoop(window, world, signals, sound, () => device.TargetFrameRate).Run();
                // Waits for the session, and the built-in server if there is one, to stop before
                // the using statements close pictures, sound, window and data folder, in that
                // order.
                session.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        return ExitCodes.Ok;
    }

    private static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"{ProductInfo.Command}: {message}");
        return exitCode;
    }
}
