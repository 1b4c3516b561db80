namespace Tessaro.Shell.Res;

/// <summary>The client's built-in settings: where the game server is, the client version and the outside links.</summary>
public static class Res
{
    /// <summary>The port that the game server listens on unless the command line says otherwise.</summary>
    public const int DEFAULT_PORT = 3000;

    private static IReadOnlyList<string> hosts = ["localhost", "127.0.0.1"];

    /// <summary>
    /// The game server's host names in the order tried. By default the server that the game starts on this machine:
    /// the name first and the loopback address as a fallback where the name does not resolve. Setting it (from
    /// <c>--server</c>) also moves <see cref="IP"/> to its first entry.
    /// </summary>
    public static IReadOnlyList<string> IP_PRODUCT
    {
        get => hosts;
        set
        {
            if (value.Count == 0)
            {
                throw new ArgumentException("At least one server host is needed.", nameof(value));
            }
            hosts = [.. value];
            IP = hosts[0];
        }
    }

    /// <summary>The host that the transport connects to; it moves along <see cref="IP_PRODUCT"/> when attempts fail.</summary>
    public static string IP { get; set; } = hosts[0];

    /// <summary>The game server's port; <c>--port</c> sets it at start-up.</summary>
    public static int PORT { get; set; } = DEFAULT_PORT;

    /// <summary>Starts the next run on the first host again; the hosts and the port, which the caller sets, stay.</summary>
    internal static void Reset() => IP = hosts[0];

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
