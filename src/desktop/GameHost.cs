using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Desktop.Sandbox;
using Tessaro.Engine.Scene;
using Tessaro.Platform;
using Tessaro.Server;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Desktop;

/// <summary>The one place where the game is put together on a world that the desktop runs.</summary>
public static class GameHost
{
    /// <summary>The folder of the game's pictures, sounds and texts, beside the executable.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Starts the built-in server when no server was named, so that it comes up while the window opens.</summary>
    /// <remarks>The task fails with <see cref="DataFolderException"/> or <see cref="ServerDataException"/> when the server's folder can't be used.</remarks>
    public static Task<ServerHost>? StartServer(LaunchOptions options, DataFolder data, ILoggerFactory logs) =>
        options.Servers.Count > 0
            ? null
            : Task.Run(() => ServerHost.Start(new ServerOptions { DataFolder = data.File(ServeCommand.ServerFolder) }, logs));

    /// <summary>Starts the game on <paramref name="world"/>, on the built-in server when one was started, else on the named one.</summary>
    /// <returns>What must be stopped when the window closes.</returns>
    /// <exception cref="DataFolderException">A folder of the game's own data can't be used.</exception>
    /// <exception cref="ServerDataException">The built-in server's database can't be opened or is damaged.</exception>
    public static IAsyncDisposable Compose(World world, DesktopPlatform platform, Task<ServerHost>? starting = null)
    {
        var log = platform.Logs.CreateLogger("Game");
        // The game's own files are opened first, so that a folder in the way is told before the server is waited for.
        var store = new FileKeyValueStore(platform.Data.File("store"), platform.Logs.CreateLogger("Store"));
        ServerHost? server = null;
        ServerAddress address;
        if (platform.Options.Servers.Count > 0)
        {
            address = new ServerAddress(platform.Options.Servers, platform.Options.Port ?? Res.PORT);
        }
        else
        {
            // With no server named, the game plays against its own, on a free loopback port.
            server = (starting ?? StartServer(platform.Options, platform.Data, platform.Logs)!).GetAwaiter().GetResult();
            address = new ServerAddress([LocalServerHost], server.Server.Port);
            log.LogInformation("Playing on the built-in server at port {Port}", server.Server.Port);
        }

        try
        {
            world.UseAssets(AssetsFolder);
            // The drawings are read while the login screen shows, so that the screens and dialogs after it open at once.
            _ = world.Resources.Prepare();
            world.Audio.Output = platform.Sound;
            var secrets = new DeferredProtectedStorage(platform.Data.Path, platform.Logs.CreateLogger("Secrets"));
            var social = new SandboxSocialNetwork(platform.Device.DeviceId, platform.Data.File("sandbox-social"));
            var notifications = new DesktopNotifications(platform.Data.File(NotificationsFile), TimeProvider.System,
                platform.Logs.CreateLogger("Notifications"));
            GameBoot.Start(world, new GamePlatform(store, secrets, platform.Device, new SandboxPictures(platform.Pictures),
                social, new SandboxStore(platform.Data.File("sandbox-store")), new SandboxVideos(VideosName), new SandboxVideos(MobileVideosName), notifications,
                new SandboxShareSheet(), new IcmpPing(), new PicturesGallery(), address, platform.Logs));
            return new Session(server, notifications);
        }
        catch when (server is not null)
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    private const string LocalServerHost = "127.0.0.1";
    private const string NotificationsFile = "notifications.json";
    private const string VideosName = "Sandbox video";
    private const string MobileVideosName = "Sandbox video (second service)";

    private sealed class Session(ServerHost? server, DesktopNotifications notifications) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            notifications.Dispose();
            if (server is not null)
                await server.DisposeAsync();
        }
    }
}
