using System.Net.NetworkInformation;
using SkiaSharp;

namespace Tessaro.Table.Bar;

/// <summary>The network latency readout's probe and colours.</summary>
public static class Latency
{
    /// <summary>Milliseconds an echo may take before it counts as lost.</summary>
    public const int TimeoutMilliseconds = 2000;

    /// <summary>Up to this many milliseconds the readout is green.</summary>
    public const long Good = 160;

    /// <summary>Up to this many milliseconds the readout is yellow; above, red.</summary>
    public const long Fair = 320;

    /// <summary>Sends one echo request and gives its round trip in milliseconds, or null when none came back.</summary>
    /// <remarks>Replaceable, so that a test can answer for the network.</remarks>
    public static Func<string, Task<long?>> Probe { get; set; } = IcmpAsync;

    /// <summary>Puts the network's own probe back.</summary>
    internal static void Reset() => Probe = IcmpAsync;

    /// <summary>The readout's colour for <paramref name="milliseconds"/>.</summary>
    public static SKColor ColorOf(long milliseconds) => milliseconds <= Good ? new SKColor(51, 204, 51)
        : milliseconds <= Fair ? new SKColor(255, 235, 4)
        : new SKColor(255, 0, 0);

    private static async Task<long?> IcmpAsync(string address)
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
