/*
 * Exercises what a player can earn or change outside the tables: slot spins, the daily reward,
 * videos, shares, the gift to a broke player and the one change of name. A test logs a guest in,
 * sends requests built by the small message helpers, and compares the replies with the catalog's
 * amounts and texts. Spin replies have two shapes, decoded by AcceptedSpin and RefusedSpin. The
 * device name is the account's key, so a login with the same name returns to the same account, and
 * tests use that to see what was stored. Where time must pass, the test moves a fake clock.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Connections;
using Tessaro.Server.Features;
using Tessaro.Server.Features.Rewards;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Features.Rewards;

public sealed class RewardTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The amount also selects the kind of spin: 0 is the free spin, -1 a video spin, and a
    /// positive number the gold staked.
    /// </summary>
    private static Message Spin(long gold)
    {
        var message = new Message(CMDClient.CMD_SPIN);
        message.writer().WriteLong(gold);
        message.writer().WriteBoolean(false);
        return message;
    }

    private static Message Empty(sbyte command) => new(command);

    private static Message WithByte(sbyte command, int value)
    {
        var message = new Message(command);
        message.writer().WriteByte(value);
        return message;
    }

    private static Message WithText(sbyte command, string text)
    {
        var message = new Message(command);
        message.writer().WriteUTF(text);
        return message;
    }

    /// <summary>
    /// An accepted and a refused spin share one command and differ in the first number, where -1
    /// marks a refusal. The check on -1 therefore comes before the rest, which would otherwise be
    /// read from a reason text. The line is sent as a count and then one byte for each symbol.
    /// </summary>
    private static async Task<(long Win, long Balance, int[] Line, int Seconds)> AcceptedSpin(TestClient client)
    {
        var r = await client.NextOfAsync(CMDClient.CMD_SPIN);
        var win = r.ReadLong();
        Assert.NotEqual(-1, win);
        var balance = r.ReadLong();
        var line = new int[r.ReadByte()];
        for (var i = 0; i < line.Length; i++)
        {
            line[i] = r.ReadByte();
        }
        var seconds = r.ReadInt();
        Assert.Equal(0, r.Remaining);
        return (win, balance, line, seconds);
    }

    /// <summary>
    /// Reads the other shape of the spin reply: -1 in the place of the win, then the reason.
    /// </summary>
    private static async Task<string> RefusedSpin(TestClient client)
    {
        var r = await client.NextOfAsync(CMDClient.CMD_SPIN);
        Assert.Equal(-1, r.ReadLong());
        return r.ReadUTF();
    }

    /// <summary>
    /// The first connection spins and is refused a second spin; the next one, opened after the
    /// interval, shows that the balance was stored and that the free spin has come back.
    /// </summary>
    [Fact]
    public async Task A_free_spin_pays_its_line_with_the_bonuses_stores_it_and_comes_again_after_its_interval()
    {
        var clock = new FakeTimeProvider(Start);
        await using var server = await TestServer.StartAsync(clock);
        long money;
        await using (var client = await server.ConnectAsync())
        {
            await client.SendAsync(Requests.Guest("spinner"));
            var login = await LoginSequence.ReadAsync(client);
            await client.SendAsync(Spin(0));
            var spin = await AcceptedSpin(client);

            // The row is worked out from the line the client was shown, so the test fails if the
            // amount paid and the symbols disagree.
            var row = SlotMachine.Evaluate(spin.Line);
            Assert.Equal(Catalog.SpinPayouts[row] * Catalog.FreeSpinMultiplier, spin.Win);
            // A new guest is on VIP tier 0 and on day 1 of the series: its bonuses are those of the tables.
            var credit = spin.Win + RewardCatalog.BonusOf(spin.Win, Catalog.VipTiers[0].SpinBonusPercent) +
                         RewardCatalog.BonusOf(spin.Win, Catalog.SpinSeriesBonus[0]);
            // The win in the reply is the amount before bonuses; the balance is where the VIP and
            // series bonuses show.
            Assert.Equal(login.Money + credit, spin.Balance);
            Assert.Equal((int)Catalog.FreeSpinInterval.TotalSeconds, spin.Seconds);

            await client.SendAsync(Spin(0));
            // No time has passed on the fake clock, so the whole interval is still to run.
            Assert.Equal(RewardTexts.FreeSpinNotReady, await RefusedSpin(client));
            money = spin.Balance;
        }

        // Moves by exactly the interval, so the spin must be ready at that moment and not just
        // after it.
        clock.Advance(Catalog.FreeSpinInterval);
        await using var again = await server.ConnectAsync();
        await again.SendAsync(Requests.Guest("spinner"));
        var relogin = await LoginSequence.ReadAsync(again);
        // The balance has to match across connections, and the refused spin must not have changed
        // it.
        Assert.Equal(money, relogin.Money);
        Assert.Equal(0, relogin.SecondsToFreeSpin);
        await again.SendAsync(Spin(0));
        await AcceptedSpin(again);
    }

    /// <summary>
    /// Three stakes reach three outcomes: 4 is accepted and taken from the gold, 3 is not a stake
    /// the game offers, and 50 is a valid stake that the player cannot pay.
    /// </summary>
    [Fact]
    public async Task A_gold_spin_takes_its_stake_and_refuses_stakes_the_buttons_cannot_make_or_the_gold_cannot_pay()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("gold"));
        await LoginSequence.ReadAsync(client);

        await client.SendAsync(Spin(4));
        var spin = await AcceptedSpin(client);
        // The win grows with the stake: the row's payout times 4, times the multiplier for gold
        // spins.
        Assert.Equal(Catalog.SpinPayouts[SlotMachine.Evaluate(spin.Line)] * 4 * Catalog.GoldSpinMultiplier, spin.Win);
        Assert.Equal(Catalog.StartingGold - 4, (await client.NextOfAsync(CMDClient.CMD_UPDATE_GOLD)).ReadLong());

        await client.SendAsync(Spin(3));
        Assert.Equal(RewardTexts.StakeRefused, await RefusedSpin(client));
        // The reason shows the order of the checks: 50 gets past the one for allowed stakes and
        // fails on the gold that is left after the first spin.
        await client.SendAsync(Spin(50));
        Assert.Equal(RewardTexts.NotEnoughGold, await RefusedSpin(client));
    }

    /// <summary>
    /// The loop uses up the day's allowance and checks the payout on the way, so the one spin after
    /// it is the first over the limit.
    /// </summary>
    [Fact]
    public async Task Video_spins_stop_at_the_daily_limit()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("video-spins"));
        await LoginSequence.ReadAsync(client);
        for (var i = 0; i < Catalog.VideoSpinsPerDay; i++)
        {
            await client.SendAsync(Spin(-1));
            var spin = await AcceptedSpin(client);
            Assert.Equal(Catalog.SpinPayouts[SlotMachine.Evaluate(spin.Line)] * Catalog.VideoSpinMultiplier, spin.Win);
        }
        await client.SendAsync(Spin(-1));
        Assert.Equal(RewardTexts.NoVideoSpins, await RefusedSpin(client));
    }

    /// <summary>
    /// Runs over two days of the series: day 1 is paid, asked for again and refused, then the clock
    /// moves one day and day 2 pays twice the base amount.
    /// </summary>
    [Fact]
    public async Task The_daily_reward_pays_its_series_day_once_a_day()
    {
        var clock = new FakeTimeProvider(Start);
        await using var server = await TestServer.StartAsync(clock);
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("daily"));
        var login = await LoginSequence.ReadAsync(client);
        Assert.False(login.DailyReceived);

        await client.SendAsync(Empty(CMDClient.CMD_DAILY_BONUS));
        var reply = await client.NextOfAsync(CMDClient.CMD_DAILY_BONUS);
        Assert.Equal(login.DailyChips, reply.ReadLong());
        Assert.Equal(1, reply.ReadByte());
        Assert.Equal(login.Money + login.DailyChips, (await client.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());

        // Asked again, it answers as the calendar waits for, with no chips, and says why.
        await client.SendAsync(Empty(CMDClient.CMD_DAILY_BONUS));
        var again = await client.ExpectAsync(CMDClient.CMD_DAILY_BONUS);
        // The refusal keeps the shape of a normal reply, with 0 chips and the same day 1; the
        // reason comes in a separate message.
        Assert.Equal((0L, 1), (again.ReadLong(), again.ReadByte()));
        Assert.Equal(RewardTexts.DailyTaken, (await client.ExpectAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
        Assert.Equal(login.Money + login.DailyChips, await server.OnLoopAsync(s => s.Peers.Live(login.NumericId)!.Money));

        clock.Advance(TimeSpan.FromDays(1));
        // A new login is sent on the same connection, since the day and its state are read from
        // the login reply.
        await client.SendAsync(Requests.Guest("daily"));
        var next = await LoginSequence.ReadAsync(client);
        Assert.Equal(2, next.DailyDay);
        Assert.False(next.DailyReceived);
        await client.SendAsync(Empty(CMDClient.CMD_DAILY_BONUS));
        var second = await client.NextOfAsync(CMDClient.CMD_DAILY_BONUS);
        Assert.Equal(2 * Catalog.DailyChips, second.ReadLong());
        Assert.Equal(2, second.ReadByte());
    }

    /// <summary>
    /// The number of videos left is checked at both ends, in full at the first login and 0 after
    /// the loop has used them up.
    /// </summary>
    [Fact]
    public async Task Videos_pay_up_to_the_daily_limit_and_the_login_tells_how_many_are_left()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("videos"));
        Assert.Equal(RewardCatalog.VideosPerDay, (await LoginSequence.ReadAsync(client)).VideosLeft);

        for (var i = 0; i < RewardCatalog.VideosPerDay; i++)
        {
            await client.SendAsync(WithText(CMDClient.CMD_WATCH_VIDEO, ""));
            var paid = await client.NextOfAsync(CMDClient.CMD_WATCH_VIDEO);
            Assert.Equal(RewardCatalog.VideoChips, paid.ReadLong());
        }
        await client.SendAsync(WithText(CMDClient.CMD_WATCH_VIDEO, ""));
        // The refusal arrives as a server message and not under the video command, so waiting for
        // the latter here would not find it.
        Assert.Equal(RewardTexts.NoVideos, (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());

        await client.SendAsync(Requests.Guest("videos"));
        Assert.Equal(0, (await LoginSequence.ReadAsync(client)).VideosLeft);
    }

    /// <summary>
    /// A paid share echoes its kind and then the chips; the second one is answered with a server
    /// message instead.
    /// </summary>
    [Fact]
    public async Task A_share_pays_once_a_day()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("share"));
        await LoginSequence.ReadAsync(client);
        await client.SendAsync(WithByte(CMDClient.CMD_FACEBOOK_ACTION, RewardCatalog.ShareKind));
        var reply = await client.NextOfAsync(CMDClient.CMD_FACEBOOK_ACTION);
        Assert.Equal(RewardCatalog.ShareKind, reply.ReadByte());
        Assert.Equal(RewardCatalog.ShareChips, reply.ReadLong());
        await client.SendAsync(WithByte(CMDClient.CMD_FACEBOOK_ACTION, RewardCatalog.ShareKind));
        Assert.Equal(RewardTexts.SharedToday, (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
    }

    [Fact]
    public async Task A_broke_player_gets_free_chips_at_login_once_a_day()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("broke"));
        var login = await LoginSequence.ReadAsync(client);
        // Sets the balance to 300 on the live account and also saves it, so that the login below
        // finds the player broke. The 0 returned is just a result for OnLoopAsync and is not used.
        await server.OnLoopAsync(s =>
        {
            var account = s.Peers.Live(login.NumericId)!;
            account.Money = 300;
            s.Store.SaveReward(account);
            return 0;
        });
        await client.SendAsync(Requests.Guest("broke"));
        await LoginSequence.ReadAsync(client);
        // The gift follows the login sequence, so that sequence must be read to its end first.
        var gift = await client.NextOfAsync(CMDClient.CMD_FREE_MONEY);
        Assert.Equal(RewardTexts.BrokeGift, gift.ReadUTF());
        Assert.Equal(RewardCatalog.BrokeChips, gift.ReadLong());
        Assert.Equal(300 + RewardCatalog.BrokeChips, (await client.NextOfAsync(CMDClient.CMD_UPDATE_MONEY)).ReadLong());
        // Looks the account up by device in the store, which proves that the gift was saved and
        // not just announced.
        Assert.Equal(300 + RewardCatalog.BrokeChips, await server.OnLoopAsync(s => s.Store.FindByDevice("broke")!.Money));
    }

    /// <summary>
    /// A null refusal marks the name that must be accepted. "Al" has 2 characters and is too short,
    /// the next has 21 and is too long, and "Drop'; --" has 9, so it passes on length and fails on
    /// its characters.
    /// </summary>
    [Theory]
    [InlineData("  Marisol  ", null)]
    [InlineData("Al", RewardTexts.NameLength)]
    [InlineData("Twenty-one characters", RewardTexts.NameLength)]
    [InlineData("Drop'; --", RewardTexts.NameCharacters)]
    public async Task A_new_name_is_checked_and_stored_and_chosen_only_once(string name, string? refusal)
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest("names"));
        await LoginSequence.ReadAsync(client);
        await client.SendAsync(WithText(CMDClient.CMD_CHANGE_NAME, name));
        if (refusal != null)
        {
            Assert.Equal(refusal, (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
            return;
        }
        // The reply and the store must both hold the trimmed name: "  Marisol  " becomes
        // "Marisol".
        Assert.Equal(name.Trim(), (await client.NextOfAsync(CMDClient.CMD_CHANGE_NAME)).ReadUTF());
        Assert.Equal(name.Trim(), await server.OnLoopAsync(s => s.Store.FindByDevice("names")!.Name));
        // "Another" has an acceptable length and plain letters, so what refuses it is the earlier
        // change.
        await client.SendAsync(WithText(CMDClient.CMD_CHANGE_NAME, "Another"));
        Assert.Equal(RewardTexts.NameChangedAlready, (await client.NextOfAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
    }
}
