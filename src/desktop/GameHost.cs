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
    public static Task<LocalServer>? StartServer(LaunchOptions options, DataFolder data, ILoggerFactory logs) =>
        options.Servers.Count > 0
            ? null
            : Task.Run(() => LocalServer.StartAsync(new ServerOptions { DataFolder = data.File("server") }, logs, default));

    /// <summary>Starts the game on <paramref name="world"/>, on the built-in server when one was started, else on the named one.</summary>
    /// <returns>What must be stopped when the window closes.</returns>
    public static IAsyncDisposable Compose(World world, DesktopPlatform platform, Task<LocalServer>? starting = null)
    {
        var log = platform.Logs.CreateLogger("Game");
        LocalServer? server = null;
        if (platform.Options.Servers.Count > 0)
        {
            Res.IP_PRODUCT = platform.Options.Servers;
            Res.PORT = platform.Options.Port ?? Res.DEFAULT_PORT;
        }
        else
        {
            // With no server named, the game plays against its own, on a free loopback port.
            server = (starting ?? StartServer(platform.Options, platform.Data, platform.Logs)!).GetAwaiter().GetResult();
            Res.IP_PRODUCT = [LocalServerHost];
            Res.PORT = server.Port;
            log.LogInformation("Playing on the built-in server at port {Port}", server.Port);
        }

        world.UseAssets(AssetsFolder);
        // The drawings are read while the login screen shows, so that the screens and dialogs after it open at once.
        _ = world.Resources.Prepare();
        world.Audio.Output = platform.Sound;
        var store = new FileKeyValueStore(platform.Data.File("store"), platform.Logs.CreateLogger("Store"));
        var secrets = new DeferredProtectedStorage(platform.Data.Path, platform.Logs.CreateLogger("Secrets"));
        var social = new SandboxSocialNetwork(platform.Device.DeviceId, platform.Data.File("sandbox-social"));
        var notifications = new DesktopNotifications(platform.Data.File(NotificationsFile), TimeProvider.System,
            platform.Logs.CreateLogger("Notifications"));
        GameBoot.Start(world, new GamePlatform(store, secrets, platform.Device, new SandboxPictures(platform.Pictures),
            social, new SandboxStore(), new SandboxVideos(VideosName), new SandboxVideos(MobileVideosName), notifications,
            new SandboxShareSheet(), platform.Logs));
        return new Session(server, notifications);
    }

    private const string LocalServerHost = "127.0.0.1";
    private const string NotificationsFile = "notifications.json";
    private const string VideosName = "Sandbox video";
    private const string MobileVideosName = "Sandbox video (second service)";

    private sealed class Session(LocalServer? server, DesktopNotifications notifications) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            notifications.Dispose();
            if (server is not null)
                await server.DisposeAsync();
        }
    }
}
