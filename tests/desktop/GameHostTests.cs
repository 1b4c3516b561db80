/*
 * Boots the game through GameHost.Compose on a silent window host and checks which server address
 * it ends up with. The hosts and port in LaunchOptions must reach the platform's server setting,
 * and the first host the network client. The boot leaves static state behind, so the test resets
 * it at the end and runs in the one-at-a-time collection.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Core.Net;
using Tessaro.Desktop.Device;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Desktop.Tests;

/// <summary>The server named on the command line is the address that the game is started with.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameHostTests
{
    /// <summary>
    /// Without a port on the command line, Res.PORT applies.
    /// </summary>
    [Theory]
    [InlineData("play.example.net,backup.example.net", 3001, 3001)]
    [InlineData("play.example.net", null, Res.PORT)]
    public async Task A_named_server_is_where_the_game_connects_and_no_server_of_its_own_starts(string servers, int? port,
        int expectedPort)
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Sub("data"));
        using var pictures = new PictureLoader(PictureLimits.Default, NullLogger.Instance);
        var host = new Window.SilentHost();
        var hosts = servers.Split(',');
        var options = LaunchOptions.None with { Servers = hosts, Port = port };
        var platform = new DesktopPlatform(options, folder, new DesktopDeviceServices("guest", NullLogger.Instance),
            pictures, host, host, NullLoggerFactory.Instance);
        try
        {
            await using var session = GameHost.Compose(new World(), platform);
            Assert.Equal(hosts, GameBoot.Platform.Server.Hosts);
            Assert.Equal(expectedPort, GameBoot.Platform.Server.Port);
            Assert.Equal(hosts[0], NetworkUtil.GI().Host);
            // Compose was given no server task, and the missing folder shows that it started none
            // itself.
            Assert.False(Directory.Exists(folder.File(ServeCommand.ServerFolder)), "a server of its own was started");
        }
        finally
        {
            // The session is disposed as the try block ends, before this reset, which runs even
            // after a failed assertion.
            GameBoot.Reset();
        }
    }
}
