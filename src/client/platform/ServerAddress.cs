namespace Tessaro.Platform;

/// <summary>Where the game server is: its host names in the order tried, and its port.</summary>
/// <remarks>The transport starts on the first host and moves along the list when attempts fail.</remarks>
public sealed record ServerAddress
{
    /// <exception cref="ArgumentException"><paramref name="hosts"/> is empty.</exception>
    public ServerAddress(IReadOnlyList<string> hosts, int port)
    {
        if (hosts.Count == 0)
            throw new ArgumentException("At least one server host is needed.", nameof(hosts));
        Hosts = [.. hosts];
        Port = port;
    }

    /// <summary>The host names, in the order tried.</summary>
    public IReadOnlyList<string> Hosts { get; }

    /// <summary>The port that the server listens on.</summary>
    public int Port { get; }
}
