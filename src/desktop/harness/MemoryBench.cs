/*
 * Drives a BenchPlayer through one fixed visit to the game and prints a row of memory figures at
 * four points. Run starts the server through SoakBench, ties the player's world to the window, and
 * then logs in, opens dialogs, plays hands and leaves, in that order. The steps depend on each
 * other: Join starts from the lobby, and PlayHand and Leave need the open table.
 */
using System.Diagnostics;
using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Desktop.Window;
using Tessaro.Shell.App;
using Tessaro.Social.Leagues;

namespace Tessaro.Desktop.Harness;

/// <summary>Plays through the game in the real window against the built-in server and prints the resident memory after
/// the login, with dialogs opened over the lobby, at a table and back in the lobby.</summary>
public static class MemoryBench
{
    /// <summary>The name that asks the bench for this run.</summary>
    public const string Name = "memory";

    private const int HandsAtTheTable = 5;
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Runs the walk through in <paramref name="window"/>.</summary>
    public static int Run(DesktopWindow window, TextWriter output, TextWriter error) =>
        SoakBench.WithServer(SoakBench.ServerPace, error, port =>
        {
            // Passing a drawing replaces the player's occasional offscreen frame, so each step
            // handles the window's events and draws into the window.
            var player = new BenchPlayer(world =>
            {
                window.PumpEvents(world);
                window.Render(world);
            });
            player.World.Input.Host = window.InputHost;
            window.Attach(player.World);
            output.WriteLine($"{"after",-40} {"RSS MB",7} {"peak MB",8} {"managed MB",11}");
            void Report(string what)
            {
                // A Process object keeps the figures it first read, so each report takes a new
                // one. The working set is read before the forced collection, whose effect on it
                // can therefore show only in later rows.
                using var process = Process.GetCurrentProcess();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{what,-40} {process.WorkingSet64 / BytesPerMegabyte,7:F0} {process.PeakWorkingSet64 / BytesPerMegabyte,8:F0} {GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte,11:F0}"));
            }

            player.LogIn(port);
            player.Run(3);
            Report("the login, in the lobby");
            var dialogs = GameController.DialogManager;
            // Kept as delegates so that each dialog opens in its own turn in the loop, not while
            // the list is made.
            Action[] shows =
            [
                () => dialogs.DialogStore.OnShowWithType(1),
                () => dialogs.DialogLeagues.OnShow(DialogLeagues.TabLeaderboard),
                () => dialogs.DialogChallenges.OnShow(true),
                () => dialogs.DialogBuddy.OnShow(0),
                () => dialogs.DialogProfile.OnShow(GameInfo.MyProfile),
            ];
            foreach (var show in shows)
            {
                show();
                // Seconds of game time, not of the clock: 2 means 120 steps of a sixtieth, however
                // long they take.
                player.Run(2);
                dialogs.HideAllDialog();
                player.Run(1);
            }
            Report($"{shows.Length} dialogs over the lobby");
            player.Join();
            for (int hand = 0; hand < HandsAtTheTable; hand++)
                player.PlayHand();
            Report($"{HandsAtTheTable} hands at a table");
            player.Leave();
            player.Run(3);
            Report("back in the lobby");
            return ExitCodes.Ok;
        });
}
