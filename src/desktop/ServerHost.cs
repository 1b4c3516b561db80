using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Server;

namespace Tessaro.Desktop;

/// <summary>A built-in server that holds the lock of its folder: one server at a time runs on a server folder.</summary>
/// <remarks>
/// Each server keeps its own copy of the accounts it serves and writes it back, so two on one folder would undo each
/// other's credits. The game's built-in server and a server run alone both start here.
/// </remarks>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>The file in the server folder whose lock says that a server runs on it.</summary>
    public const string LockFileName = "server.lock";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FolderLock _lock;

    private ServerHost(LocalServer server, FolderLock held)
    {
        Server = server;
        _lock = held;
    }

    /// <summary>The running server.</summary>
    public LocalServer Server { get; }

    /// <summary>Makes the server folder if needed, takes its lock and starts the server on it.</summary>
    /// <exception cref="DataFolderException">The folder can't be made, or another server runs on it.</exception>
    /// <exception cref="ServerDataException">The server's database can't be opened or is damaged.</exception>
    public static ServerHost Start(ServerOptions options, ILoggerFactory logs)
    {
        var folder = options.DataFolder;
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, OwnerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the server folder {folder} cannot be made ({error.Message}): it must be a folder this user can write", error);
        }

        var held = FolderLock.Take(folder, LockFileName, "the server folder",
            "another game server (play on that one with --server, or give this one its own --data)");
        try
        {
            return new ServerHost(LocalServer.StartAsync(options, logs, default).GetAwaiter().GetResult(), held);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>Stops the server, then lets go of its folder.</summary>
    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync().ConfigureAwait(false);
        _lock.Dispose();
    }
}
