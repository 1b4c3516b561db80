using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables.Play;

/// <summary>What a table tells while a hand runs: the stacks after the bets so far, and seats that free up at once.</summary>
public sealed class MidHandTests
{
    private const long Stake = 100;
    private const long MaxBuyIn = 20_000;
    private const long StartingChips = 50_000;

    [Fact]
    public async Task Tips_gifts_and_a_joiners_table_show_the_stacks_after_the_blinds_and_bets()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-live-me");
        await using var late = await Sitter.LoginAsync(server, "dev-live-late");
        await me.JoinAsync(Stake);
        // On an own turn in a hand that the player has put chips into, the table waits: nothing moves meanwhile.
        while (true)
        {
            await me.MyTurnAsync();
            var dealt = me.Log.FindLastIndex(s => s.Command == CMDClient.CMD_START_GAME);
            if (me.Log.Skip(dealt).Any(s => s.Command == CMDClient.CMD_CALL && s.Id == me.Id && s.Amount > 0))
            {
                break;
            }
            await me.SendAsync(TableRequests.Call());
        }
        var live = me.Stacks[me.Id];

        await me.SendAsync(TableRequests.Bare(CMDClient.CMD_TIPDL));
        await me.UntilAsync(s => s.Command == CMDClient.CMD_TIPDL);
        var tipped = await me.UntilAsync(s => s.Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL);
        Assert.Equal((me.Id, StartingChips - MaxBuyIn - 2 * Stake, live), tipped.Money.Single());

        await me.SendAsync(TableRequests.Gift(1, 0, ""));
        await me.UntilAsync(s => s.Command == CMDClient.CMD_USE_ITEM);
        var gave = await me.UntilAsync(s => s.Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL);
        Assert.Equal(live, gave.Money.Single().Stack);

        // The join and the snapshot after it are one instant of the hand: each stack in the one is the stack in the other.
        var join = await late.JoinAsync(Stake, autoBuyIn: false);
        var snapshot = await late.NextAsync();
        Assert.Equal(CMDClient.CMD_INFOTABLE, snapshot.Command);
        Assert.All(snapshot.Entries, e => Assert.Equal(e.Stack, join.Seated.Single(s => s.Id == e.Id).Stack));
        Assert.Equal(live, join.Seated.Single(s => s.Id == me.Id).Stack);
    }

    [Fact]
    public async Task A_seat_left_during_a_hand_can_be_taken_at_once_and_its_newcomer_waits_for_the_next_hand()
    {
        await using var server = await TestServer.StartAsync();
        await using var leaver = await Sitter.LoginAsync(server, "dev-free-leaver");
        await using var stayer = await Sitter.LoginAsync(server, "dev-free-stayer");
        await using var taker = await Sitter.LoginAsync(server, "dev-free-taker");
        await leaver.JoinAsync(Stake);
        await stayer.JoinAsync(Stake);

        // Both people call until the one stays on turn while the other is still in the hand: the hand then waits.
        while (true)
        {
            var turn = await leaver.UntilAsync(s => s.Command == CMDClient.CMD_SET_TURN && (s.Id == leaver.Id || s.Id == stayer.Id));
            if (turn.Id == leaver.Id)
            {
                await leaver.SendAsync(TableRequests.Call());
                continue;
            }
            if (leaver.InHand.Contains(leaver.Id))
            {
                break;
            }
            await stayer.MyTurnAsync();
            await stayer.SendAsync(TableRequests.Call());
        }
        // A hand has ended since the second person sat down, and the house has left a seat free again for a watcher.
        var join = await taker.JoinAsync(Stake, autoBuyIn: false);
        var seat = join.Seated.Single(s => s.Id == leaver.Id).Seat;
        var stack = leaver.Stacks[leaver.Id];

        await leaver.SendAsync(TableRequests.Bare(CMDClient.CMD_STAND_UP));
        await taker.UntilAsync(s => s.Command == CMDClient.CMD_STAND_UP && s.Id == leaver.Id);
        var balance = await leaver.UntilAsync(s => s.Command == CMDClient.CMD_UPDATE_MONEY);
        Assert.Equal(StartingChips - MaxBuyIn + stack, balance.Amount);

        await taker.SendAsync(TableRequests.Sit(seat, 5_000));
        var sat = await taker.UntilAsync(s => s.Command is CMDClient.CMD_USER_SIT or CMDClient.CMD_SERVER_MESS);
        Assert.Equal((CMDClient.CMD_USER_SIT, taker.Id, seat, 5_000L), (sat.Command, sat.Seated[0].Id, sat.Seated[0].Seat, sat.Seated[0].Stack));

        // The hand plays out without the newcomer, whose stack stays as bought, and the next one deals it in.
        await stayer.MyTurnAsync();
        await stayer.SendAsync(TableRequests.Call());
        var play = stayer.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER, _ => TableRequests.Call());
        await taker.UntilAsync(s => s.Command == CMDClient.CMD_INFOWIN);
        var settled = await taker.UntilAsync(s => s.Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL);
        Assert.DoesNotContain(settled.Money, m => m.Id == taker.Id || m.Id == leaver.Id);
        await play;
        var next = await taker.UntilAsync(s => s.Command == CMDClient.CMD_START_GAME);
        Assert.Contains(taker.Id, next.Ids);
        var stacks = taker.Log[^2];
        Assert.Equal(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, stacks.Command);
        var blind = next.Entries.Where(e => e.Id == taker.Id).Sum(e => e.Bet);
        Assert.Equal(5_000 - blind, stacks.Money.Single(m => m.Id == taker.Id).Stack);
    }
}
