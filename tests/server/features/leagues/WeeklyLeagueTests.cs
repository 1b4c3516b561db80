/*
 * Plays the weekly league against a running test server: chips won raise a player's rank and tier,
 * the week's end pays tickets, and tickets buy chests. A test starts its own server on a fake
 * clock set to Wednesday, logs guests in, then credits chips on the server or sends a request and
 * reads the replies in the order they are expected. LeagueSeen, CardSeen and the helpers at the
 * end decode the longer messages. The replies to one step are read before the next step is taken,
 * so that values are not mixed up between steps.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Tests.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Leagues;

public sealed class WeeklyLeagueTests
{
    // A Wednesday noon: four and a half days before the week ends on Monday 00:00 UTC.
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Three credits are made in turn and the update after one is read before the next, so low,
    /// high and promoted are snapshots at 1,000 chips, at 151,000, and at 151,000 plus the
    /// threshold of tier 1.
    /// </summary>
    [Fact]
    public async Task A_new_player_sees_a_full_group_unranked_then_ranks_by_chips_won_and_is_promoted_at_the_threshold()
    {
        var time = new FakeTimeProvider(Wednesday);
        await using var server = await TestServer.StartAsync(time);
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("device-new"));
        var login = await LoginSequence.ReadAsync(client);
        var id = login.NumericId;

        var info = login.League;
        // Rank 0 stands for unranked, as the ranks on the board itself start at 1.
        Assert.Equal(0, info.MyRank);
        Assert.Equal(100, info.Board.Count);
        Assert.Equal(Enumerable.Range(1, 100), info.Board.Select(b => b.Rank));
        Assert.True(info.Board.Zip(info.Board.Skip(1)).All(p => p.First.Chips >= p.Second.Chips), "most chips first");
        Assert.Equal(TimeSpan.FromDays(4.5).TotalSeconds, info.SecondsLeft);
        Assert.Equal(LeagueRules.ChipsToAdvance(1), info.ChipsToAdvance);
        Assert.Equal(ChestKind.All.Select(c => c.Price), info.ChestPrices);

        await server.Server.CreditChipsWonAsync(id, 1_000);
        var low = Update(await client.ExpectAsync(CMDClient.CMD_UPDATE_INFO_LEAGUE));
        Assert.Equal(1, low.Tier);
        // Single also proves that the player now has exactly one row on the board.
        var lowRank = low.Board.Single(b => b.Id == Id(id)).Rank;

        await server.Server.CreditChipsWonAsync(id, 150_000);
        var high = Update(await client.ExpectAsync(CMDClient.CMD_UPDATE_INFO_LEAGUE));
        var highRank = high.Board.Single(b => b.Id == Id(id)).Rank;
        // A smaller number is a better rank, so winning more chips has to lower it.
        Assert.True(highRank < lowRank, $"rank {highRank} should be above {lowRank}");
        Assert.Equal(100, high.Board.Count);

        await server.Server.CreditChipsWonAsync(id, LeagueRules.ChipsToAdvance(1));
        var promoted = Update(await client.ExpectAsync(CMDClient.CMD_UPDATE_INFO_LEAGUE));
        Assert.Equal(2, promoted.Tier);
        var ticket = await client.ExpectAsync(CMDClient.CMD_UPDATE_TICKET);
        // The leading byte is 1 for this promotion and 0 in the ticket updates of the week's end
        // and of a chest.
        Assert.Equal(1, ticket.ReadByte());
        // The value is the balance, as the chest test shows by reading 0 after spending. It equals
        // the grant here because the player had no tickets before.
        Assert.Equal(LeagueRules.TicketAdvance, ticket.ReadLong());
    }

    /// <summary>
    /// Two players cover both ends of the group. One stays connected with 150,000 chips, is paid
    /// for the top 40 and moves up to tier 2; the other is offline with 0 chips, is paid for the
    /// top 100 and stays in tier 1.
    /// </summary>
    [Fact]
    public async Task The_week_end_ranks_the_group_pays_the_band_moves_the_tier_and_keeps_the_week_in_the_past()
    {
        var time = new FakeTimeProvider(Wednesday);
        await using var server = await TestServer.StartAsync(time);
        long bottom;
        // This connection closes before the week ends, so the result has to be kept until the same
        // device logs in again.
        await using (var other = await server.ConnectAsync())
        {
            bottom = await LogInAsync(other, "away");
            await server.Server.CreditChipsWonAsync(bottom, 0);
        }
        await using var client = await server.ConnectAsync();
        var top = await LogInAsync(client);
        await server.Server.CreditChipsWonAsync(top, 150_000);
        // Takes the update of the credit off the connection, so that what is read after the clock
        // moves belongs to the week's end.
        await client.ExpectAsync(CMDClient.CMD_UPDATE_INFO_LEAGUE);

        // Lands exactly on Monday 00:00, which is why the new week below still has its full seven
        // days, 604,800 seconds, left.
        time.Advance(TimeSpan.FromDays(4.5));

        var ticket = await client.ExpectAsync(CMDClient.CMD_UPDATE_TICKET);
        Assert.Equal(0, ticket.ReadByte());
        Assert.Equal(LeagueRules.TicketTop40, ticket.ReadLong());
        // The profile names the new week's tier before the league's state comes, and the tiers reached: the week that
        // ended in the first, and the second, where the new week is played.
        var profile = CardSeen.Read(await client.ExpectAsync(CMDClient.CMD_PROFILE), viewed: false);
        Assert.Equal(2, profile.Profile.League);
        Assert.Equal([(1, 1), (2, 1)], profile.Leagues);
        var info = LeagueSeen.Read(await client.ExpectAsync(CMDClient.CMD_INFO_LEAGUE));
        Assert.Equal(0, info.MyRank);
        Assert.Equal(TimeSpan.FromDays(7).TotalSeconds, info.SecondsLeft);
        // One entry: one week ago, in tier 1, with 150,000 chips.
        Assert.Equal([(1, 1, 150_000L)], info.Past);
        var finish = await client.ExpectAsync(CMDClient.CMD_FINISH_LEAGUES);
        Assert.Equal(1, finish.ReadByte());
        Assert.Equal(150_000, finish.ReadLong());
        // The tier of the new week: 2 for this player, and 1 in the same place for the one who was
        // away.
        Assert.Equal(2, finish.ReadByte());
        Assert.Equal(LeagueRules.TicketTop40, finish.ReadLong());
        Assert.InRange(finish.ReadByte(), 1, 40);

        // The player who was away gets the result with the next login, once; the bottom stays at the lowest tier.
        await using var back = await server.ConnectAsync();
        Assert.Equal(bottom, await LogInAsync(back, "away"));
        var away = await back.ExpectAsync(CMDClient.CMD_FINISH_LEAGUES);
        Assert.Equal(1, away.ReadByte());
        Assert.Equal(0, away.ReadLong());
        Assert.Equal(1, away.ReadByte());
        Assert.Equal(LeagueRules.TicketTop100, away.ReadLong());
        Assert.InRange(away.ReadByte(), 71, 100);

        // Another player's card carries the league history too: two weeks in the lowest tier.
        await back.SendAsync(Requests.Text(CMDClient.CMD_VIEW_INFO_PLAYER, Id(top)));
        Assert.Equal([(1, 1), (2, 1)], CardSeen.Read(await back.NextOfAsync(CMDClient.CMD_VIEW_INFO_PLAYER), viewed: true).Leagues);
        await client.SendAsync(Requests.Text(CMDClient.CMD_VIEW_INFO_PLAYER, Id(bottom)));
        // The pairs are tier and number of weeks, so two weeks in one tier make a single pair and
        // not two.
        Assert.Equal([(1, 2)], CardSeen.Read(await client.NextOfAsync(CMDClient.CMD_VIEW_INFO_PLAYER), viewed: true).Leagues);
    }

    /// <summary>
    /// A seat's tier reaches players in two ways, and both are checked: an update sent to the table
    /// when Ann is promoted, and the seat list in the join reply, which Bo reads when he comes
    /// after that update.
    /// </summary>
    [Fact]
    public async Task A_promotion_at_a_table_shows_the_new_tier_on_the_seat_to_those_there_and_to_those_who_come_later()
    {
        await using var server = await TestServer.StartAsync(new FakeTimeProvider(Wednesday));
        await using var ann = await Sitter.LoginAsync(server, "dev-promoted-ann");
        await ann.JoinAsync(100);
        var annId = long.Parse(ann.Id, System.Globalization.CultureInfo.InvariantCulture);

        await server.Server.CreditChipsWonAsync(annId, LeagueRules.ChipsToAdvance(1));
        var tiers = await ann.UntilAsync(s => s.Command == CMDClient.CMD_UPDATE_TBL_LEAGUES);
        Assert.Equal([(ann.Id, 2)], tiers.Tiers);

        await using var bo = await Sitter.LoginAsync(server, "dev-promoted-bo");
        var join = await bo.JoinAsync(100);
        Assert.Equal(2, join.Seated.Single(s => s.Id == ann.Id).League);
    }

    /// <summary>
    /// The two cases take both the plain and the doubled command. The replies are read as tickets,
    /// chips, gold and then the reward, so the balances are held until the amounts won are known.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public async Task A_chest_costs_its_price_and_pays_chips_experience_and_gold_doubled_after_a_video(int chest, bool doubled)
    {
        await using var server = await TestServer.StartAsync(new FakeTimeProvider(Wednesday));
        await using var client = await server.ConnectAsync();
        var id = await LogInAsync(client);
        var kind = ChestKind.Of(chest)!;
        // Gives exactly the price, so the balance after one chest is 0 and a second chest cannot
        // be paid for.
        await server.OnLoopAsync(s => s.Peers.Live(id)!.Ticket = kind.Price);

        await client.SendAsync(Open(chest, doubled));
        var ticket = await client.ExpectAsync(CMDClient.CMD_UPDATE_TICKET);
        Assert.Equal(0, ticket.ReadByte());
        Assert.Equal(0, ticket.ReadLong());
        var money = (await client.ExpectAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong();
        var gold = (await client.ExpectAsync(CMDClient.CMD_UPDATE_GOLD)).ReadLong();
        var reply = await client.ExpectAsync(CMDClient.CMD_REWARD);
        Assert.Equal(1, reply.ReadByte());
        Assert.Equal(chest, reply.ReadByte());
        var times = doubled ? 2 : 1;
        var chips = reply.ReadLong();
        // The amount is drawn from a range, so the test checks the bounds, both doubled after a
        // video, and uses the value received for the balance check below.
        Assert.InRange(chips, times * kind.MinChips, times * kind.MaxChips);
        Assert.Equal(times * kind.Exp, reply.ReadLong());
        var goldWon = reply.ReadLong();
        Assert.InRange(goldWon, times * kind.MinGold, times * kind.MaxGold);
        // A new guest starts with 50,000 chips and 20 gold, and the updates carry new balances,
        // not differences.
        Assert.Equal(50_000 + chips, money);
        Assert.Equal(20 + goldWon, gold);

        // With the tickets spent, the same chest is refused and nothing changes.
        await client.SendAsync(Open(chest, doubled));
        var refused = await client.ExpectAsync(CMDClient.CMD_REWARD);
        Assert.Equal(0, refused.ReadByte());
        Assert.Equal(WeeklyLeague.NotEnoughTickets, refused.ReadUTF());
        // Read from the live account, since the refusal itself carries no balance.
        Assert.Equal(50_000 + chips, await server.OnLoopAsync(s => s.Peers.Live(id)!.Money));
    }

    /// <summary>
    /// A refusal is a 0 byte and then the reason. Chest 4 is well formed but unknown; the second
    /// request has no body, so there is no chest number to read.
    /// </summary>
    [Fact]
    public async Task An_unknown_or_unreadable_chest_is_refused_with_a_reason()
    {
        await using var server = await TestServer.StartAsync(new FakeTimeProvider(Wednesday));
        await using var client = await server.ConnectAsync();
        await LogInAsync(client);

        await client.SendAsync(Open(4, doubled: false));
        var unknown = await client.ExpectAsync(CMDClient.CMD_REWARD);
        Assert.Equal(0, unknown.ReadByte());
        Assert.Equal(WeeklyLeague.UnknownChest, unknown.ReadUTF());
        await client.SendAsync(new Message(CMDClient.CMD_REWARD));
        var unreadable = await client.ExpectAsync(CMDClient.CMD_REWARD);
        Assert.Equal(0, unreadable.ReadByte());
        Assert.Equal("The request could not be read.", unreadable.ReadUTF());
    }

    /// <summary>
    /// Without a device name a random one is made, which gives a new account; the same name again
    /// leads back to the same account, as the "away" player relies on.
    /// </summary>
    private static async Task<long> LogInAsync(TestClient client, string? device = null)
    {
        await client.SendAsync(Requests.Guest(device ?? "device-" + Guid.NewGuid().ToString("N")));
        return (await LoginSequence.ReadAsync(client)).NumericId;
    }

    private static string Id(long id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Decodes the update message: a leading number that is skipped, the tier, then the board. The
    /// check on Remaining fails the test if the message has grown or a field has been misread.
    /// </summary>
    private static (int Tier, List<(string Id, int Rank, string Name, long Chips)> Board) Update(DataInputStream r)
    {
        r.ReadLong();
        var tier = r.ReadByte();
        var board = LeagueSeen.ReadBoard(r);
        Assert.Equal(0, r.Remaining);
        return (tier, board);
    }

    /// <summary>
    /// The command alone tells whether the reward is doubled; the body is the chest number in both
    /// cases.
    /// </summary>
    private static Message Open(int chest, bool doubled)
    {
        var message = new Message(doubled ? CMDClient.CMD_REWARD_DOUBLE : CMDClient.CMD_REWARD);
        message.writer().WriteByte(chest);
        return message;
    }
}
