/*
 * Checks the bytes SendData puts on the wire, by running a real NetworkUtil against a loopback
 * server. The constructor installs that NetworkUtil and a recording log in process-wide statics,
 * because SendData's static methods take no connection, and Dispose puts neutral values back. Most
 * tests connect, wait until connected is true, send, and compare the hex text from
 * server.ReadFrame. A frame is one command byte, a two-byte big-endian payload length and the
 * payload. Where a test must show that nothing else was sent, it sends a Fold and expects 300000
 * as the next frame.
 */
using Tessaro.Client.Tests.Core.Net;
using Tessaro.Core;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;

namespace Tessaro.Client.Tests.Core.Protocol;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the statics set here need: a
/// test running beside this one would send through its NetworkUtil or write to its log.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class SendDataTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly RecordingLog log = new();
    private readonly NetworkUtil net;

    /// <summary>
    /// The log factory is in place before the NetworkUtil is created, so lines written from its
    /// construction onwards can reach the recording log. The port comes from a delegate, and an
    /// attempt is given only 40 ms so that a failed one costs a test little time.
    /// </summary>
    public SendDataTests()
    {
        GameLog.Factory = log;
        net = new NetworkUtil(() => ["127.0.0.1"], () => server.Port) { AttemptTimeout = TimeSpan.FromMilliseconds(40) };
        net.registerHandler(new RecordingHandler());
        NetworkUtil.SetInstance(net);
    }

    /// <summary>
    /// The connection is closed before the server it talks to goes away, and the statics are
    /// cleared so that a later test cannot reach a closed NetworkUtil.
    /// </summary>
    public void Dispose()
    {
        net.close();
        NetworkUtil.SetInstance(null);
        GameLog.Factory = Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance;
        server.Dispose();
    }

    // "1.0.0" as a string field, and the provider field before it.
    private const string V = "0005 312E302E30";
    /// <summary>
    /// P is four bytes and V seven, a two-byte length and five characters. The guest row adds 0002
    /// 6431, four more, so its length field is 4 + 7 + 4 = 15, or 000F.
    /// </summary>
    private const string P = "00000001";

    /// <summary>
    /// Each row holds a delegate, since the request must be built after the test has connected.
    /// Spaces in the frames only part the fields. Numbers are big-endian, with negatives in two's
    /// complement, so -1 as an eight-byte amount is sixteen F digits. A string's length counts
    /// UTF-8 bytes and not characters: the one-character chat text gives 0002 C3A9. The double
    /// chest keeps only the low byte of its argument, so 259 (0x103) goes out as 03.
    /// </summary>
    public static TheoryData<string, Action, string> Requests => new()
    {
        { "guest", () => SendData.DoPlayAsGuest("d1"), "FD 000F" + P + V + "0002 6431" },
        { "social", () => SendData.DoLoginFB("t"), "FF 000E" + P + V + "0001 74" },
        { "register", () => SendData.DoRegister("u", "p"), "26 0011" + P + V + "0001 75 0001 70" },
        { "login", () => SendData.DoLogin("u", "p"), "00 0011" + P + V + "0001 75 0001 70" },
        { "join", () => SendData.JoinTable(1, 200, 9, true, false), "03 000C 01 00000000000000C8 09 01 00" },
        { "sit", () => SendData.SitOnTable(3, 5000), "FC 0009 03 0000000000001388" },
        { "stand", SendData.StandUp, "FB 0000" },
        { "exit", SendData.Exit, "10 0000" },
        { "fold", SendData.Fold, "30 0000" },
        { "call", SendData.CallOrCheck, "3C 0002 0001" },
        { "raise", () => SendData.Raise(5000), "3B 0008 0000000000001388" },
        { "rebuy", () => SendData.GetMoney(-1), "9F 0008 FFFFFFFFFFFFFFFF" },
        { "chat", () => SendData.PlayerChat("\u00e9"), "18 0004 0002 C3A9" },
        { "tip", SendData.TipDealer, "07 0000" },
        { "gift", () => SendData.BuyGift(3, 0, "p9"), "3F 0009 00000003 00 0002 7039" },
        { "spin info", SendData.GetInfoSpin, "2F 0000" },
        { "spin", () => SendData.Spin(-1, true), "2B 0009 FFFFFFFFFFFFFFFF 01" },
        { "profile", () => SendData.GetPlayerProfile("7"), "68 0003 0001 37" },
        { "ping", SendData.PingServer, "83 0000" },
        { "leagues", SendData.GetInfoLeagues, "24 0000" },
        { "chest", () => SendData.OpenChest(2), "12 0001 02" },
        { "chest double", () => SendData.OpenChestDouble(259), "6E 0001 03" },
        { "swap", () => SendData.SwapChallenger(17), "17 0004 00000011" },
        { "claim", () => SendData.ClaimChallenges(-1), "19 0004 FFFFFFFF" },
        { "challenges", SendData.RequestChallengesInfo, "13 0000" },
        { "buddies", SendData.RequestBuddiesInfo, "1B 0000" },
        { "add friend", () => SendData.AddFriend("f"), "23 0003 0001 66" },
        { "like", () => SendData.LikeUser("f"), "1A 0003 0001 66" },
        { "accept", () => SendData.ResponseFriendRequest("f", false), "27 0004 0001 66 00" },
        { "friend's table", () => SendData.JoinTable("f"), "29 0003 0001 66" },
        { "accept invite", () => SendData.JoinTableFriend(2, 77), "34 0005 02 0000004D" },
        { "invite", () => SendData.InviteFriend("f", 1, 100, 9), "2C 0010 0001 66 01 0000000000000064 00000009" },
        { "avatar", () => SendData.ChangeAvatar("12"), "35 0004 0002 3132" },
        { "new table", SendData.JoinNewTable, "11 0000" },
        { "purchase", () => SendData.PurchaseAndroid("d", "s", "x"), "C0 000D 0001 64 0001 73 00000001 0001 78" },
        { "purchase ios", () => SendData.PurchaseIOS("r", "x"), "AF 000A 0001 72 00000001 0001 78" },
        { "video", SendData.WatchVideoAds, "1F 0002 0000" },
        { "invite code", () => SendData.SubmitInviteCode("AB"), "39 0004 0002 4142" },
        { "reset", () => SendData.ResetPassword("a@b"), "3D 0005 0003 614062" },
        { "password", () => SendData.ChangePassword("o", "n"), "41 0006 0001 6F 0001 6E" },
        { "share", () => SendData.FacebookAction(1), "3E 0001 01" },
        { "friends", () => SendData.ListFacebookFriend(["a", "b"]), "42 0007 02 0001 61 0001 62" },
        { "name", () => SendData.ChangeName("N"), "40 0003 0001 4E" },
        { "daily", SendData.GetDailyReward, "25 0000" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_request_puts_its_command_and_payload_on_the_wire(string what, Action build, string frame)
    {
        // Waiting for connected matters for the login rows: a login made without a connection
        // starts one itself and would take a different path.
        net.connect(null);
        Until.True(() => net.connected, "connected");
        build();
        SendData.Fold(); // a marker: the request was one frame, and only one
        Assert.False(string.IsNullOrEmpty(what));
        // ReadFrame gives hex without spaces, so the row's spaces are removed before comparing.
        Assert.Equal(frame.Replace(" ", "", StringComparison.Ordinal), server.ReadFrame());
        Assert.Equal("300000", server.ReadFrame());
    }

    [Fact]
    public void The_game_info_request_is_built_for_the_first_message()
    {
        // The message is only built here, not sent, so no connection is needed. Its length is 4 +
        // 7 + 1 = 12 (000C): the provider, the version string and the argument 1 as a last byte.
        var m = SendData.GetMessageInfoGame(1);
        Assert.Equal("48000C0000000100053" + "12E302E3001", Convert.ToHexString(m.toByteArray()!));
    }

    [Fact]
    public void A_login_while_not_connected_starts_the_connection_with_itself_as_first_message()
    {
        // No connect call comes first: the guest login opens the connection and is its first
        // frame. Had the second login been queued, its 00 frame would arrive where the marker is
        // expected.
        SendData.DoPlayAsGuest("d1");
        SendData.DoLogin("u", "p"); // attempts are running: ignored
        Assert.Equal("FD000F" + P + V.Replace(" ", "", StringComparison.Ordinal) + "00026431", server.ReadFrame());
        SendData.Fold();
        Assert.Equal("300000", server.ReadFrame());
    }

    [Fact]
    public void The_log_names_what_is_sent_and_holds_no_secret()
    {
        net.connect(null);
        Until.True(() => net.connected, "connected");
        SendData.DoLogin("player", "s3cret-pass");
        SendData.PurchaseIOS("receipt-data", "tx");
        SendData.DoLoginFB("token-xyz");
        SendData.PingServer();
        SendData.Fold();
        // Five requests were sent, so reading five frames waits until the last has gone out before
        // the log lines are copied.
        for (var i = 0; i < 5; i++)
        {
            server.ReadFrame();
        }

        var lines = log.Lines.ToArray();
        Assert.Contains("Send: CMD_LOGIN", lines);
        Assert.Contains("Send: CMD_FOLD", lines);
        // Pings are left out of the log altogether, while the other requests checked here appear
        // by command name without their arguments.
        Assert.DoesNotContain(lines, l => l.Contains("PING", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("s3cret", StringComparison.Ordinal) || l.Contains("receipt-data", StringComparison.Ordinal) || l.Contains("token-xyz", StringComparison.Ordinal));
    }

    [Fact]
    public void Friend_lists_are_cut_to_what_one_count_byte_states_and_an_empty_one_is_not_sent()
    {
        net.connect(null);
        Until.True(() => net.connected, "connected");
        // Had the empty list been sent, its frame would be the one read below, with a count of 0
        // in place of 127.
        SendData.ListFacebookFriend([]);
        SendData.ListFacebookFriend([.. Enumerable.Range(0, 200).Select(i => "f")]);
        var frame = Convert.FromHexString(server.ReadFrame());
        Assert.Equal(0x42, frame[0]);
        Assert.Equal(127, frame[3]);
        // Three header bytes, one count byte and 127 names of three bytes each (a two-byte length
        // and the letter f) make 385. The count stops at 127, the largest value of a signed byte.
        Assert.Equal(3 + 1 + (127 * 3), frame.Length);
    }

    [Fact]
    public void A_string_too_long_to_encode_sends_nothing()
    {
        net.connect(null);
        Until.True(() => net.connected, "connected");
        // A two-byte length can state at most 65535 bytes, so 70000 characters cannot be encoded.
        // The exception has to come before any byte is written, or a broken frame would put the
        // server out of step; the marker arriving first proves it.
        Assert.Throws<ArgumentException>(() => SendData.PlayerChat(new string('x', 70000)));
        SendData.Fold();
        Assert.Equal("300000", server.ReadFrame());
    }
}
