/*
 * Checks logins, registration and account takeover against a real server over loopback TCP. Each
 * test starts its own TestServer, so accounts from one test do not exist in another. Requests
 * builds what a client sends, and LoginSequence.ReadAsync consumes an accepted login to its end
 * while checking the layout. A connection's messages wait in one inbox, so replies are read in the
 * order they were sent: ExpectAsync fails on most other messages, while NextOfAsync skips them.
 * Server state is read or changed through OnLoopAsync, on the server's own loop.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Lobby;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Accounts;

public sealed class LoginTests
{
    [Fact]
    public async Task A_guest_login_creates_the_account_on_first_use_and_finds_it_again()
    {
        await using var server = await TestServer.StartAsync();
        LoginSequence first;
        // This connection is disposed before the next login, so the account has to be found by its
        // device name and not through an open session.
        await using (var client = await server.ConnectAsync())
        {
            await client.SendAsync(Requests.Guest("device-a"));
            first = await LoginSequence.ReadAsync(client);
        }
        await using var again = await server.ConnectAsync();
        await again.SendAsync(Requests.Guest("device-a"));
        var second = await LoginSequence.ReadAsync(again);
        // The same connection logs in again under another device, which must lead to a different
        // account.
        await again.SendAsync(Requests.Guest("device-b"));
        var other = await LoginSequence.ReadAsync(again);

        Assert.Equal(2, first.Kind);
        Assert.True(first.FirstLogin);
        // The name is derived from the ID: an ID of 15 gives Player2000.
        Assert.Equal("Player" + (first.NumericId + 1985), first.Name);
        Assert.Equal(50_000, first.Money);
        Assert.InRange(int.Parse(first.Avatar, System.Globalization.CultureInfo.InvariantCulture), 1, 21);
        Assert.Equal(first.Id, second.Id);
        Assert.False(second.FirstLogin);
        Assert.NotEqual(first.Id, other.Id);
    }

    [Fact]
    public async Task After_a_login_come_profile_modes_the_features_then_lucky_bonus_kinds_0_and_1_then_what_calls_the_lobby()
    {
        await using var server = await TestServer.StartAsync();
        // The feature must be in place before the client logs in. The 0 is returned because
        // OnLoopAsync needs a result.
        await server.OnLoopAsync(s =>
        {
            s.Login.Features.Add(new MarkerFeature());
            return 0;
        });
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("device-order"));

        var between = new List<Message>();
        // Messages between the mode list and lucky bonus kind 0 are collected in between, which is
        // where the first marker has to appear.
        var login = await LoginSequence.ReadAsync(client, between);
        // If the second marker arrives while ReadAsync still waits for the videos or the league,
        // it is put back and found here.
        var after = await client.ExpectAsync(CMDClient.CMD_SERVER_MESS);

        Assert.Equal("before", Assert.Single(between, m => m.command == CMDClient.CMD_SERVER_MESS).reader().ReadUTFAfterKind());
        Assert.Equal("after", after.ReadUTFAfterKind());
        Assert.Equal([1, 2, 3], login.Modes.Select(m => m.Id));
        var holdem = login.Modes[1];
        Assert.True(holdem.Stakes.Count >= 3);
        // With a first value of 100, the second must be at least 200 and the third no less than
        // the second.
        Assert.All(holdem.Stakes, s => Assert.True(s[0] > 0 && s[1] <= s[2] && s[1] >= 2 * s[0]));
        Assert.Equal(holdem.Stakes[0][0], holdem.LastStake);
        var sitAndGo = login.Modes[2];
        Assert.True(sitAndGo.Stakes.Count >= 4 && sitAndGo.Stakes.Count % 2 == 0);
        // Rows come in pairs, five players and then nine, at the same first value: level 1 is rows
        // 2 and 3.
        for (var level = 0; level < sitAndGo.Stakes.Count / 2; level++)
        {
            long[] five = sitAndGo.Stakes[2 * level], nine = sitAndGo.Stakes[(2 * level) + 1];
            Assert.Equal(five[0], nine[0]);
            Assert.Equal((5, 9), (five[1], nine[1]));
            // The first two entries are the stake and the number of players; the rest are prizes,
            // two for five players and three for nine.
            Assert.Equal((2, 3), (five.Length - 2, nine.Length - 2));
            // The prizes share out exactly what the players pay: at a stake of 1000, the
            // five-player prizes add up to 5000 and the nine-player ones to 9000.
            Assert.Equal(5 * five[0], five[2..].Sum());
            Assert.Equal(9 * nine[0], nine[2..].Sum());
        }
        Assert.Equal(0, login.SecondsToFreeSpin);
    }

    [Fact]
    public async Task A_registered_account_logs_in_with_its_password_and_no_other()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Register("ann@example.com", "Correct horse 1"));
        var accepted = await client.ExpectAsync(CMDClient.CMD_REGISTER);
        Assert.Equal(1, accepted.ReadByte());
        Assert.Equal(0, accepted.Remaining);
        // After the one-byte acceptance, registration continues with a full login sequence on the
        // same connection, without a separate login request.
        var registered = await LoginSequence.ReadAsync(client);
        Assert.Equal((0, true), (registered.Kind, registered.FirstLogin));

        await using var later = await server.ConnectAsync();
        await later.SendAsync(Requests.Login("ann@example.com", "Correct horse 1"));
        var login = await LoginSequence.ReadAsync(later);
        Assert.Equal((registered.Id, false), (login.Id, login.FirstLogin));

        // A password in the wrong case, an empty password and an unknown user get the same text,
        // so the reply does not tell which part was wrong.
        foreach (var (user, password) in new[] { ("ann@example.com", "correct horse 1"), ("ann@example.com", ""), ("bob@example.com", "Correct horse 1") })
        {
            await later.SendAsync(Requests.Login(user, password));
            var refused = await later.ExpectAsync(CMDClient.CMD_LOGIN);
            Assert.Equal(0, refused.ReadByte());
            Assert.Equal(AccountTexts.WrongPassword, refused.ReadUTF());
        }

        // The first case differs from the registered name in letter case and still counts as
        // taken. The other two show that an empty name or password is refused as missing.
        foreach (var (user, password, reason) in new[]
        {
            ("ANN@example.com", "other", AccountTexts.NameTaken),
            ("", "secret", AccountTexts.MissingFields),
            ("carol@example.com", "", AccountTexts.MissingFields),
        })
        {
            await later.SendAsync(Requests.Register(user, password));
            var refused = await later.ExpectAsync(CMDClient.CMD_REGISTER);
            Assert.Equal(0, refused.ReadByte());
            Assert.Equal(reason, refused.ReadUTF());
        }
    }

    [Fact]
    public async Task A_second_login_of_an_account_refuses_the_first_connection_without_closing_it()
    {
        await using var server = await TestServer.StartAsync();
        await using var first = await server.ConnectAsync();
        await first.SendAsync(Requests.Guest("shared-device"));
        var one = await LoginSequence.ReadAsync(first);
        await using var second = await server.ConnectAsync();
        await second.SendAsync(Requests.Guest("shared-device"));
        var two = await LoginSequence.ReadAsync(second);

        // The first connection learns of the takeover through a login reply it did not ask for,
        // with result 0 and the reason.
        var refused = await first.ExpectAsync(CMDClient.CMD_LOGIN);
        Assert.Equal(0, refused.ReadByte());
        Assert.Equal(Peers.LoggedInElsewhere, refused.ReadUTF());
        Assert.Equal(one.Id, two.Id);
        // Two connections are open, but the one account counts once.
        Assert.Equal(1, two.PlayersOnline);

        // The first connection is open and logged out: it may log in again, as someone else.
        await first.SendAsync(Requests.ChangePassword("a", "b"));
        await first.SendAsync(Requests.GameInfo());
        // The password change sent while logged out gets no reply of its own: an unexpected notice
        // ahead of this one would fail here.
        await first.ExpectAsync(CMDClient.CMD_INFOGAME);
        await first.SendAsync(Requests.Guest("own-device"));
        var three = await LoginSequence.ReadAsync(first);
        Assert.NotEqual(one.Id, three.Id);
        Assert.Equal(2, three.PlayersOnline);
    }

    [Fact]
    public async Task A_sandbox_token_names_the_social_account()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Social("sbx-alice"));
        var alice = await LoginSequence.ReadAsync(client);
        await client.SendAsync(Requests.Social("sbx-alice"));
        var again = await LoginSequence.ReadAsync(client);
        await client.SendAsync(Requests.Social("sbx-bob"));
        var bob = await LoginSequence.ReadAsync(client);

        // A social login reports kind 1 and starts with 100_000 chips, where a guest starts with
        // 50_000.
        Assert.Equal((1, 100_000L), (alice.Kind, alice.Money));
        Assert.Equal(alice.Id, again.Id);
        Assert.NotEqual(alice.Id, bob.Id);
        // In order: no prefix, nothing after the prefix, a space in the name, and a prefix in the
        // wrong case.
        foreach (var token in new[] { "alice", "sbx-", "sbx-a b", "SBX-alice" })
        {
            await client.SendAsync(Requests.Social(token));
            var refused = await client.ExpectAsync(CMDClient.CMD_LOGIN);
            Assert.Equal(0, refused.ReadByte());
            Assert.Equal(AccountTexts.SocialRefused, refused.ReadUTF());
        }
    }

    [Fact]
    public async Task The_daily_series_counts_consecutive_days_and_starts_again_after_a_gap()
    {
        // Starting an hour before midnight UTC lets two hours reach the next calendar day, which
        // shows that the series counts dates and not spans of 24 hours.
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 23, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(time);
        await using var client = await server.ConnectAsync();
        // Device and connection stay the same, so the clock is what changes between the logins.
        async Task<LoginSequence> LoginAsync()
        {
            await client.SendAsync(Requests.Guest("daily-device"));
            return await LoginSequence.ReadAsync(client);
        }

        var days = new List<int>();
        days.Add((await LoginAsync()).DailyDay);
        days.Add((await LoginAsync()).DailyDay);
        time.Advance(TimeSpan.FromHours(2));
        days.Add((await LoginAsync()).DailyDay);
        time.Advance(TimeSpan.FromDays(1));
        var third = await LoginAsync();
        days.Add(third.DailyDay);
        time.Advance(TimeSpan.FromDays(2));
        days.Add((await LoginAsync()).DailyDay);

        // The logins fall on 2 March twice, then on the 3rd, the 4th and the 6th. The repeated day
        // stays at 1, and the missed 5th sets the series back to 1.
        Assert.Equal([1, 1, 2, 3, 1], days);
        // The lucky bonus message and the login reply must report the same day, here 3.
        Assert.Equal(third.DailyDay, third.SpinSeriesDay);
        Assert.Equal(Catalog.DailyChips, third.DailyChips);
        Assert.False(third.DailyReceived);
    }

    [Fact]
    public async Task A_guest_who_registers_keeps_the_account_under_the_new_name_and_the_device_starts_a_new_guest()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("dev-upgrade"));
        var guest = await LoginSequence.ReadAsync(client);
        await server.OnLoopAsync(s =>
        {
            // Peers.Live finds the account because the guest is still connected. The new balance
            // is set on the live account and also saved, and it is far from a new account's chips,
            // so a match later shows that the account was kept.
            var account = s.Peers.Live(guest.NumericId)!;
            account.Money = 3_200_000;
            s.Store.SaveChips([(account, 0)]);
            return 0;
        });

        // A taken name is refused and leaves the guest logged in as it was.
        await using (var other = await server.ConnectAsync())
        {
            await other.SendAsync(Requests.Register("taken@example.com", "pw"));
            await LoginSequence.ReadAsync(other);
        }
        await client.SendAsync(Requests.Register("taken@example.com", "secret"));
        // Lobby messages from the guest login may still be unread, so the reply is searched for
        // and not expected next.
        var refused = await client.NextOfAsync(CMDClient.CMD_REGISTER);
        Assert.Equal((0, AccountTexts.NameTaken), (refused.ReadByte(), refused.ReadUTF()));
        Assert.True(await server.OnLoopAsync(s => s.Peers.Live(guest.NumericId) is not null), "the guest is still logged in");

        await client.SendAsync(Requests.Register("kept@example.com", "Kept 1"));
        Assert.Equal(1, (await client.NextOfAsync(CMDClient.CMD_REGISTER)).ReadByte());
        var registered = await LoginSequence.ReadAsync(client);
        // The ID, the player name and the chips stay the guest's, while the kind changes to
        // Account. The address is used to log in and does not replace the player name.
        Assert.Equal((guest.Id, guest.Name, 3_200_000L, (int)LoginKind.Account), (registered.Id, registered.Name, registered.Money, registered.Kind));

        await using var later = await server.ConnectAsync();
        await later.SendAsync(Requests.Login("kept@example.com", "Kept 1"));
        Assert.Equal(guest.Id, (await LoginSequence.ReadAsync(later)).Id);
        // The device no longer leads to the upgraded account: the same device name now creates a
        // new guest with another ID.
        await later.SendAsync(Requests.Guest("dev-upgrade"));
        var fresh = await LoginSequence.ReadAsync(later);
        Assert.NotEqual(guest.Id, fresh.Id);
        Assert.True(fresh.FirstLogin);
    }

    [Fact]
    public async Task A_password_check_that_fails_answers_the_login_and_the_change()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Register("broken@example.com", "secret"));
        var id = (await LoginSequence.ReadAsync(client)).NumericId;
        // A stored hash that no check can use, as a damaged database would hold.
        await server.OnLoopAsync(s => s.Store.InTransaction((db, t) =>
        {
            using var command = db.CreateCommand();
            // SQLite's provider refuses a command that does not carry the transaction open on its
            // connection.
            command.Transaction = t;
            command.CommandText = "UPDATE accounts SET password_iterations = -1 WHERE id = $id";
            command.Parameters.AddWithValue("$id", id);
            return command.ExecuteNonQuery();
        }));

        // The password given is the right one, so the answer has to come from the failing check
        // and not from a mismatch.
        await client.SendAsync(Requests.ChangePassword("secret", "new"));
        Assert.Equal(AccountTexts.CheckFailed, (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
        // The same broken account is tried through the login path, whose failure comes back as a
        // refused login reply and not as a server notice.
        await client.SendAsync(Requests.Login("broken@example.com", "secret"));
        var login = await client.NextOfAsync(CMDClient.CMD_LOGIN);
        Assert.Equal((0, AccountTexts.CheckFailed), (login.ReadByte(), login.ReadUTF()));
    }

    /// <summary>
    /// Sends a notice from each of the two lobby hooks; the differing texts let the order test tell
    /// which hook a notice came from.
    /// </summary>
    private sealed class MarkerFeature : ILobbyFeature
    {
        public void BeforeLobby(Peer peer) => peer.Send(Notice.Of("before"));

        public void AfterLobby(Peer peer) => peer.Send(Notice.Of("after"));
    }
}
