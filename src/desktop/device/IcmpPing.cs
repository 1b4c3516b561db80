using System.Net.NetworkInformation;
using Tessaro.Platform;

namespace Tessaro.Desktop.Device;

/// <summary>The latency readout's probe: one ICMP echo request.</summary>
public sealed class IcmpPing : IPing
{
    /// <summary>Milliseconds an echo may take before it counts as lost.</summary>
    public const int TimeoutMilliseconds = 2000;

    /// <inheritdoc />
    public async Task<long?> EchoAsync(string address)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(address, TimeoutMilliseconds).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? reply.RoundtripTime : null;
        }
        catch (PingException)
        {
            return null;
        }
    }
}
