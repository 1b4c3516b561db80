namespace Tessaro.Platform;

/// <summary>Measures the network's round trip to a host, for the table's latency readout.</summary>
public interface IPing
{
    /// <summary>Sends one echo request to <paramref name="address"/> and gives its round trip in milliseconds, or null
    /// when none came back in time.</summary>
    /// <remarks>Called off the main thread.</remarks>
    Task<long?> EchoAsync(string address);
}
