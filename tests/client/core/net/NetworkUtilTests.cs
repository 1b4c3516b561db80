/*
 * Tests NetworkUtil, mostly over real sockets to a LoopbackServer on the same machine. A test
 * builds a transport from delegates that supply its hosts and port, starts it with connect and an
 * optional first message, then polls with Until.True, because connecting and receiving go on in
 * other threads. The server's view is checked as hexadecimal frames: one command byte, two length
 * bytes with the high one first, then the payload. The transport's reports land in the one
 * RecordingHandler that a test's transports share. Transports put in the list are closed before
 * the server when the test ends.
 */
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Core.Net;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Net;

public sealed class NetworkUtilTests : IDisposable
{
    /// <summary>
    /// A refused attempt still waits out its full time, so this sets how long a failing cycle
    /// takes: three attempts need at least 120 ms.
    /// </summary>
    private static readonly TimeSpan ShortAttempt = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the server, the handler's counts
    /// and the list start empty every time.
    /// </summary>
    private readonly LoopbackServer server = new();
    private readonly RecordingHandler handler = new();
    private readonly List<NetworkUtil> transports = [];

    /// <summary>
    /// Some tests have already closed their transport when this runs, so close must bear being
    /// called twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in transports)
        {
            t.close();
        }
        server.Dispose();
    }

    private NetworkUtil Transport(params string[] hosts) => Transport(server.Port, hosts);

    /// <summary>
    /// The delegates return the same values at every attempt. A test whose port or host changes
    /// between attempts builds its own NetworkUtil and adds it to the list itself.
    /// </summary>
    private NetworkUtil Transport(int port, params string[] hosts)
    {
        var t = new NetworkUtil(() => hosts, () => port) { AttemptTimeout = ShortAttempt };
        t.registerHandler(handler);
        transports.Add(t);
        return t;
    }

    /// <summary>
    /// Connects without a first message, so the first frame the server reads is the first one the
    /// test sends.
    /// </summary>
    private NetworkUtil Connected()
    {
        var t = Transport("127.0.0.1");
        t.connect(null);
        Until.True(() => t.connected, "connected");
        // The system completes a connection before the listener accepts it, so connected can be
        // true with no server socket yet. Reading Client accepts it now.
        _ = server.Client;
        return t;
    }

    /// <summary>
    /// WriteInt puts the high byte first: command 0x48 with the value 7 becomes the frame 480004
    /// 00000007.
    /// </summary>
    private static Message Outgoing(sbyte command, int value)
    {
        var m = new Message(command);
        m.writer().WriteInt(value);
        return m;
    }

    [Fact]
    public void Frames_split_anywhere_or_packed_together_arrive_whole_and_in_order()
    {
        var t = Connected();
        var big = new byte[Message.MAX_PAYLOAD];
        Random.Shared.NextBytes(big);
        byte[] stream =
        [
            0x08, 0x00, 0x08, 0, 0, 0, 0, 0, 0, 0x03, 0xE8, // gold 1000
            0x30, 0x00, 0x00,                               // fold, empty
            0x0C, 0xFF, 0xFF, .. big,                        // largest payload
            0x3C, 0x00, 0x02, 0x00, 0x01,                   // call
        ];

        // One byte at a time, then everything in one write.
        foreach (var b in stream[..20])
        {
            // These 20 bytes are the gold frame (11), the fold frame (3), the header of the large
            // one (3) and 3 bytes of its payload, so the single writes cut through headers and
            // bodies alike.
            server.Send([b]);
        }
        server.Send(stream.AsSpan(20));
        // The same four frames again in one write, which makes eight messages in all.
        server.Send(stream);

        Until.True(() => handler.Messages.Count == 8, "eight messages arrived");
        var got = handler.Messages.ToArray();
        Assert.Equal([8, 48, 12, 60, 8, 48, 12, 60], got.Select(m => (int)m.command));
        foreach (var m in got.Where(m => m.command == 12))
        {
            var payload = new byte[Message.MAX_PAYLOAD];
            m.reader().ReadFully(payload);
            Assert.Equal(big, payload);
            Assert.Equal(0, m.reader().Remaining);
        }
        // Index 4 is the gold frame of the second pass: its eight payload bytes end in 03 E8,
        // which is 1000.
        Assert.Equal(1000L, got[4].reader().ReadLong());
        Assert.Equal(8, t.PendingCount); // received messages wait in the pending list until the routing takes them
    }

    [Fact]
    public async Task The_first_message_leaves_before_any_other_and_sends_keep_their_order()
    {
        var t = Transport("127.0.0.1");
        // Sent from the connected callback and from another thread while connecting: neither may overtake the first.
        handler.OnConnected = () => t.sendMessage(Outgoing(CMDClient.CMD_CHAT_MSG, -1));
        // The connection may come up between the check of connected and the send, so one of these
        // raises can still get through. The filter on 3B0004FFFFFFFE below allows for it.
        var racing = Task.Run(() =>
        {
            while (!t.connected)
            {
                t.sendMessage(Outgoing(CMDClient.CMD_RAISE, -2)); // dropped while not connected
            }
        });
        t.connect(Outgoing(CMDClient.CMD_INFOGAME, 7));
        // This task ends only once connected is true, so none of the 300 raises below is dropped
        // for want of a connection.
        await racing;
        for (var i = 0; i < 300; i++)
        {
            t.sendMessage(Outgoing(CMDClient.CMD_RAISE, i));
        }

        Assert.Equal("480004" + "00000007", server.ReadFrame());
        var rest = new List<string>();
        // The connected callback runs on the connect thread: its frame may come before, among or after the raises.
        string last = "3B0004" + 299.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
        // Both frames must be awaited, since the callback's frame (-1, so FFFFFFFF) may come after
        // the last raise (299, so 0000012B). If one never comes, the server's receive timeout ends
        // the loop with an exception.
        while (!rest.Contains(last) || !rest.Contains("180004FFFFFFFF"))
        {
            rest.Add(server.ReadFrame());
        }
        Assert.Contains("180004FFFFFFFF", rest);
        var raises = rest.Where(f => f.StartsWith("3B", StringComparison.Ordinal) && f != "3B0004FFFFFFFE").ToList();
        Assert.Equal(Enumerable.Range(0, 300).Select(i => "3B0004" + i.ToString("X8", System.Globalization.CultureInfo.InvariantCulture)), raises);
    }

    /// <summary>
    /// A failure report carries the message of the connect that started the cycle, so its command
    /// tells which of the two connects ran.
    /// </summary>
    [Fact]
    public void A_request_while_not_connected_is_dropped_and_a_connect_during_attempts_is_ignored()
    {
        var t = Transport(LoopbackServer.ClosedPort(), "127.0.0.1");
        t.sendMessage(new Message(CMDClient.CMD_FOLD));
        t.connect(new Message(CMDClient.CMD_INFOGAME));
        var second = new Message(CMDClient.CMD_LOGIN);
        t.connect(second);
        Until.True(() => !handler.Failures.IsEmpty, "the cycle failed");
        Assert.Equal(CMDClient.CMD_INFOGAME, Assert.Single(handler.Failures)!.command);
    }

    [Fact]
    public void A_failed_cycle_reports_once_and_a_retry_starts_at_the_last_address()
    {
        var closed = LoopbackServer.ClosedPort();
        var t = new NetworkUtil(() => ["127.0.0.1", "bad name!"], () => closed) { AttemptTimeout = ShortAttempt };
        t.registerHandler(handler);
        transports.Add(t);
        var first = new Message(CMDClient.CMD_INFOGAME);

        t.connect(first);
        // The failure is asserted as soon as IsConnecting is false, so the transport has to set
        // that flag before connect returns and report before clearing it.
        Until.True(() => !t.IsConnecting, "the cycle ended");
        Assert.Same(first, Assert.Single(handler.Failures));
        Assert.False(t.connected);

        // The address list position is kept: the retry is one attempt at the unresolvable second address.
        t.connect(first);
        Until.True(() => !t.IsConnecting, "the retry ended");
        Assert.Equal(2, handler.Failures.Count);
        Assert.Equal(0, handler.ConnectOks);
    }

    [Fact]
    public void Attempts_go_twice_to_the_first_address_then_once_to_the_second()
    {
        var closedPort = LoopbackServer.ClosedPort();
        var attempts = 0;
        // Only the third attempt finds the server: the first two go to a closed port.
        var port = new NetworkUtil(() => ["127.0.0.1", "127.0.0.1"], () => Interlocked.Increment(ref attempts) < 3 ? closedPort : server.Port)
        {
            AttemptTimeout = ShortAttempt,
        };
        port.registerHandler(handler);
        transports.Add(port);

        port.connect(new Message(CMDClient.CMD_INFOGAME));
        Until.True(() => !port.IsConnecting, "the cycle ended");
        Assert.Empty(handler.Failures);
        Assert.Equal(3, attempts);
        Assert.True(port.connected);
        Assert.Equal("480000", server.ReadFrame());
    }

    // An address list that tells which of its entries was read last: the host of the attempt that reads it next.
    private sealed class ObservedHosts(params string[] hosts) : IReadOnlyList<string>
    {
        /// <summary>
        /// Set by the indexer only, not by enumeration, and -1 until the first read. The port
        /// delegate reads it, which relies on an attempt taking its host before its port.
        /// </summary>
        public volatile int LastIndex = -1;

        public string this[int index]
        {
            get
            {
                LastIndex = index;
                return hosts[index];
            }
        }

        public int Count => hosts.Length;

        public IEnumerator<string> GetEnumerator() => ((IEnumerable<string>)hosts).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    // Steps the attempts' clock a quarter second at a time until the condition holds.
    private static void StepUntil(FakeTimeProvider clock, Func<bool> condition, string what) =>
        Until.True(() =>
        {
            // The condition is tested before the clock moves, so time stops once it holds. The
            // clock can still run some steps ahead of the connecting thread, so tests can only
            // assert lower bounds on elapsed time.
            if (condition())
                return true;
            clock.Advance(TimeSpan.FromMilliseconds(250));
            return false;
        }, what);

    [Fact]
    public void A_refused_attempt_waits_out_its_time_and_a_later_cycle_starts_at_the_address_last_used()
    {
        var clock = new FakeTimeProvider();
        var start = clock.GetUtcNow();
        var hosts = new ObservedHosts("127.0.0.1", "127.0.0.2");
        var closed = LoopbackServer.ClosedPort();
        var attempts = new System.Collections.Concurrent.ConcurrentQueue<(TimeSpan At, int Host)>();
        var t = new NetworkUtil(() => hosts, () =>
        {
            // Notes the fake time and the host index at the moment an attempt asks for its port.
            attempts.Enqueue((clock.GetUtcNow() - start, hosts.LastIndex));
            return closed;
        })
        {
            // Three seconds of the fake clock, or 12 steps of StepUntil, so the test does not
            // really wait that long.
            AttemptTimeout = TimeSpan.FromSeconds(3),
            TimeProvider = clock,
        };
        t.registerHandler(handler);
        transports.Add(t);
        var first = new Message(CMDClient.CMD_INFOGAME);

        t.connect(first);
        StepUntil(clock, () => !handler.Failures.IsEmpty, "the first cycle's failure");
        var failedAt = clock.GetUtcNow() - start;
        // Each refusal comes at once, yet each attempt waits its 3 s: the first address twice, then the second.
        var cycle = attempts.ToArray();
        Assert.Equal([0, 0, 1], cycle.Select(a => a.Host));
        var wait = TimeSpan.FromSeconds(3);
        Assert.True(cycle[1].At - cycle[0].At >= wait && cycle[2].At - cycle[1].At >= wait && failedAt - cycle[2].At >= wait,
            "attempts at " + string.Join(", ", cycle.Select(a => a.At)) + ", failed at " + failedAt);

        // The address index is kept: the retry is a single attempt at the second address.
        Until.True(() => !t.IsConnecting, "the cycle's end");
        t.connect(first);
        StepUntil(clock, () => handler.Failures.Count == 2, "the retry's failure");
        Assert.Equal([0, 0, 1, 1], attempts.Select(a => a.Host));
    }

    /// <summary>
    /// A name that cannot be resolved gives null, not an exception. The ping frame starts with 83
    /// because the command is a signed byte: -125 is 0x83 on the wire.
    /// </summary>
    [Fact]
    public void Host_names_resolve_to_their_IPv4_address()
    {
        var endpoint = NetworkUtil.getIPAddress("localhost", 3000);
        Assert.NotNull(endpoint);
        Assert.Equal(AddressFamily.InterNetwork, endpoint.AddressFamily);
        Assert.Equal("10.1.2.3:7", NetworkUtil.getIPAddress("10.1.2.3", 7)!.ToString());
        Assert.Null(NetworkUtil.getIPAddress("256.1.1.1.", 7));
        Assert.Null(NetworkUtil.getIPAddress("-bad-", 7));

        var t = Transport("localhost");
        t.connect(new Message(CMDClient.CMD_PING));
        Assert.Equal("830000", server.ReadFrame());
    }

    [Fact]
    public async Task A_lost_connection_reports_once()
    {
        var t = Connected();
        server.CloseClient();
        Until.True(() => !t.connected, "the loss was noticed");
        // connected may turn false before the report is made. Once the receive loop has ended, it
        // can add no further report, so the count is final.
        await t.LastReceiveLoop;
        Assert.Equal(1, handler.Disconnects);
        Assert.Empty(handler.Failures);
    }

    [Fact]
    public void A_login_sent_from_the_report_of_a_loss_opens_a_new_connection()
    {
        using var second = new LoopbackServer();
        // The port delegate captures this variable, so assigning it later sends the next cycle to
        // the other server.
        var port = server.Port;
        var t = new NetworkUtil(() => ["127.0.0.1"], () => port) { AttemptTimeout = ShortAttempt };
        t.registerHandler(handler);
        transports.Add(t);
        t.connect(null);
        Until.True(() => t.connected, "connected");
        _ = server.Client;

        // As the reconnection does: the report of the loss sends the login again, here to a server on another port.
        port = second.Port;
        // Runs inside the loss report, so by then the transport must already count as
        // disconnected, or this connect would be ignored.
        handler.OnDisconnected = () => t.connect(new Message(CMDClient.CMD_FOLD));
        server.CloseClient();

        Assert.Equal("300000", second.ReadFrame());
        Assert.Equal(1, handler.Disconnects);
    }

    [Fact]
    public async Task Our_own_close_reports_nothing_and_a_new_connection_works()
    {
        var t = Connected();
        // Taken before close, so that the loop awaited below is the one that served this
        // connection.
        var loop = t.LastReceiveLoop;
        t.close();
        Assert.True(server.SeesClosed());
        await loop;
        Assert.Equal(0, handler.Disconnects);
        Assert.False(t.connected);

        using var second = new LoopbackServer();
        var again = Transport(second.Port, "127.0.0.1");
        again.connect(new Message(CMDClient.CMD_FOLD));
        Assert.Equal("300000", second.ReadFrame());
    }

    [Fact]
    public void Closing_during_attempts_abandons_them_without_a_report()
    {
        var t = Transport(LoopbackServer.ClosedPort(), "127.0.0.1");
        // Far longer than the test runs, so the cycle is certain to be still in its attempts when
        // close is called.
        t.AttemptTimeout = TimeSpan.FromMinutes(5);
        t.connect(new Message(CMDClient.CMD_INFOGAME));
        t.close();
        Assert.False(t.IsConnecting);

        // A new cycle starts at once, and the abandoned one never reports.
        var live = Transport(server.Port, "127.0.0.1");
        live.connect(new Message(CMDClient.CMD_FOLD));
        Assert.Equal("300000", server.ReadFrame());
        Assert.Empty(handler.Failures);
    }

    [Fact]
    public void A_message_too_large_to_frame_is_not_sent()
    {
        var t = Connected();
        var huge = new Message(CMDClient.CMD_CHAT_MSG);
        // One byte more than the two length bytes can state: 65536 against 65535.
        huge.writer().Write(new byte[Message.MAX_PAYLOAD + 1]);
        // The message is dropped without an exception and without harm to the connection: the fold
        // is the first frame the server sees.
        t.sendMessage(huge);
        t.sendMessage(new Message(CMDClient.CMD_FOLD));
        Assert.Equal("300000", server.ReadFrame());
    }

    [Fact]
    public void The_handled_list_keeps_the_last_99()
    {
        // This transport never connects, as only its lists are tested, so its host and port are
        // not used and it needs no closing.
        var t = new NetworkUtil(() => ["x"], () => 1);
        var all = Enumerable.Range(0, 100).Select(i => new Message((sbyte)i, [])).ToList();
        foreach (var m in all)
        {
            t.reAddQueueMessage(m);
            // Adding a message that is already pending changes nothing, so 200 calls leave 100
            // entries.
            t.reAddQueueMessage(m);
        }
        Assert.Equal(100, t.PendingCount);
        foreach (var m in all)
        {
            t.completeMessage(m);
        }
        Assert.Equal(0, t.PendingCount);
        // The hundredth completion pushes out the oldest entry, all[0].
        Assert.Equal(all.Skip(1), t.completedMessage);
        Assert.False(t.checkMessageCompleted(all[0]));
        // Completion goes by the message object, not its command: all[5] has command 5 and is
        // completed, but this new message is not.
        Assert.False(t.checkMessageCompleted(new Message(5, [])));
        Assert.True(t.checkMessageCompleted(all[5]));
    }
}
