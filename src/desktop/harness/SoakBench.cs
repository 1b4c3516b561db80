using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Server;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness;

/// <summary>Plays many hands and joins against the built-in server through the game's own buttons, as fast as the game
/// steps, and prints its nodes, tweens, routines and memory at intervals, which must stay flat.</summary>
public static class SoakBench
{
    /// <summary>The name that asks the bench for this run.</summary>
    public const string Name = "soak";

    /// <summary>Hands played, counted as own turns folded.</summary>
    public const int Hands = 1_000;

    /// <summary>Tables joined; the hands are spread evenly over them.</summary>
    public const int Joins = 100;

    /// <summary>The server's pauses, scaled; none by default, so that messages come as fast as the game takes them.</summary>
    /// <remarks>The game steps many times faster than real time: at a pace of 0.05 its animations still end within the
    /// pauses, as at a table played in real time.</remarks>
    public const double ServerPace = 0;

    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Runs the soak: <paramref name="hands"/> hands over <paramref name="joins"/> joins, the server at <paramref name="pace"/>.</summary>
    public static int Run(TextWriter output, TextWriter error, int hands = Hands, int joins = Joins, double pace = ServerPace) =>
        WithServer(pace, error, port =>
        {
            var player = new BenchPlayer();
            player.LogIn(port);
            var watch = Stopwatch.StartNew();
            output.WriteLine($"{"hands",6} {"joins",6} {"nodes",7} {"tweens",7} {"routines",9} {"dialogs",8} {"managed MB",11} {"RSS MB",7} {"s",6}");
            int played = 0;
            for (int join = 0; join < joins; join++)
            {
                int target = (int)((long)hands * (join + 1) / joins);
                player.Join();
                for (; played < target; played++)
                    player.PlayHand();
                player.Leave();
                // Counted in the lobby, once its show effects have ended: the same place each time.
                player.Run(3);
                if (join == 0 || (join + 1) % Math.Max(1, joins / 10) == 0)
                {
                    long managed = GC.GetTotalMemory(forceFullCollection: true);
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{played,6} {join + 1,6} {player.CountNodes(),7} {player.World.Tweens.Count,7} {player.World.Routines.Count,9} {GameController.DialogManager.ListDialogs.Count,8} {managed / BytesPerMegabyte,11:F1} {ResidentMegabytes(),7:F0} {watch.Elapsed.TotalSeconds,6:F0}"));
                }
            }
            return ExitCodes.Ok;
        });

    /// <summary>The resident memory of this process.</summary>
    public static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / BytesPerMegabyte;
    }

    /// <summary>Runs <paramref name="play"/> on a fresh built-in server with its own data folder, at <paramref name="pace"/>.</summary>
    internal static int WithServer(double pace, TextWriter error, Func<int, int> play)
    {
        var data = Directory.CreateTempSubdirectory("tessaro-soak-").FullName;
        try
        {
            var server = LocalServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(data, "server"), Pace = pace },
                NullLoggerFactory.Instance, default).GetAwaiter().GetResult();
            try
            {
                return play(server.Port);
            }
            catch (TimeoutException problem)
            {
                error.WriteLine($"{ProductInfo.Command}: {problem.Message}");
                return ExitCodes.ToolFailed;
            }
            finally
            {
                GameBoot.Reset();
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
