/*
 * Checks that the server's own house players stay consistent wherever a client meets them: on the
 * league board, on a profile card, at a table and as a buddy. The clock is a fake one that stands
 * still on a Wednesday, which fixes the league week and so the rows drawn for it. Tests log in as
 * a guest, take a house player's id from a board or table they were shown, and then ask for its
 * card through ViewAsync. The restart test runs two servers in turn over one data folder.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Features.Social;
using Tessaro.Server.Tests.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Leagues;

public sealed class HousePlayerTests
{
    // A Wednesday noon, in the middle of a league week.
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_restarted_server_shows_the_weeks_league_rows_as_they_were_and_any_process_draws_the_same_ones()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tessaro-restart-" + Guid.NewGuid().ToString("N"));
        // Both servers get these same options, so the second finds the first one's data and the
        // same week.
        var options = new ServerOptions { DataFolder = folder, Seed = 7, Pace = 0, Time = new FakeTimeProvider(Wednesday) };
        try
        {
            IReadOnlyList<(string Id, int Rank, string Name, long Chips)> before;
            await using (var server = await LocalServer.StartAsync(options, null, CancellationToken.None))
            await using (var client = await TestClient.ConnectAsync(server.Port))
            {
                var id = await LogInAsync(client, "dev-restart");
                // The win gives the player a league score that the second server can only know
                // from the data folder. The update that follows is awaited before the board is
                // requested, so the board read includes the win.
                await server.CreditChipsWonAsync(id, 60_000);
                await client.NextOfAsync(CMDClient.CMD_UPDATE_INFO_LEAGUE);
                await client.SendAsync(new Message(CMDClient.CMD_INFO_LEAGUE));
                before = LeagueSeen.Read(await client.NextOfAsync(CMDClient.CMD_INFO_LEAGUE)).Board;
            }
            await using (var server = await LocalServer.StartAsync(options, null, CancellationToken.None))
            await using (var client = await TestClient.ConnectAsync(server.Port))
            {
                await client.SendAsync(Requests.Guest("dev-restart"));
                // The same device name leads back to the same account. The lists are compared row
                // by row, so a changed order, rank, name or chip count fails.
                Assert.Equal(before, (await LoginSequence.ReadAsync(client)).League.Board);
            }
        }
        finally
        {
            // Pooled connections keep the database file open after they are disposed, and on
            // Windows an open file would make the delete below fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }

        // The draw depends on the week, tier and group alone, never on a seed that changes with the process.
        var first = LeagueHouse.Of(LeagueRules.WeekOf(Wednesday), 3, 0, 1).Single();
        // Both servers above ran in one process, so a draw based on per-process string hash codes
        // would have passed there. Fixed values catch it, and they must be updated if the draw is
        // changed on purpose.
        Assert.Equal(("h2930-3-0-0", "QueenRider14", 342_800L), (first.Id, first.Name, first.Chips));
    }

    [Fact]
    public async Task A_house_row_of_the_leaderboard_and_a_house_player_at_a_table_answer_with_a_profile_in_the_league_they_show()
    {
        await using var server = await TestServer.StartAsync(new FakeTimeProvider(Wednesday));
        await using var sitter = await Sitter.LoginAsync(server, "dev-house-cards");
        await sitter.SendAsync(new Message(CMDClient.CMD_INFO_LEAGUE));
        var row = LeagueSeen.Read(await sitter.Client.NextOfAsync(CMDClient.CMD_INFO_LEAGUE)).Board[^1];

        // An id that no screen showed gets no card: the next card is the row's.
        foreach (var unknown in new[] { "h2930-1-0-100", "h2930-21-0-0", "h2930-1-0-03", "h999" })
        {
            // No reply is awaited here. A card wrongly sent for one of these ids would be read by
            // the ViewAsync below in place of the row's, and the id comparison would fail. "03"
            // guards against a lenient number parse that would accept a second spelling of a row's
            // id.
            await sitter.SendAsync(Requests.Text(CMDClient.CMD_VIEW_INFO_PLAYER, unknown));
        }
        var card = await ViewAsync(sitter.Client, row.Id);
        Assert.Equal((row.Id, row.Name, 1), (card.Profile.Id, card.Profile.Name, card.Profile.League));
        Assert.Equal(1, card.Leagues[^1].Tier);
        Assert.Equal(PlayerProfileMessage.NotFriends, card.FriendType);

        await sitter.JoinAsync(100);
        await sitter.UntilAsync(s => s.Command == CMDClient.CMD_START_GAME);
        // The seats come from the messages logged up to the start of the hand, less the sitter's
        // own. The check for an empty list matters because the loop would otherwise pass without
        // testing anything.
        var house = sitter.Log.SelectMany(s => s.Seated).Where(s => s.Id != sitter.Id).ToList();
        Assert.NotEmpty(house);
        foreach (var seat in house)
        {
            var seen = await ViewAsync(sitter.Client, seat.Id);
            Assert.Equal((seat.Name, seat.League), (seen.Profile.Name, seen.Profile.League));
            Assert.Equal(seat.League, seen.Leagues[^1].Tier);
            Assert.InRange(seat.League, LeagueRules.LowestTier, LeagueHouse.HighestTableTier);
        }
        // A single house player can only show one league, so it is exempt. Leagues 3, 3 and 5 give
        // two distinct values and pass; 3 and 3 give one and fail.
        Assert.True(house.Select(s => s.League).Distinct().Count() > 1 || house.Count == 1, "house players play in several leagues");
    }

    [Fact]
    public async Task A_buddy_request_to_a_house_player_makes_buddies_at_once_and_the_card_and_the_league_say_so()
    {
        await using var server = await TestServer.StartAsync(new FakeTimeProvider(Wednesday));
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("dev-house-buddy"));
        var login = await LoginSequence.ReadAsync(client);
        var row = login.League.Board[4];
        // Reading this first card here also keeps it from being mistaken for the updated one
        // awaited at the end of the test.
        await ViewAsync(client, row.Id);

        // This one request brings four answers, awaited below in order: the player's own profile,
        // the league, a notice and the house player's card, which arrives without being asked for
        // again.
        await client.SendAsync(Requests.Text(CMDClient.CMD_ADD_FRIEND, row.Id));
        Assert.Equal(1, CardSeen.Read(await client.NextOfAsync(CMDClient.CMD_PROFILE), viewed: false).NumBuddies);
        // The friends of the league are listed with their ranks, as the leaderboard's friends tab shows them.
        var league = LeagueSeen.Read(await client.NextOfAsync(CMDClient.CMD_INFO_LEAGUE));
        Assert.Equal([(row.Id, row.Rank, row.Name, row.Chips)], league.Friends);
        Assert.Equal(SocialTexts.Accepted(row.Name), (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
        var card = CardSeen.Read(await client.NextOfAsync(CMDClient.CMD_VIEW_INFO_PLAYER), viewed: true);
        Assert.Equal((PlayerProfileMessage.Friends, 1), (card.FriendType, card.NumBuddies));
    }

    /// <summary>
    /// Call this only with an id the client has been shown, as any other gets no card to wait for.
    /// It takes the next card to arrive, so an earlier unread one would be returned instead.
    /// </summary>
    private static async Task<CardSeen> ViewAsync(TestClient client, string id)
    {
        await client.SendAsync(Requests.Text(CMDClient.CMD_VIEW_INFO_PLAYER, id));
        return CardSeen.Read(await client.NextOfAsync(CMDClient.CMD_VIEW_INFO_PLAYER), viewed: true);
    }

    /// <summary>
    /// Reads the login messages to their end, so later waits see only what follows, and returns the
    /// numeric id that calls made directly on the server take.
    /// </summary>
    private static async Task<long> LogInAsync(TestClient client, string device)
    {
        await client.SendAsync(Requests.Guest(device));
        return (await LoginSequence.ReadAsync(client)).NumericId;
    }
}
