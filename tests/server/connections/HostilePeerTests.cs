using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Server.Tests.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Connections;

/// <summary>
/// Peers that send noise, promise frames they never finish, mangle real requests or stop reading, while a player plays
/// hands: the player's hands go on, no handler fails, and a dropped peer's chips go back to its account.
/// </summary>
public sealed class HostilePeerTests
{
    private const long Stake = 100;
    private const long MaxBuyIn = 20_000;

    private static readonly DateTimeOffset Start = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(42)]
    public async Task Noise_half_frames_and_mangled_requests_leave_the_other_players_hands_running(int seed)
    {
        var log = new ServerLog();
        var time = new FakeTimeProvider(Start);
        await using var server = await TestServer.StartAsync(time, log: log);
        await using var clock = TurnClock.Run(time);
        var random = new Random(seed);
        await using var player = await Sitter.LoginAsync(server, "steady-" + seed);
        await player.JoinAsync(Stake);

        await using var noise = await server.ConnectAsync();
        for (var i = 0; i < 64; i++)
        {
            var chunk = new byte[random.Next(1, 1024)];
            random.NextBytes(chunk);
            await noise.SendRawAsync(chunk);
        }
        // The longest payload a header can promise, a part of it, then silence; and half a header, then silence.
        await using var promise = await server.ConnectAsync();
        var promised = new byte[3 + 1000];
        random.NextBytes(promised);
        promised[1] = promised[2] = 0xFF;
        await promise.SendRawAsync(promised);
        await using var half = await server.ConnectAsync();
        await half.SendRawAsync([(byte)CMDClient.CMD_JOIN_TABLE, 0x00]);

        // A logged-in player at the same table sends real requests with their payloads mangled, and any command with a
        // payload of junk.
        await using var vandal = await Sitter.LoginAsync(server, "vandal-" + seed);
        await vandal.JoinAsync(Stake);
        var sent = 0;
        while (sent < 1500)
        {
            var frames = Enumerable.Range(0, 50).Select(_ => Mangle(random)).SelectMany(f => f).ToArray();
            await vandal.Client.SendRawAsync(frames);
            sent += 50;
        }

        var hands = 0;
        await player.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER && ++hands == 3, _ => TableRequests.Call(), rebuy: MaxBuyIn);

        await player.SendAsync(Requests.GameInfo());
        await player.Client.NextOfAsync(CMDClient.CMD_INFOGAME);
        await using var newcomer = await server.ConnectAsync();
        await newcomer.SendAsync(Requests.Guest("newcomer-" + seed));
        await LoginSequence.ReadAsync(newcomer);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async Task A_seated_player_that_never_reads_times_out_its_turns_and_is_dropped_with_its_chips_returned()
    {
        const int QueueFrames = 64;
        var log = new ServerLog();
        var time = new FakeTimeProvider(Start);
        await using var server = await TestServer.StartAsync(time, QueueFrames, log);
        await using var clock = TurnClock.Run(time);
        await using var player = await Sitter.LoginAsync(server, "awake");
        await player.JoinAsync(Stake);

        // It logs in and sits at the same table, then reads nothing more: its socket fills, then its queue.
        using var sleeper = new TcpClient { ReceiveBufferSize = 1024 };
        await sleeper.ConnectAsync(IPAddress.Loopback, server.Port);
        await sleeper.GetStream().WriteAsync(Requests.Guest("asleep").toByteArray()!);
        await server.WaitUntilAsync(s => s.Peers.PlayersOnline == 2);
        await sleeper.GetStream().WriteAsync(TableRequests.Join(TableRequests.Holdem, Stake, 5, slow: false, autoBuyIn: true).toByteArray()!);
        var me = long.Parse(player.Id, System.Globalization.CultureInfo.InvariantCulture);
        var asleep = await server.OnLoopAsync(s => s.Peers.All.Single(p => p.Account != null && p.Account.Id != me).Account!);
        await server.WaitUntilAsync(s => s.Tables.At(asleep) != null);
        Assert.True(await server.OnLoopAsync(s => s.Tables.At(asleep)!.Value.Table == s.Tables.At(s.Peers.Live(me)!)?.Table));

        // Its turns run out on the table's clock while the player plays on. Then it asks for much more than its socket
        // holds, which fills its queue, and it is dropped.
        var timedOut = 0;
        var asleepId = asleep.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        await player.PlayUntilAsync(s => s.Command == CMDClient.CMD_FOLD && s.Id == asleepId && ++timedOut == 2,
            _ => TableRequests.Call(), rebuy: MaxBuyIn);
        var flood = Enumerable.Repeat(Requests.GameInfo().toByteArray()!, 20_000).SelectMany(f => f).ToArray();
        var flooding = Task.Run(async () =>
        {
            try
            {
                await sleeper.GetStream().WriteAsync(flood);
            }
            catch (IOException)
            {
                // The server may drop the sleeper before the flood is written out.
            }
        });
        var dropped = false;
        for (var hands = 0; !dropped; hands++)
        {
            Assert.True(hands < 20, "the sleeper was not dropped within 20 hands");
            await player.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER, _ => TableRequests.Call(), rebuy: MaxBuyIn);
            dropped = await server.OnLoopAsync(s => s.Peers.Live(asleep.Id) == null);
        }
        await flooding.WaitAsync(TestClient.Patience);
        await player.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER, _ => TableRequests.Call(), rebuy: MaxBuyIn);

        // Every chip the two brought is with one of them: the sleeper's balance as stored, the player's balance and the
        // table's chips less what the house brought.
        var (stored, held, wealth) = await server.OnLoopAsync(s =>
        {
            var mine = s.Peers.Live(me)!;
            var at = s.Tables.At(mine)!.Value.Table;
            return (s.Store.FindByDevice("asleep")!.Money, s.Store.HeldChipsOf(asleep.Id), mine.Money + at.ChipsOnTable() - at.HouseLedger);
        });
        Assert.Equal(0, held);
        Assert.Equal(Tessaro.Server.Features.Catalog.FirstLoginChips, stored + wealth);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async Task A_flood_of_registrations_checks_one_password_at_a_time_while_the_table_plays_on()
    {
        const int Registrations = 20_000;
        var log = new ServerLog();
        var time = new FakeTimeProvider(Start);
        await using var server = await TestServer.StartAsync(time, log: log);
        await using var clock = TurnClock.Run(time);
        await using var player = await Sitter.LoginAsync(server, "patient");
        await player.JoinAsync(Stake);

        // Hashed all at once, these passwords would keep every thread of the pool busy for a minute and more.
        await using var flooder = await server.ConnectAsync();
        await flooder.SendRawAsync(Enumerable.Range(0, Registrations)
            .SelectMany(i => Requests.Register("flood" + i, "secret").toByteArray()!).ToArray());

        var hands = 0;
        await player.PlayUntilAsync(s => s.Command == CMDClient.CMD_GAMEOVER && ++hands == 2, _ => TableRequests.Call(), rebuy: MaxBuyIn);
        await using var newcomer = await server.ConnectAsync();
        await newcomer.SendAsync(Requests.Guest("newcomer-after-flood"));
        await LoginSequence.ReadAsync(newcomer);
        // Each registration superseded the one before; the last is the one answered and made.
        var last = "flood" + (Registrations - 1);
        await server.WaitUntilAsync(s => s.Store.UserNameTaken(last));
        Assert.False(await server.OnLoopAsync(s => s.Store.UserNameTaken("flood1")));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async Task A_peer_that_floods_requests_is_slowed_by_its_own_socket_and_never_fills_the_loop()
    {
        await using var server = await TestServer.StartAsync();
        await using var player = await Sitter.LoginAsync(server, "unhurried");
        await using var flooder = await server.ConnectAsync();
        var burst = Enumerable.Repeat(Requests.GameInfo().toByteArray()!, 100_000).SelectMany(f => f).ToArray();
        var most = 0;
        using var stop = new CancellationTokenSource();
        var watching = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                most = Math.Max(most, server.Server.Loop.Pending);
                await Task.Yield();
            }
        });

        for (var i = 0; i < 10; i++)
        {
            try
            {
                await flooder.SendRawAsync(burst);
            }
            catch (IOException)
            {
                // Its answers come faster than it reads them, so the server may drop it on the way.
            }
            await player.SendAsync(Requests.GameInfo());
            await player.Client.NextOfAsync(CMDClient.CMD_INFOGAME);
        }
        await stop.CancelAsync();
        await watching;

        // The flooder's own messages wait in its socket, not on the loop, where the player's request waits behind few.
        Assert.InRange(most, 1, 2 * 256);
    }

    // One frame: a real request, or any command with junk, its payload then cut, lengthened or overwritten at a spot
    // with a boundary value (a negative or huge count, length or amount).
    private static byte[] Mangle(Random random)
    {
        Message[] real =
        [
            Requests.GameInfo(), Requests.Guest("vandal-device"), TableRequests.Join(TableRequests.Holdem, Stake, 5, false, true),
            TableRequests.Sit(2, 2_000), TableRequests.Call(), TableRequests.Raise(400), TableRequests.Rebuy(2_000),
            TableRequests.Chat("hello"), TableRequests.Gift(1, 1, "h1"), TableRequests.Fold(),
            TableRequests.Join(TableRequests.SitAndGo, 2_000, 5, true, true), TableRequests.Bare(CMDClient.CMD_STAND_UP),
            TableRequests.Bare(CMDClient.CMD_NEW_TBL), TableRequests.Bare(CMDClient.CMD_EXIT_TABLE), Spin(2),
        ];
        byte[] payload;
        sbyte command;
        if (random.Next(3) == 0)
        {
            command = (sbyte)random.Next(-128, 128);
            payload = new byte[random.Next(0, 32)];
            random.NextBytes(payload);
        }
        else
        {
            var frame = real[random.Next(real.Length)].toByteArray()!;
            command = (sbyte)frame[0];
            payload = frame[Message.HEADER_SIZE..];
        }
        payload = random.Next(4) switch
        {
            0 => payload[..random.Next(0, payload.Length + 1)],
            1 => [.. payload, .. Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256))],
            _ => Overwrite(payload, random),
        };
        return [(byte)command, (byte)(payload.Length >> 8), (byte)payload.Length, .. payload];
    }

    private static Message Spin(long gold)
    {
        var m = new Message(CMDClient.CMD_SPIN);
        m.writer().WriteLong(gold);
        m.writer().WriteBoolean(false);
        return m;
    }

    private static byte[] Overwrite(byte[] payload, Random random)
    {
        if (payload.Length == 0)
        {
            return payload;
        }
        byte[][] values = [[0xFF], [0x80], [0x7F], [0xFF, 0xFF], [0x7F, 0xFF, 0xFF, 0xFF], [0x80, 0, 0, 0],
            [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF], [0x7F, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF], [0, 0, 0, 0]];
        var value = values[random.Next(values.Length)];
        var at = random.Next(payload.Length);
        var copy = payload.ToArray();
        value.AsSpan(0, Math.Min(value.Length, copy.Length - at)).CopyTo(copy.AsSpan(at));
        return copy;
    }

    /// <summary>Moves the server's clock on, a second at a time, so that turns left to run out end quickly.</summary>
    private sealed class TurnClock : IAsyncDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private Task running = Task.CompletedTask;

        public static TurnClock Run(FakeTimeProvider time)
        {
            var clock = new TurnClock();
            clock.running = Task.Run(async () =>
            {
                while (!clock.stop.IsCancellationRequested)
                {
                    time.Advance(TimeSpan.FromSeconds(1));
                    await Task.Delay(5);
                }
            });
            return clock;
        }

        public async ValueTask DisposeAsync()
        {
            await stop.CancelAsync();
            await running;
            stop.Dispose();
        }
    }
}
