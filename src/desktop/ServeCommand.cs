using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Server;

namespace Tessaro.Desktop;

/// <summary>Runs the built-in game server alone, for several game windows, until SIGINT or SIGTERM.</summary>
public static class ServeCommand
{
    /// <summary>The port a server run alone listens on unless told otherwise: the game's own.</summary>
    public const int DefaultPort = 3000;

    /// <summary>The folder, inside the data folder, that holds the server's data.</summary>
    public const string ServerFolder = "server";

    /// <summary>Starts the server, prints where it listens, and waits for a signal (or <paramref name="stop"/>) to stop.</summary>
    /// <returns><see cref="ExitCodes.ServerFailed"/>, after one line on <paramref name="error"/>, when it can't start.</returns>
    public static int Run(ServeOptions options, ILoggerFactory logs, TextWriter output, TextWriter error,
        CancellationToken stop = default)
    {
        // A game window keeps its own lock on the data folder; the server's data has a folder of its own inside it.
        var folder = Path.Combine(Path.GetFullPath(options.DataFolder ?? DataFolder.DefaultPath()), ServerFolder);
        ServerHost host;
        try
        {
            host = ServerHost.Start(new ServerOptions
            {
                Port = options.Port,
                Listen = options.Listen,
                DataFolder = folder,
                Seed = options.Seed,
                Pace = options.Pace,
            }, logs);
        }
        catch (Exception problem) when (problem is DataFolderException or ServerDataException)
        {
            error.WriteLine($"{ProductInfo.Command}: {problem.Message}");
            return ExitCodes.ServerFailed;
        }
        catch (SocketException problem)
        {
            error.WriteLine(problem.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? $"{ProductInfo.Command}: the port {options.Port} on {options.Listen} is in use by another program: choose another with --port"
                : $"{ProductInfo.Command}: the server cannot listen on {options.Listen}:{options.Port}: {problem.Message}");
            return ExitCodes.ServerFailed;
        }

        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        output.WriteLine($"{ProductInfo.Name} server listening on {options.Listen}:{host.Server.Port} (data in {folder})");
        output.Flush();
        using var stopping = stop.Register(stopped.Set);
        stopped.Wait();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return ExitCodes.Ok;

        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stopped.Set();
        }
    }
}
