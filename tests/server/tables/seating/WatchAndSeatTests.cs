/*
 * Follows one table from two sides: a player who is on turn and a watcher who joins without taking
 * a seat. The player's turn is left unanswered while the watcher compares the snapshot, tries bad
 * seats, sits and buys more, so the table stays still and NextAsync can expect each reply as the
 * very next message. At the end the player stands up, and the stack from the table goes back to
 * the account balance.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables.Seating;

public sealed class WatchAndSeatTests
{
    private const long Stake = 100;
    private const long MinBuyIn = 2_000;
    private const long MaxBuyIn = 20_000;
    private const long StartingChips = 50_000;

    [Fact]
    public async Task A_watcher_gets_the_hand_in_progress_sits_buys_more_and_a_player_stands_up_with_his_chips()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await Sitter.LoginAsync(server, "dev-seat-a");
        await using var watcher = await Sitter.LoginAsync(server, "dev-seat-b");
        await player.JoinAsync(Stake);
        var turn = await player.MyTurnAsync();

        var join = await watcher.JoinAsync(Stake, autoBuyIn: false);
        Assert.Equal(1, join.Numbers[5]);
        Assert.DoesNotContain(join.Seated, s => s.Id == watcher.Id);
        var snapshot = await watcher.NextAsync();
        Assert.Equal(CMDClient.CMD_INFOTABLE, snapshot.Command);
        Assert.Equal(player.Id, snapshot.Id);
        Assert.Equal(turn.Amount, snapshot.Numbers[1]);
        Assert.InRange(snapshot.Numbers[2], 1, 8);
        Assert.Equal(player.Stacks[player.Id], snapshot.Entries.Single(e => e.Id == player.Id).Stack);
        Assert.Equal(join.Seated.Count, snapshot.Entries.Count);

        var taken = join.Seated.Select(s => s.Seat).ToHashSet();
        var free = Enumerable.Range(0, 5).First(n => !taken.Contains(n));
        // Four requests to refuse: a seat that is taken, a seat number far off the table, and
        // buy-ins of 1,999 and 20,001, each one chip outside its limit.
        foreach (var (seat, buyIn) in new[] { (join.Seated[0].Seat, 5_000L), (99, 5_000L), (free, MinBuyIn - 1), (free, MaxBuyIn + 1) })
        {
            await watcher.SendAsync(TableRequests.Sit(seat, buyIn));
            Assert.Equal(CMDClient.CMD_SERVER_MESS, (await watcher.NextAsync()).Command);
        }
        await watcher.SendAsync(TableRequests.Sit(free, 5_000));
        var sat = await watcher.NextAsync();
        Assert.Equal((watcher.Id, free, 5_000L), (sat.Seated[0].Id, sat.Seated[0].Seat, sat.Seated[0].Stack));
        await watcher.NextAsync();
        Assert.Equal(StartingChips - 5_000, watcher.Balance);

        await watcher.SendAsync(TableRequests.Rebuy(MaxBuyIn));
        // With 5,000 already on the table, the most that can be added is 20,000 - 5,000 = 15,000,
        // the figure that the refusal names.
        Assert.Contains("15,000", (await watcher.NextAsync()).Text);
        await watcher.SendAsync(TableRequests.Rebuy(3_000));
        var rebought = await watcher.NextAsync();
        Assert.Equal((watcher.Id, StartingChips - 8_000, 8_000L), rebought.Money.Single());

        // Read before standing up, because the balance expected afterwards is 50,000 - 20,000 plus
        // this stack.
        var stack = player.Stacks[player.Id];
        await player.SendAsync(TableRequests.Bare(CMDClient.CMD_STAND_UP));
        var stood = await player.UntilAsync(s => s.Command == CMDClient.CMD_STAND_UP);
        var balance = await player.UntilAsync(s => s.Command == CMDClient.CMD_UPDATE_MONEY);
        Assert.Equal(player.Id, stood.Id);
        Assert.Equal(StartingChips - MaxBuyIn + stack, balance.Amount);
        await watcher.UntilAsync(s => s.Command == CMDClient.CMD_STAND_UP && s.Id == player.Id);
    }
}
