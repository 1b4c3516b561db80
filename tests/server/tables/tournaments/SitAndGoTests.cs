/*
 * Plays Sit&Go tables through a test client and checks the results both in the messages received
 * and in the server's own state. The first test plays a whole game and follows the buy-in and
 * prize through to the stored balance, the second has a buddy one chip short try to join a waiting
 * game, and the third ties a hand's buy-in to progress on a challenge. State inside the server is
 * read or changed through OnLoopAsync, while the small helpers below build string messages and
 * skip messages that a step does not need.
 */
using Tessaro.Server.Features;
using Tessaro.Server.Features.Social;
using Tessaro.Server.Tables;
using Tessaro.Server.Tables.Tournaments;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables.Tournaments;

public sealed class SitAndGoTests
{
    private const long BuyIn = 2_000;
    private const long StartingChips = 50_000;
    private const int FoldedHands = 6;

    [Fact]
    public async Task A_sit_and_go_fills_with_house_players_raises_its_blinds_and_pays_its_places()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-sng");

        var join = await me.JoinAsync(BuyIn, seats: 5, mode: TableRequests.SitAndGo, slow: false);
        Assert.Equal(TableRequests.SitAndGo, join.Kind);
        Assert.Equal([BuyIn, BuyIn], join.Numbers[6..]);
        // The join reply shows one seat taken, the player's own; the other four of the five fill
        // up later, as the count of sit messages further down confirms.
        Assert.Equal(SitAndGo.StartingStack, Assert.Single(join.Seated).Stack);
        Assert.Equal(StartingChips - BuyIn, me.Balance);

        // Folding the first hands lets the blinds rise; going all in afterwards ends the game.
        var starts = 0;
        // The stop test also counts the hands started, and the reply reads the same counter: hands
        // one to six are folded, and from the seventh start on each reply is an all-in raise. Play
        // ends when the player's rank arrives.
        var rank = await me.PlayUntilAsync(s =>
        {
            starts += s.Command == CMDClient.CMD_START_GAME ? 1 : 0;
            return s.Command == CMDClient.CMD_SAG_RANK;
        }, _ => starts <= FoldedHands ? TableRequests.Fold() : TableRequests.Raise(me.AllInCap()));

        Assert.Equal(4, me.Log.Count(s => s.Command == CMDClient.CMD_USER_SIT));
        Assert.Empty(me.LeagueUpdates);
        var blinds = me.Log.FindIndex(s => s.Command == CMDClient.CMD_UPDATE_BLIND);
        Assert.Equal(SitAndGo.SmallBlinds[1], me.Log[blinds].Amount);
        // The log is cut at the first blind change, and the hands started before it must number
        // exactly one level's worth.
        Assert.Equal(SitAndGo.HandsPerLevel, me.Log.Take(blinds).Count(s => s.Command == CMDClient.CMD_START_GAME));

        var stake = Catalog.SitAndGoStakes.Single(s => s.BuyIn == BuyIn && s.Seats == 5);
        var place = rank.Kind;
        Assert.InRange(place, 1, 5);
        // Prizes are listed from first place, so place 1 reads index 0; a place past the end of
        // the list pays 0.
        Assert.Equal(place <= stake.Prizes.Count ? stake.Prizes[place - 1] : 0, rank.Amount);

        // The balances are compared once the game is marked finished: the live player and the
        // stored record must agree, and no chips may still be held for the player.
        await server.WaitUntilAsync(s => s.Tables.Tables.Single().SitAndGo!.State == SitAndGoState.Finished);
        var id = long.Parse(me.Id, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(StartingChips - BuyIn + rank.Amount, await server.OnLoopAsync(s => s.Peers.Live(id)!.Money));
        Assert.Equal(0, await server.OnLoopAsync(s => s.Store.HeldChipsOf(id)));
        Assert.Equal(StartingChips - BuyIn + rank.Amount, await server.OnLoopAsync(s => s.Store.FindByDevice("dev-sng")!.Money));
    }

    [Fact]
    public async Task A_buddy_short_of_the_buy_in_is_refused_a_seat_at_the_waiting_sit_and_go_and_keeps_the_balance()
    {
        // With paced tables and a clock that stands still, no house player arrives: the Sit&Go keeps waiting.
        await using var server = await TestServer.StartAsync(pace: 1);
        await using var ann = await Sitter.LoginAsync(server, "dev-sng-ann");
        await using var bo = await Sitter.LoginAsync(server, "dev-sng-bo");
        // A request each way makes buddies; each hears of it by its profile's new buddy count and its league's friends,
        // and the second asker's card is sent again, showing the friendship.
        await ann.SendAsync(AddFriend(bo.Id));
        // Ann's request has to reach bo before he sends his own, which makes him the second asker
        // and decides who is sent which messages next.
        await SkipUntilAsync(bo.Client, CMDClient.CMD_LIST_RQFRIEND);
        await bo.SendAsync(AddFriend(ann.Id));
        await SkipUntilAsync(ann.Client, CMDClient.CMD_INFO_LEAGUE);
        await SkipUntilAsync(bo.Client, CMDClient.CMD_VIEW_INFO_PLAYER);
        Assert.Equal(TableRequests.SitAndGo, (await ann.JoinAsync(BuyIn, seats: 5, mode: TableRequests.SitAndGo)).Kind);

        var boId = long.Parse(bo.Id, System.Globalization.CultureInfo.InvariantCulture);
        // Leaves bo with 1,999, one chip under the buy-in, so the refusal is tested right at its
        // limit.
        await server.OnLoopAsync(s => s.Peers.Live(boId)!.Money = BuyIn - 1);
        await bo.SendAsync(WithString(CMDClient.CMD_JOIN_TABLE_FRIEND, ann.Id));

        var reply = await bo.UntilAsync(s => s.Command == CMDClient.CMD_JOIN_TABLE);
        Assert.Equal(-1, reply.Kind);
        Assert.Equal(TableTexts.NotEnoughChips(BuyIn), reply.Text);
        Assert.Equal(BuyIn - 1, await server.OnLoopAsync(s => s.Peers.Live(boId)!.Money));
        Assert.Single(await server.OnLoopAsync(s => s.Tables.Tables.Single().Seats.Present.Where(seat => !seat.Player.IsHouse).ToList()));
    }

    /// <summary>
    /// Reads and drops messages up to and including the first with this command. It has no limit of
    /// its own, so it must be called only for a message that is sure to come.
    /// </summary>
    private static async Task SkipUntilAsync(TestClient client, sbyte command)
    {
        while ((await client.NextAsync()).command != command)
        {
        }
    }

    private static Message AddFriend(string id) => WithString(CMDClient.CMD_ADD_FRIEND, id);

    private static Message WithString(sbyte command, string value)
    {
        var message = new Message(command);
        message.writer().WriteUTF(value);
        return message;
    }

    [Fact]
    public async Task A_sit_and_go_hand_counts_for_a_challenge_when_its_buy_in_reaches_the_stake_that_the_lobby_marks()
    {
        await using var server = await TestServer.StartAsync();
        await using var me = await Sitter.LoginAsync(server, "dev-sng-challenge");
        var challenges = await me.ChallengesAsync(new Message(CMDClient.CMD_QUEST_INFO));
        // The daily challenges are drawn at random: swaps (two a day) bring the Sit&Go one in for this seed.
        for (var swap = 0; swap < 2 && !challenges.Any(c => c.Kind == ChallengeTemplate.Knockout); swap++)
        {
            var request = new Message(CMDClient.CMD_SWAP_QUEST);
            // Gives up a challenge that is bound to a table type, and the reply brings the new
            // list to search. Single below fails the test if two swaps have not brought the wanted
            // one.
            request.writer().WriteInt(challenges.First(c => c.TableType != ChallengeTemplate.AnyTable).Id);
            challenges = await me.ChallengesAsync(request);
        }
        var knockout = challenges.Single(c => c.Kind == ChallengeTemplate.Knockout).Id;
        var template = ChallengeBook.DailyTemplates.Single(t => t.Kind == ChallengeTemplate.Knockout);

        // A buy-in of 2,000 is a stake of 2 in the lobby's marker, under the smallest stake of 10; 10,000 reaches it.
        foreach (var (buyIn, counts) in new[] { (2_000L, false), (10_000L, true) })
        {
            Assert.Equal(counts, buyIn / 1_000 >= template.MinBet);
            // Cleared in each round, so that a move seen in one cannot count for the other.
            me.ChallengesMoved.Clear();
            await me.JoinAsync(buyIn, mode: TableRequests.SitAndGo);
            // One hand folded to its end is enough: the challenge moves by the buy-in, with no
            // need to win.
            await me.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER, _ => TableRequests.Fold());
            Assert.Equal(counts, me.ChallengesMoved.Contains(knockout));
        }
    }
}
