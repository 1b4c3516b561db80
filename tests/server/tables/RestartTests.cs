/*
 * Simulates a killed server by copying its database while a cash hand and a sit-and-go both wait
 * for a player, then starting a second server on the copy. Chips at a table are recorded as held
 * for the account, and the restart has to turn them back into balance. The first server keeps
 * running, so the copy must be a consistent snapshot.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Accounts;

namespace Tessaro.Server.Tests.Tables;

public sealed class RestartTests
{
    private const long StartingChips = 50_000;

    [Fact]
    public async Task After_a_kill_the_chips_of_the_last_settled_hand_and_an_unfinished_sit_and_go_buy_in_come_back()
    {
        await using var server = await TestServer.StartAsync();
        await using var cash = await Sitter.LoginAsync(server, "dev-kill-cash");
        await using var sng = await Sitter.LoginAsync(server, "dev-kill-sng");
        await cash.JoinAsync(100);
        await sng.JoinAsync(2_000, mode: TableRequests.SitAndGo);
        // Waiting for both turns puts each game in the middle of a hand, with chips already
        // committed that no settlement has recorded.
        await cash.MyTurnAsync();
        await sng.MyTurnAsync();
        var cashId = long.Parse(cash.Id, System.Globalization.CultureInfo.InvariantCulture);
        var settled = await server.OnLoopAsync(s => s.Store.FindByDevice("dev-kill-cash")!.Money + s.Store.HeldChipsOf(cashId));
        Assert.Equal(2_000, await server.OnLoopAsync(s => s.Store.HeldChipsOf(long.Parse(sng.Id, System.Globalization.CultureInfo.InvariantCulture))));

        // A copy of the data while both wait on their turn stands for the server killed at that moment.
        var copy = Path.Combine(Path.GetTempPath(), "tessaro-killed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        try
        {
            // The backup runs on the server's loop, so nothing else on that loop writes during it.
            // Unpooled connections release the files once disposed, which lets the copy be
            // deleted.
            await server.OnLoopAsync(_ =>
            {
                using var from = new SqliteConnection("Data Source=" + AccountStore.PathIn(server.Folder) + ";Pooling=False");
                using var to = new SqliteConnection("Data Source=" + AccountStore.PathIn(copy) + ";Pooling=False");
                from.Open();
                to.Open();
                from.BackupDatabase(to);
                return 0;
            });
            var options = new ServerOptions
            {
                DataFolder = copy,
                Seed = 7,
                Pace = 0,
                Time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)),
            };
            await using (var restarted = await LocalServer.StartAsync(options, null, CancellationToken.None))
            {
                var money = await restarted.Loop.InvokeAsync(() =>
                    (restarted.Store.FindByDevice("dev-kill-cash")!.Money, restarted.Store.FindByDevice("dev-kill-sng")!.Money));
                Assert.Equal(settled, money.Item1);
                // The buy-in had lowered the balance to 48,000; the 2,000 held for the unfinished
                // game makes it 50,000 again.
                Assert.Equal(StartingChips, money.Item2);
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(copy, recursive: true);
        }
    }
}
