/*
 * Plays cash tables through a running test server, with Sitter as the client: it joins, answers
 * turns and mirrors stacks, bets and balance from the messages it reads. The tests drive that
 * stream forward with PlayUntilAsync or UntilAsync, then check single messages, their order in
 * Log, or the mirrored amounts. Message order matters, because NextAsync logs table messages in
 * sequence and drops lobby, league and social notices from it. Where a client can't see a value,
 * such as the chips held for an account, OnLoopAsync reads it from the server.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

public sealed class CashTableTests
{
    private const long Stake = 100;
    private const long MaxBuyIn = 20_000;
    private const long StartingChips = 50_000;

    [Fact]
    public async Task A_quick_join_meets_house_players_and_hands_play_to_a_showdown_in_the_order_the_client_needs()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-quick");

        var join = await me.JoinAsync(Stake);

        Assert.Equal(TableRequests.Holdem, join.Kind);
        // Seen fills Numbers in a fixed order: seats, turn time and small blind lead, and the two
        // buy-in limits close it at indexes 6 and 7.
        Assert.Equal([5, 8, Stake], join.Numbers[..3]);
        Assert.Equal([2_000, MaxBuyIn], join.Numbers[6..]);
        var own = Assert.Single(join.Seated, s => s.Id == me.Id);
        Assert.Equal(MaxBuyIn, own.Stack);
        // The join buys in automatically for the maximum, so 50,000 less 20,000 leaves 30,000,
        // both in the seat record and in the balance that Sitter tracks.
        Assert.Equal(StartingChips - MaxBuyIn, own.Balance);
        Assert.Equal(StartingChips - MaxBuyIn, me.Balance);

        // Only an INFOWIN of kind 1 carries hand classes and cards, so hands that end another way
        // are played past. Calling on each turn keeps the player in, and the rebuy lets play go on
        // after a lost stack.
        var showdown = await me.PlayUntilAsync(s => s.Command == CMDClient.CMD_INFOWIN && s.Kind == 1,
            _ => TableRequests.Call(), rebuy: MaxBuyIn);

        // This counts the players who sat down after the join reply, whose own seat list is not
        // included. Distinct keeps a player who sits twice from counting as two.
        var houses = me.Log.Where(s => s.Command == CMDClient.CMD_USER_SIT).Select(s => s.Seated[0].Id).Distinct().ToList();
        Assert.True(houses.Count >= 3, "house players fill the table up to one free seat");
        Assert.All(houses, id => Assert.StartsWith("h", id));
        Assert.All(showdown.Winners, w => Assert.Equal(5, w.Cards.Count));
        Assert.All(showdown.Winners, w => Assert.InRange(w.Class, 0, 8));

        var log = me.Log;
        // The join reply was logged before play began, so a deal or a bet found here has a message
        // before it and the i - 1 lookups stay in range.
        for (var i = 0; i < log.Count; i++)
        {
            if (log[i].Command == CMDClient.CMD_START_GAME)
            {
                // The stacks after the blinds come first, for everyone dealt in.
                Assert.Equal(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, log[i - 1].Command);
                // Both id lists are sorted first, so the check is about who was dealt in and not
                // about the order in which the two messages name them.
                Assert.Equal(log[i].Ids.Order(), log[i - 1].Money.Select(m => m.Id).Order());
                Assert.Equal(2, log[i].Cards.Count);
            }
            // The pattern covers both commands before the && conditions apply. Own actions with no
            // money update right before them are passed over; where there is one, it must name
            // this player alone.
            if (log[i].Command is CMDClient.CMD_CALL or CMDClient.CMD_RAISE && log[i].Id == me.Id && log[i - 1].Command == CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL)
            {
                Assert.Equal(me.Id, log[i - 1].Money.Single().Id);
            }
        }
        var shown = log.FindIndex(s => s.Command == CMDClient.CMD_ALLCARD_FINISH);
        // FindIndex gives -1 when no hands were shown. The upper bound asks for at least one later
        // message, since the winners come after the shown cards.
        Assert.True(shown >= 0 && shown < log.Count - 1);
        Assert.All(log[shown].Hands, h => Assert.Equal(2, h.Cards.Count));

        var after = await me.UntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER);
        // UntilAsync has just logged the game over as the last entry, so the entry at ^2 is the
        // message before it: the settled stacks. The profile numbers must then be the very next
        // table message.
        Assert.Equal(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, me.Log[^2].Command);
        Assert.Equal(CMDClient.CMD_UPDATE_INFOP, (await me.NextAsync()).Command);
    }

    [Fact]
    public async Task Every_hand_at_a_cash_table_counts_for_the_weeks_league_with_the_chips_the_player_won_in_it()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-league");
        await me.JoinAsync(Stake);

        long won = 0;
        var hands = 0;
        // The predicate also keeps the tally. PlayUntilAsync hands it each message exactly once,
        // so wins and finished hands are counted as they are read. It stops at a game over and not
        // at the win itself, so that the last hand is counted too.
        await me.PlayUntilAsync(s =>
        {
            won += s.Command == CMDClient.CMD_INFOWIN ? s.Winners.Where(w => w.Id == me.Id).Sum(w => w.Won) : 0;
            hands += s.Command == CMDClient.CMD_GAMEOVER ? 1 : 0;
            return s.Command == CMDClient.CMD_GAMEOVER && won > 0;
        }, _ => TableRequests.Call(), rebuy: MaxBuyIn);

        // Each settled hand told the league once, a lost one too, since the first hand of the week enters the group.
        Assert.Equal(hands, me.LeagueUpdates.Count);
        Assert.All(me.LeagueUpdates, u => Assert.Equal(1, u.Tier));
        // LeagueChips takes the player's row from the latest update, so it has to match the sum
        // over all the hands, not just the last win. Lost hands add nothing to either side.
        Assert.Equal(won, me.LeagueChips);
    }

    [Fact]
    public async Task Two_players_at_the_same_stake_meet_and_each_is_dealt_only_their_own_cards()
    {
        await using var server = await TestServer.StartAsync();
        await using var a = await Sitter.LoginAsync(server, "dev-meet-a");
        await using var b = await Sitter.LoginAsync(server, "dev-meet-b");
        var first = await a.JoinAsync(Stake, seats: 9);
        var second = await b.JoinAsync(Stake, seats: 9);

        // Index 3 holds the table's id, so equal values mean that both joins landed at the same
        // table.
        Assert.Equal(first.Numbers[3], second.Numbers[3]);
        Assert.Contains(second.Seated, s => s.Id == a.Id);
        // A hand may be under way: the first player keeps answering its turns, which wait out their time otherwise.
        await a.PlayUntilAsync(s => s.Command == CMDClient.CMD_USER_SIT && s.Seated[0].Id == b.Id, _ => TableRequests.Call(),
            rebuy: MaxBuyIn);

        // Each sees its own cards at the deal and nobody else's until the showdown.
        bool BothDealt(Seen s) => s.Command == CMDClient.CMD_START_GAME && s.Ids.Contains(a.Id) && s.Ids.Contains(b.Id);
        // The first player's loop is started but not awaited, because both must answer turns at
        // the same time. Awaiting it here would leave the second player's turns unanswered while
        // the first waits for the shared deal.
        var playing = a.PlayUntilAsync(BothDealt, _ => TableRequests.Call(), rebuy: MaxBuyIn);
        var dealt = await b.PlayUntilAsync(BothDealt, _ => TableRequests.Call());
        var dealtA = await playing;
        // The amounts and card sets come from the deal message each client received, so matching
        // amounts and disjoint cards fit two views of one hand.
        Assert.Equal(dealt.Amount, dealtA.Amount);
        Assert.Equal(2, dealt.Cards.Count);
        Assert.Equal(2, dealtA.Cards.Count);
        Assert.Empty(dealt.Cards.Intersect(dealtA.Cards));
        // For a hand the second player only watched, the deal message has no cards flag, so Seen
        // leaves Cards empty.
        Assert.All(b.Log.Where(s => s.Command == CMDClient.CMD_START_GAME && !s.Ids.Contains(b.Id)), s => Assert.Empty(s.Cards));
    }

    [Fact]
    public async Task An_illegal_raise_is_refused_with_its_limits_and_the_turn_comes_again_while_the_all_in_button_is_legal()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-raise");
        await me.JoinAsync(Stake);

        var turn = await me.MyTurnAsync();
        await me.SendAsync(TableRequests.Raise(1));
        // Both replies are read with NextAsync instead of a search, so a message between the
        // refusal and the repeated turn would fail the test.
        var refused = await me.NextAsync();
        var again = await me.NextAsync();

        Assert.Equal(CMDClient.CMD_RAISE, refused.Command);
        Assert.Equal("", refused.Id);
        // The wording depends on what the seat may do: raise within a range, raise only all in, or
        // not raise at all. The cards and the house players' bets decide which, so each form is
        // accepted.
        Assert.Matches("between [0-9,]+ and [0-9,]+|[0-9,]+, all in|call [0-9,]+ or fold", refused.Text);
        Assert.True(me.IsMyTurn(again));
        Assert.Equal(turn.Amount, again.Amount);

        // Cap and total are taken before sending, because reading the reply changes the stacks and
        // bets they come from.
        var cap = me.AllInCap();
        var total = me.Stacks[me.Id] + me.Bets.GetValueOrDefault(me.Id);
        await me.SendAsync(TableRequests.Raise(cap));
        var done = await me.UntilAsync(s => s.Command is CMDClient.CMD_RAISE or CMDClient.CMD_CALL);
        Assert.Equal(me.Id, done.Id);
        Assert.Equal(cap, done.Amount);
        // A raise names the whole street bet, not the chips added. With 19,900 behind and 100
        // already bet, the total is 20,000, and a cap of 15,000 would leave 5,000.
        Assert.Equal(total - cap, me.Stacks[me.Id]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_balance_leaves_the_table_chips_out_and_gets_them_back_on_leaving_or_dropping(bool dropped)
    {
        await using var server = await TestServer.StartAsync();
        // There is no await using here, since each branch disposes the client itself before the
        // same device logs in again.
        var me = await Sitter.LoginAsync(server, "dev-leave");
        await me.JoinAsync(Stake);
        var accountId = long.Parse(me.Id, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(MaxBuyIn, await server.OnLoopAsync(s => s.Store.HeldChipsOf(accountId)));

        await me.MyTurnAsync();
        // The stack is read on the player's turn, after the blinds were taken. Chips already bet
        // stay in the pot: a stack of 19,900 and a balance of 30,000 come back as 49,900.
        var stack = me.Stacks[me.Id];
        var balance = me.Balance;
        Assert.Equal(StartingChips - MaxBuyIn, balance);
        if (dropped)
        {
            await me.DisposeAsync();
            // A dropped client gets no reply to read, so the test polls the server until the chips
            // are returned and the table, with no client left at it, is gone.
            await server.WaitUntilAsync(s => s.Store.HeldChipsOf(accountId) == 0);
            await server.WaitUntilAsync(s => !s.Tables.Tables.Any());
        }
        else
        {
            await me.SendAsync(TableRequests.Bare(CMDClient.CMD_EXIT_TABLE));
            var money = await me.UntilAsync(s => s.Command == CMDClient.CMD_UPDATE_MONEY);
            // The balance must be told first and the exit directly after it.
            var exit = await me.NextAsync();
            Assert.Equal(balance + stack, money.Amount);
            Assert.Equal((CMDClient.CMD_EXIT_TABLE, me.Id), (exit.Command, exit.Id));
            await me.DisposeAsync();
        }

        await using var again = await Sitter.LoginAsync(server, "dev-leave");
        Assert.Equal(balance + stack, again.Balance);
        Assert.Equal(0, await server.OnLoopAsync(s => s.Store.HeldChipsOf(accountId)));
    }
}
