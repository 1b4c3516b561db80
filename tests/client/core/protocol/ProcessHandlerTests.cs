/*
 * Tests the way of a received message from the transport to the listener's operation for its
 * command. Deliver puts the message in the transport's pending list and passes it to the
 * ProcessHandler, which queues an action; Frame drains the queue, and the RecordingListener notes
 * each call. While holding is true the actions leave their messages pending, and
 * processQueueMessage queues them again after the hold. The later tests cover the route table that
 * is built from the Routed attributes. The log factory is shared by the whole process, so the
 * constructor sets it and Dispose puts back one that logs nothing.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Core;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Tests.Support;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Protocol;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because each test
/// replaces the static GameLog.Factory.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class ProcessHandlerTests : IDisposable
{
    private readonly RecordingLogger log = new();
    private readonly ActionQueue queue = new();
    private readonly NetworkUtil net;
    private readonly ProcessHandler handler;
    private readonly RecordingListener recorder;
    /// <summary>
    /// The transport asks for this through its delegate, so a change counts from the next check on.
    /// It needs no lock, since the tests here start no threads.
    /// </summary>
    private bool holding;

    public ProcessHandlerTests()
    {
        GameLog.Factory = new OneCategory(nameof(ProcessHandler), log);
        net = new NetworkUtil(() => ["x"], () => 1) { IsHolding = () => holding };
        // Create gives two views of one recording: the recorder that the test reads and sets up,
        // and the listener that the handler calls.
        recorder = RecordingListener.Create(out var listener);
        handler = new ProcessHandler(() => net, queue, listener);
        // Ties the two together both ways: the transport passes messages to the handler, and the
        // handler reaches the transport's lists through its delegate.
        net.registerHandler(handler);
    }

    public void Dispose() => GameLog.Factory = NullLoggerFactory.Instance;

    // The router's own log lines, apart from those of the other loggers that a test may set off.
    private sealed class OneCategory(string category, ILogger logger) : ILoggerFactory
    {
        public ILogger CreateLogger(string categoryName) => categoryName == category ? logger : NullLogger.Instance;

        /// <summary>
        /// Required by ILoggerFactory. There is nothing to add, as the one logger is fixed.
        /// </summary>
        public void AddProvider(ILoggerProvider provider)
        {
        }

        public void Dispose()
        {
        }
    }

    // A received chat message carrying its number, as the transport passes it on.
    private Message Arrive(int number)
    {
        // The number goes in as two bytes, high byte first, and Handled reads it back: 249 becomes
        // 00 F9.
        var m = new Message(CMDClient.CMD_CHAT_MSG, [(byte)(number >> 8), (byte)number]);
        net.Deliver(m);
        return m;
    }

    /// <summary>
    /// One call works off the whole backlog, 500 actions in the largest test here.
    /// </summary>
    private void Frame() => DoOnMainThread.Drain(queue);

    /// <summary>
    /// Lists the numbers of the handled messages in the order of the calls. The reader keeps its
    /// position, so it is set back to 0 first; without that, a second call in the same test would
    /// read past the number.
    /// </summary>
    private int[] Handled() =>
        [.. recorder.Calls.Select(c => { var r = c.Message!.reader(); r.ClientInput.Position = 0; return (int)r.ReadShort(); })];

    [Fact]
    public void Messages_held_by_a_stage_switch_are_handled_after_it_in_order_once()
    {
        holding = true;
        Arrive(1);
        Arrive(2);
        Arrive(3);
        Frame();
        // The three actions have run and are used up, but their messages stay pending. Clearing
        // holding alone would therefore handle nothing.
        Assert.Empty(recorder.Calls);
        Assert.Equal(3, net.PendingCount);

        holding = false;
        // Only queues new actions for the pending messages. They are handled in the next Frame.
        net.processQueueMessage();
        Frame();
        Assert.Equal([1, 2, 3], Handled());
        Assert.Equal(0, net.PendingCount);
    }

    [Fact]
    public void A_message_arriving_during_the_resubmission_is_neither_stuck_nor_blocking()
    {
        holding = true;
        var a = Arrive(1);
        var b = Arrive(2);
        // Uses up the first actions of messages 1 and 2, so that only the replays below can handle
        // them.
        Frame();
        holding = false;

        // The re-submission and a socket thread interleave: the new message's action lands between the replays.
        handler.processMessage(a);
        Arrive(3);
        // The actions now stand in the order 1, 3, 2, yet the messages must be handled as 1, 2, 3:
        // the order of arrival decides, not the order of the actions.
        handler.processMessage(b);
        Frame();
        // A further message shows that nothing left over in the pending list holds up later ones.
        Arrive(4);
        Frame();

        Assert.Equal([1, 2, 3, 4], Handled());
        Assert.Equal(0, net.PendingCount);
    }

    [Fact]
    public void A_message_whose_action_runs_before_the_replays_waits_for_the_held_ones()
    {
        holding = true;
        Arrive(1);
        Arrive(2);
        Frame();
        holding = false;
        Arrive(3);
        // The action of message 3 is already queued, so it runs before the replays of 1 and 2,
        // while those two are still ahead of it in the pending list.
        net.processQueueMessage();
        Frame();
        Assert.Equal([1, 2, 3], Handled());
    }

    [Fact]
    public void More_than_99_messages_queued_and_resubmitted_are_each_handled_once()
    {
        holding = true;
        for (var i = 0; i < 250; i++)
        {
            Arrive(i);
        }
        // Released before their first actions ran: each message now has two actions queued.
        holding = false;
        net.processQueueMessage();
        // 250 actions from the arrivals and 250 from the resubmission.
        Assert.Equal(500, queue.Count);
        Frame();

        Assert.Equal(Enumerable.Range(0, 250), Handled());
        // The completed list ends with messages 151 to 249 only. A message's absence from it thus
        // does not prove that it is unhandled, and the second actions of the older ones must be
        // recognised in another way.
        Assert.Equal(99, net.completedMessage.Count);
    }

    [Fact]
    public void A_stage_switch_started_by_a_handler_holds_the_messages_after_it()
    {
        // The hold begins while message 1 is being handled, with the action of message 2 already
        // queued for the same frame. It is held all the same, so the hold has to be checked for
        // each message and not once per frame.
        recorder.OnCall = _ => holding = true;
        Arrive(1);
        Arrive(2);
        Frame();
        Assert.Equal([1], Handled());

        // Removed so that handling message 2 does not start another hold.
        recorder.OnCall = null;
        holding = false;
        net.processQueueMessage();
        Frame();
        Assert.Equal([1, 2], Handled());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_message_is_handled()
    {
        // The failing operation is still recorded, which is why both calls are expected below.
        recorder.FailOn = nameof(IChatListener.OnChatMessage);
        Arrive(1);
        net.Deliver(new Message(CMDClient.CMD_UPDATE_GOLD, []));
        Frame();
        Assert.Equal([nameof(IChatListener.OnChatMessage), nameof(IChatListener.OnUpdateGold)], recorder.Calls.Select(c => c.Operation));
        // A message whose operation threw is completed as well. If it stayed pending, it would be
        // ahead of every later message.
        Assert.Equal(0, net.PendingCount);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Handling CMD_CHAT_MSG failed", error.Text, StringComparison.Ordinal);
        Assert.Contains("bad payload", error.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_connection_event_is_logged_and_the_frame_goes_on()
    {
        recorder.FailOn = nameof(IChatListener.OnDisConnect);
        // Called directly, as the transport would on a loss. The event goes through the same queue
        // as the messages, so it is handled before message 1, and its failure must not end the
        // drain.
        handler.onDisconnected();
        Arrive(1);
        Frame();
        Assert.Equal([nameof(IChatListener.OnDisConnect), nameof(IChatListener.OnChatMessage)], recorder.Calls.Select(c => c.Operation));
        Assert.Contains("Handling OnDisConnect failed", Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Connection_events_are_never_held()
    {
        holding = true;
        var first = new Message(CMDClient.CMD_INFOGAME);
        handler.onDisconnected();
        handler.onConnectionFail(first);
        // holding is still true here, yet both events get through: they report on the connection
        // itself and do not wait in the pending list.
        Frame();
        // A loss has no message, so null is recorded. A failed connection passes on the very
        // message that it was given.
        Assert.Equal([(nameof(IChatListener.OnDisConnect), null), (nameof(IChatListener.OnConnectionFail), first)], recorder.Calls);
    }

    [Fact]
    public void What_a_retired_handler_queued_or_queues_does_nothing()
    {
        // The lost connection of a game that has gone reports late, from its own thread, after the game was reset.
        handler.onDisconnected();
        Arrive(1);
        // Two actions are queued before this call and two events come after it. Neither pair may
        // reach the listener, so the check has to be made when an action runs as well as when one
        // is queued.
        handler.Retire();
        handler.onConnectionFail(new Message(CMDClient.CMD_INFOGAME));
        Arrive(2);
        Frame();
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void A_message_dispatched_twice_is_handled_once()
    {
        var m = Arrive(1);
        // Covers both kinds of repeat: here the second action is queued before the message is
        // handled, and below the message is dispatched again after it was completed.
        handler.processMessage(m);
        Frame();
        handler.processMessage(m);
        Frame();
        Assert.Same(m, Assert.Single(recorder.Calls).Message);
        Assert.Equal(0, queue.Count);
    }

    // The wire's routes: each received command and the operation that handles it.
    public static TheoryData<sbyte, string> Routes => new()
    {
        { CMDClient.CMD_INFOGAME, nameof(IChatListener.OnGameInfo) },
        { CMDClient.CMD_LOGIN, nameof(IChatListener.OnLogin) },
        { CMDClient.CMD_REGISTER, nameof(IChatListener.OnRegister) },
        { CMDClient.CMD_LIST_MODE, nameof(IChatListener.OnListModeGame) },
        { CMDClient.CMD_PROFILE, nameof(IChatListener.OnProfile) },
        { CMDClient.CMD_JOIN_TABLE, nameof(IChatListener.OnJoinTable) },
        { CMDClient.CMD_USER_SIT, nameof(IChatListener.OnUserSit) },
        { CMDClient.CMD_STAND_UP, nameof(IChatListener.OnUserStandUp) },
        { CMDClient.CMD_EXIT_TABLE, nameof(IChatListener.OnUserExit) },
        { CMDClient.CMD_START_GAME, nameof(IChatListener.OnStartTable) },
        { CMDClient.CMD_SET_TURN, nameof(IChatListener.SetTurn) },
        { CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, nameof(IChatListener.UpdateMoneyPlayers) },
        { CMDClient.CMD_FOLD, nameof(IChatListener.UserFold) },
        { CMDClient.CMD_CALL, nameof(IChatListener.UserCall) },
        { CMDClient.CMD_RAISE, nameof(IChatListener.UserRaise) },
        { CMDClient.CMD_ADDCARD_TABLE, nameof(IChatListener.AddCardTable) },
        { CMDClient.CMD_GAMEOVER, nameof(IChatListener.OnGameOver) },
        { CMDClient.CMD_ALLCARD_FINISH, nameof(IChatListener.AllCardFinish) },
        { CMDClient.CMD_INFOWIN, nameof(IChatListener.OnInfoWin) },
        { CMDClient.CMD_UPDATE_POT, nameof(IChatListener.OnUpdatePot) },
        { CMDClient.CMD_INFOTABLE, nameof(IChatListener.OnInfoTable) },
        { CMDClient.CMD_UPDATE_BLIND, nameof(IChatListener.UpdateBlinds) },
        { CMDClient.CMD_SAG_RANK, nameof(IChatListener.OnSitNGoRank) },
        { CMDClient.CMD_CHAT_MSG, nameof(IChatListener.OnChatMessage) },
        { CMDClient.CMD_TIPDL, nameof(IChatListener.OnTipDealer) },
        { CMDClient.CMD_ITEMTBL_INFO, nameof(IChatListener.OnGiftItemInfo) },
        { CMDClient.CMD_USE_ITEM, nameof(IChatListener.OnSendGift) },
        { CMDClient.CMD_INFO_SPIN, nameof(IChatListener.OnInfoSpin) },
        { CMDClient.CMD_UPDATE_GOLD, nameof(IChatListener.OnUpdateGold) },
        { CMDClient.CMD_SPIN, nameof(IChatListener.OnSpinResult) },
        { CMDClient.CMD_UPDATE_MONEY, nameof(IChatListener.OnUpdateMoney) },
        { CMDClient.CMD_VIEW_INFO_PLAYER, nameof(IChatListener.OnPlayerProfile) },
        { CMDClient.CMD_INFO_LEAGUE, nameof(IChatListener.OnLeaguesInfo) },
        { CMDClient.CMD_UPDATE_INFO_LEAGUE, nameof(IChatListener.OnUpdateLeaguesInfo) },
        { CMDClient.CMD_UPDATE_TICKET, nameof(IChatListener.OnUpdateTicket) },
        { CMDClient.CMD_FINISH_LEAGUES, nameof(IChatListener.OnFinishLeagues) },
        { CMDClient.CMD_REWARD, nameof(IChatListener.OnOpenChest) },
        { CMDClient.CMD_SERVER_MESS, nameof(IChatListener.OnServerMess) },
        { CMDClient.CMD_QUEST_INFO, nameof(IChatListener.OnInfoChallenges) },
        { CMDClient.CMD_QUEST_UPDATE, nameof(IChatListener.OnUpdateChallenge) },
        { CMDClient.CMD_BUDDIES_INFO, nameof(IChatListener.OnBuddiesInfo) },
        { CMDClient.CMD_LIST_RQFRIEND, nameof(IChatListener.OnListRequestFriend) },
        { CMDClient.CMD_EVENT_INFO, nameof(IChatListener.OnEventInfo) },
        { CMDClient.CMD_EVENT_FINISH, nameof(IChatListener.OnEventFinish) },
        { CMDClient.CMD_UPDATE_INFOP, nameof(IChatListener.OnUpdateInfoPlayer) },
        { CMDClient.CMD_FRIEND_ALERT, nameof(IChatListener.OnFriendAlert) },
        { CMDClient.CMD_VIP_CENTER, nameof(IChatListener.OnVipcenterInfo) },
        { CMDClient.CMD_PUCHASE_INFO, nameof(IChatListener.OnPurchaseInfo) },
        { CMDClient.CMD_SPUCHASE_INFO, nameof(IChatListener.OnSPurchaseInfo) },
        { CMDClient.CMD_IOS_PURCHASE, nameof(IChatListener.OnPurchase) },
        { CMDClient.CMD_ADR_PURCHASE, nameof(IChatListener.OnPurchase) },
        { CMDClient.CMD_WATCH_VIDEO, nameof(IChatListener.OnWatchVideo) },
        { CMDClient.CMD_INFO_VIDEO, nameof(IChatListener.OnInfoVideo) },
        { CMDClient.CMD_FREE_MONEY, nameof(IChatListener.OnFreeMoney) },
        { CMDClient.CMD_RESET_PASSWORD, nameof(IChatListener.OnResetPassword) },
        { CMDClient.CMD_FACEBOOK_ACTION, nameof(IChatListener.OnFacebookAction) },
        { CMDClient.CMD_FB_FRIEND, nameof(IChatListener.OnFacebookFriend) },
        { CMDClient.CMD_CHANGE_NAME, nameof(IChatListener.OnChangeName) },
        { CMDClient.CMD_DAILY_BONUS, nameof(IChatListener.OnDailyBonus) },
        { CMDClient.CMD_UPDATE_TBL_LEAGUES, nameof(IChatListener.OnUpdateTblLeagues) },
    };

    /// <summary>
    /// Runs once for each row of Routes. CMD_IOS_PURCHASE and CMD_ADR_PURCHASE share OnPurchase, so
    /// an operation may have several commands, but a command has one operation.
    /// </summary>
    [Theory]
    [MemberData(nameof(Routes))]
    public void A_routed_command_reaches_its_operation_once(sbyte command, string operation)
    {
        var m = new Message(command, []);
        net.Deliver(m);
        Frame();
        Assert.Equal((operation, m), Assert.Single(recorder.Calls));
        Assert.True(net.checkMessageCompleted(m));
        Assert.Contains(log.Lines, l => l.Text == "READ Message: " + CMDClientReverse.GetMessageStr(command));
    }

    /// <summary>
    /// Tries all 256 values of a signed byte, so it also finds operations and commands that are
    /// absent from Routes.
    /// </summary>
    [Fact]
    public void Every_operation_has_a_command_and_no_command_reaches_two()
    {
        var reached = new HashSet<string>();
        // The loop has no condition because code <= sbyte.MaxValue would always hold: after 127
        // the increment wraps to -128. The break at the end stops it after 127 has been tried.
        for (var code = sbyte.MinValue; ; code++)
        {
            // Cleared for each code, so that Single below fails when one command reaches two
            // operations.
            recorder.Calls.Clear();
            var m = new Message(code, []);
            net.Deliver(m);
            Frame();
            if (recorder.Calls.Count > 0)
            {
                var call = Assert.Single(recorder.Calls);
                Assert.Same(m, call.Message);
                reached.Add(call.Operation);
            }
            // Holds for codes without a route too. They are completed unhandled, so that they do
            // not stay in the pending list.
            Assert.True(net.checkMessageCompleted(m));
            if (code == sbyte.MaxValue)
                break;
        }
        // The two connection events are left out because the transport raises them itself and no
        // command leads to them.
        var operations = typeof(IChatListener).GetMethods()
            .Where(o => o.Name is not (nameof(IChatListener.OnDisConnect) or nameof(IChatListener.OnConnectionFail)))
            .Select(o => o.Name);
        // Sorted and compared whole, so an operation that no command reaches fails the test by its
        // name.
        Assert.Equal(operations.Order(), reached.Order());
    }

    // Listeners whose routes are wrong, as a new operation might be declared.
    public interface IUnrouted
    {
        [Routed(CMDClient.CMD_FOLD)]
        void Folded(Message message);

        /// <summary>
        /// Has no Routed attribute on purpose. BuildRoutes refuses it unless its name is passed as
        /// that of a transport event.
        /// </summary>
        void Forgotten(Message message);
    }

    public interface IRoutedTwice
    {
        [Routed(CMDClient.CMD_FOLD)]
        void Folded(Message message);

        /// <summary>
        /// Two routes on one method are allowed, as OnPurchase shows. The clash is that CMD_FOLD
        /// already belongs to Folded.
        /// </summary>
        [Routed(CMDClient.CMD_CALL)]
        [Routed(CMDClient.CMD_FOLD)]
        void Called(Message message);
    }

    public interface IWrongShape
    {
        /// <summary>
        /// The route is valid, but a dispatcher that has only the received message could not supply
        /// the second parameter.
        /// </summary>
        [Routed(CMDClient.CMD_FOLD)]
        void Folded(Message message, int extra);
    }

    [Fact]
    public void A_route_table_with_an_unrouted_operation_or_a_command_routed_twice_is_refused_by_name()
    {
        // Each message names the interface or command and the methods concerned, so a wrong
        // declaration can be found from the exception alone.
        Assert.Contains("IUnrouted.Forgotten has no route",
            Assert.Throws<InvalidOperationException>(() => IChatListener.BuildRoutes<IUnrouted>()).Message, StringComparison.Ordinal);
        Assert.Contains("CMD_FOLD is routed to both Folded and Called",
            Assert.Throws<InvalidOperationException>(() => IChatListener.BuildRoutes<IRoutedTwice>()).Message, StringComparison.Ordinal);
        Assert.Contains("IWrongShape.Folded must take the one received message",
            Assert.Throws<InvalidOperationException>(() => IChatListener.BuildRoutes<IWrongShape>()).Message, StringComparison.Ordinal);
        // A transport event is left out only when it is named as one.
        Assert.Equal(CMDClient.CMD_FOLD, Assert.Single(IChatListener.BuildRoutes<IUnrouted>(nameof(IUnrouted.Forgotten)).Keys));
    }

    // The commands that the client sends but never handles, and a code that is no command.
    [Theory]
    [InlineData(CMDClient.CMD_PING)]
    [InlineData(CMDClient.CMD_FASTLOGIN)]
    [InlineData(CMDClient.CMD_FB_LOGIN)]
    [InlineData(CMDClient.CMD_GET_MONEY)]
    [InlineData(CMDClient.CMD_SWAP_QUEST)]
    [InlineData(CMDClient.CMD_CLAIM_QUEST)]
    [InlineData(CMDClient.CMD_ADD_FRIEND)]
    [InlineData(CMDClient.CMD_LIKE)]
    [InlineData(CMDClient.CMD_ACCEPT_FRIEND)]
    [InlineData(CMDClient.CMD_JOIN_TABLE_FRIEND)]
    [InlineData(CMDClient.CMD_INVITE_FRIEND)]
    [InlineData(CMDClient.CMD_ACCEPT_INVITE_FRIEND)]
    [InlineData(CMDClient.CMD_CHANGE_AVT)]
    [InlineData(CMDClient.CMD_NEW_TBL)]
    [InlineData(CMDClient.CMD_SUBMIT_CODE)]
    [InlineData(CMDClient.CMD_CHANGE_PASSWORD)]
    [InlineData(CMDClient.CMD_REWARD_DOUBLE)]
    [InlineData(2)]
    public void A_command_without_a_route_is_logged_by_its_name_and_dropped(sbyte command)
    {
        var dropped = new Message(command, []);
        net.Deliver(dropped);
        // A routed message follows the dropped one, to show that the drop holds up nothing behind
        // it.
        Arrive(1);
        Frame();
        Assert.True(net.checkMessageCompleted(dropped));
        Assert.Equal([nameof(IChatListener.OnChatMessage)], recorder.Calls.Select(c => c.Operation));
        // GetMessageStr gives null for a code that is no command, such as 2. No READ line is
        // expected then, and only the chat message's line remains.
        string[] read = CMDClientReverse.GetMessageStr(command) is { } name ? ["READ Message: " + name] : [];
        Assert.Equal([.. read, "READ Message: CMD_CHAT_MSG"], log.Lines.Select(l => l.Text).Where(l => l.StartsWith("READ Message: ", StringComparison.Ordinal)));
        // Dropping a command without a route is normal, so it must not be logged as a warning or
        // an error.
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Unrouted_commands_go_to_the_second_handler_when_there_is_one()
    {
        var second = new Tessaro.Client.Tests.Core.Net.RecordingHandler();
        // With a second handler set, a command that has no route is passed on to it instead of
        // being dropped.
        handler.secondHandler = second;
        net.Deliver(new Message(CMDClient.CMD_FASTLOGIN, []));
        net.Deliver(new Message(CMDClient.CMD_FOLD, []));
        Frame();
        Assert.Equal(CMDClient.CMD_FASTLOGIN, Assert.Single(second.Messages).command);
        // The routed fold goes to the listener alone: Single on second.Messages above would fail
        // if it had been passed on as well.
        Assert.Equal(nameof(IChatListener.UserFold), Assert.Single(recorder.Calls).Operation);
    }
}
