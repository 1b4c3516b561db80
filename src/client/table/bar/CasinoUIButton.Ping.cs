using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Bar;

public sealed partial class CasinoUIButton
{
    /// <summary>Seconds between two latency probes.</summary>
    public const float PingSeconds = 3;

    // Each probe runs off the main thread; the first echo shows as soon as it is back, later ones at most once every
    // few seconds, and a probe that got no echo leaves the last readout as it was.
    private IEnumerator<Wait?> _Ping()
    {
        var ping = GameBoot.Platform.Ping;
        while (true)
        {
            var probe = Task.Run(() => ping.EchoAsync(Res.IP_PING));
            yield return Wait.For(probe);
            if (probe.IsCompletedSuccessfully && probe.Result is { } ms)
            {
                TextPing.Value = Kit.T("LatencyMs", ms.ToString(CultureInfo.InvariantCulture));
                TextPing.Color = Latency.ColorOf(ms);
            }
            yield return Wait.Seconds(PingSeconds);
        }
    }
}
