using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Protocol;

public class ProcessHandlerTests
{
    private readonly ActionQueue queue = new();
    private readonly NetworkUtil net;
    private readonly ProcessHandler handler;
    private readonly RecordingListener recorder;
    private bool holding;

    public ProcessHandlerTests()
    {
        net = new NetworkUtil(() => ["x"], () => 1) { IsHolding = () => holding };
        recorder = RecordingListener.Create(out var listener);
        handler = new ProcessHandler(() => net, queue, listener);
        net.registerHandler(handler);
    }

    // A received chat message carrying its number, as the transport passes it on.
    private Message Arrive(int number)
    {
        var m = new Message(CMDClient.CMD_CHAT_MSG, [(byte)(number >> 8), (byte)number]);
        net.Deliver(m);
        return m;
    }

    private void Frame() => DoOnMainThread.Drain(queue);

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
        Assert.Empty(recorder.Calls);
        Assert.Equal(3, net.PendingCount);

        holding = false;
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
        Frame();
        holding = false;

        // The re-submission and a socket thread interleave: the new message's action lands between the replays.
        handler.processMessage(a);
        Arrive(3);
        handler.processMessage(b);
        Frame();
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
        Assert.Equal(500, queue.Count);
        Frame();

        Assert.Equal(Enumerable.Range(0, 250), Handled());
        Assert.Equal(99, net.completedMessage.Count);
    }

    [Fact]
    public void A_stage_switch_started_by_a_handler_holds_the_messages_after_it()
    {
        recorder.OnCall = _ => holding = true;
        Arrive(1);
        Arrive(2);
        Frame();
        Assert.Equal([1], Handled());

        recorder.OnCall = null;
        holding = false;
        net.processQueueMessage();
        Frame();
        Assert.Equal([1, 2], Handled());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_message_is_handled()
    {
        recorder.FailOn = nameof(IChatListener.OnChatMessage);
        Arrive(1);
        net.Deliver(new Message(CMDClient.CMD_UPDATE_GOLD, []));
        Frame();
        Assert.Equal([nameof(IChatListener.OnChatMessage), nameof(IChatListener.OnUpdateGold)], recorder.Calls.Select(c => c.Operation));
        Assert.Equal(0, net.PendingCount);
    }

    [Fact]
    public void Connection_events_are_never_held()
    {
        holding = true;
        var first = new Message(CMDClient.CMD_INFOGAME);
        handler.onDisconnected();
        handler.onConnectionFail(first);
        Frame();
        Assert.Equal([(nameof(IChatListener.OnDisConnect), null), (nameof(IChatListener.OnConnectionFail), first)], recorder.Calls);
    }

    // Every routed command and the operation it reaches; the commands not listed go nowhere.
    private const string Routes =
        "72 OnGameInfo, 0 OnLogin, 38 OnRegister, 1 OnListModeGame, 12 OnProfile, 3 OnJoinTable, -4 OnUserSit, " +
        "-5 OnUserStandUp, 16 OnUserExit, 15 OnStartTable, 22 SetTurn, 69 UpdateMoneyPlayers, 48 UserFold, 60 UserCall, " +
        "59 UserRaise, -106 AddCardTable, 33 OnGameOver, 32 AllCardFinish, -101 OnInfoWin, 34 OnUpdatePot, " +
        "-100 OnInfoTable, 5 UpdateBlinds, 4 OnSitNGoRank, 24 OnChatMessage, 7 OnTipDealer, 6 OnGiftItemInfo, " +
        "63 OnSendGift, 47 OnInfoSpin, 8 OnUpdateGold, 43 OnSpinResult, 109 OnUpdateMoney, 104 OnPlayerProfile, " +
        "36 OnLeaguesInfo, 9 OnUpdateLeaguesInfo, 13 OnUpdateTicket, 14 OnFinishLeagues, 18 OnOpenChest, " +
        "101 OnServerMess, 19 OnInfoChallenges, 20 OnUpdateChallenge, 27 OnBuddiesInfo, 49 OnListRequestFriend, " +
        "50 OnEventInfo, 51 OnEventFinish, 40 OnUpdateInfoPlayer, 28 OnFriendAlert, 29 OnVipcenterInfo, " +
        "30 OnPurchaseInfo, 54 OnSPurchaseInfo, -81 OnPurchase, -64 OnPurchase, 31 OnWatchVideo, 56 OnInfoVideo, " +
        "58 OnFreeMoney, 61 OnResetPassword, 62 OnFacebookAction, 66 OnFacebookFriend, 64 OnChangeName, " +
        "37 OnDailyBonus, 67 OnUpdateTblLeagues";

    [Fact]
    public void Every_command_reaches_its_operation_and_the_others_go_nowhere()
    {
        var routes = Routes.Split(", ").Select(r => r.Split(' ')).ToDictionary(r => int.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture), r => r[1]);
        Assert.Equal(60, routes.Count);
        for (var code = -128; code < 128; code++)
        {
            recorder.Calls.Clear();
            var m = new Message((sbyte)code, []);
            net.Deliver(m);
            Frame();
            if (routes.TryGetValue(code, out var operation))
            {
                var call = Assert.Single(recorder.Calls);
                Assert.Equal(operation, call.Operation);
                Assert.Same(m, call.Message);
            }
            else
            {
                Assert.Empty(recorder.Calls);
            }
            Assert.True(net.checkMessageCompleted(m));
        }
    }

    [Fact]
    public void Unrouted_commands_go_to_the_second_handler_when_there_is_one()
    {
        var second = new Tessaro.Client.Tests.Core.Net.RecordingHandler();
        handler.secondHandler = second;
        net.Deliver(new Message(CMDClient.CMD_FASTLOGIN, []));
        net.Deliver(new Message(CMDClient.CMD_FOLD, []));
        Frame();
        Assert.Equal(CMDClient.CMD_FASTLOGIN, Assert.Single(second.Messages).command);
        Assert.Equal(nameof(IChatListener.UserFold), Assert.Single(recorder.Calls).Operation);
    }
}
