using Tessaro.Core.Net;
using Tessaro.Platform;

namespace Tessaro.Shell.Res;

/// <summary>The client's built-in settings: where the game server is, the client version and the outside links.</summary>
public static class Res
{
    /// <summary>
    /// The game server's host names in the order tried, for a game given no address of its own: a server on this
    /// machine, by name first and by the loopback address where the name does not resolve.
    /// </summary>
    public static readonly IReadOnlyList<string> IP_PRODUCT = ["localhost", "127.0.0.1"];

    /// <summary>The game server's port where none is named, as with <c>--server</c> alone.</summary>
    public const int PORT = 3000;

    /// <summary>The game server at the default hosts and port; what the game plays on unless it is given another.</summary>
    public static ServerAddress DefaultServer { get; } = new(IP_PRODUCT, PORT);

    /// <summary>The host that the transport connects to; the transport keeps it and moves it along its hosts when
    /// attempts fail.</summary>
    public static string IP => NetworkUtil.GI().Host;

    /// <summary>The address pinged for the table's latency indicator: the game server's, so that the readout tells
    /// how far the table is.</summary>
    public static string IP_PING => IP;

    /// <summary>The client version announced in the game-info, login and register requests.</summary>
    public const string version = Core.Protocol.SendData.ClientVersion;

    /// <summary>The sign in front of formatted chip amounts.</summary>
    public const string Unit = "$";

    public const string WEBSITE = "https://tessaro.example/";

    public const string FANPAGE_ID = "100000000000001";

    public const string FANPAGE = "https://tessaro.example/community";

    public const string FBGROUP = "https://tessaro.example/group";

    public const string DISCORD = "https://tessaro.example/chat";
}
