using SkiaSharp;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Bar;

/// <summary>The network latency readout's colours.</summary>
public static class Latency
{
    /// <summary>Up to this many milliseconds the readout is green.</summary>
    public const long Good = 160;

    /// <summary>Up to this many milliseconds the readout is yellow; above, red.</summary>
    public const long Fair = 320;

    /// <summary>The readout's colour for <paramref name="milliseconds"/>.</summary>
    public static SKColor ColorOf(long milliseconds) => milliseconds <= Good ? Theme.LatencyGood
        : milliseconds <= Fair ? Theme.LatencyFair
        : Theme.LatencyPoor;
}
