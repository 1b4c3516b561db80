/*
 * Plays up to 60 hands against the house with a seeded mix of folds, calls and raises, and audits
 * the chips after each game over. The account, the table and the store are read in one call on the
 * server's loop, so the figures belong to the same moment.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

public sealed class TableRandomPlayTests
{
    private const long Stake = 50;
    private const long MaxBuyIn = 10_000;
    private const long StartingChips = 50_000;
    private const int Hands = 60;

    [Fact]
    public async Task Seeded_random_play_over_many_hands_conserves_the_chips_and_saves_them_after_every_hand()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-random");
        var id = long.Parse(me.Id, System.Globalization.CultureInfo.InvariantCulture);
        var random = new Random(11);
        await me.JoinAsync(Stake, seats: 9);

        Message Decide(Seen turn) => random.Next(10) switch
        {
            0 or 1 => TableRequests.Fold(),
            2 or 3 or 4 or 5 => TableRequests.Call(),
            6 => TableRequests.Raise(me.AllInCap()),
            _ => TableRequests.Raise(random.NextInt64(0, 2 * me.AllInCap() + 2)),
        };

        for (var hand = 0; hand < Hands; hand++)
        {
            await me.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER, Decide, rebuy: MaxBuyIn);
            var (chips, saved, live) = await server.OnLoopAsync(s =>
            {
                var account = s.Peers.Live(id)!;
                var table = s.Tables.Tables.Single();
                var seat = table.Seats.Of(me.Id);
                var stored = s.Store.FindByDevice("dev-random")!.Money + s.Store.HeldChipsOf(id);
                // House players bring chips that the account never had, so HouseLedger is
                // subtracted to leave the 50,000 the player started with.
                return (account.Money + table.ChipsOnTable() - table.HouseLedger, stored, account.Money + (seat?.Stack ?? 0));
            });
            Assert.Equal(StartingChips, chips);
            Assert.Equal(live, saved);
            if (me.Stacks.GetValueOrDefault(me.Id) == 0 && me.Balance == 0)
            {
                break;
            }
        }
        Assert.Contains(me.Log, s => s.Command == CMDClient.CMD_RAISE && s.Id == "");
    }
}
