using Microsoft.Extensions.Logging;
using Tessaro.Core.Net;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

/// <summary>Carries received messages and connection events to the main thread and routes each message to its listener operation.</summary>
public sealed class ProcessHandler : MessageHandler
{
    private static ProcessHandler? instance;

    private static ILogger Log => GameLog.For(nameof(ProcessHandler));

    private readonly Func<NetworkUtil> transport;
    private readonly ActionQueue queue;
    private IChatListener? listenner;
    internal MessageHandler? secondHandler;
    private Action? disconnectAction;

    private ProcessHandler()
        : this(NetworkUtil.GI, DoOnMainThread.ExecuteOnMainThread)
    {
    }

    /// <summary>A handler over its own transport and queue, for tests; the game uses <see cref="getInstance"/>.</summary>
    internal ProcessHandler(Func<NetworkUtil> transport, ActionQueue queue, IChatListener? listener = null)
    {
        this.transport = transport;
        this.queue = queue;
        listenner = listener;
    }

    /// <summary>The process-wide handler.</summary>
    public static ProcessHandler getInstance()
    {
        if (instance == null)
        {
            Interlocked.CompareExchange(ref instance, new ProcessHandler(), null);
        }
        return instance;
    }

    /// <summary>Forgets the process-wide handler, so that the game can be started afresh.</summary>
    internal static void Forget() => instance = null;

    /// <summary>Sets the receiver of all routed messages and connection events.</summary>
    public static void setListenner(IChatListener listener) => getInstance().listenner = listener;

    /// <summary>Sets the receiver of messages whose command has no route.</summary>
    public static void setSecondHandler(MessageHandler handler) => getInstance().secondHandler = handler;

    /// <summary>Queues the routing of a received message for the main thread (socket thread).</summary>
    public override void serviceMessage(Message message, int messageId)
    {
        try
        {
            queue.Enqueue(() => route(message));
        }
        catch (Exception e)
        {
            Log.LogError(e, "Cannot queue a received message");
        }
    }

    /// <summary>Queues the report of a failed cycle of connection attempts (connect thread).</summary>
    public override void onConnectionFail(Message? message) =>
        queue.Enqueue(() => listenner?.OnConnectionFail(message));

    /// <summary>Queues the report of a lost connection (socket thread); connection events are never held.</summary>
    public override void onDisconnected() =>
        queue.Enqueue(disconnectAction ??= () => listenner?.OnDisConnect());

    public override void onConnectOk() => Log.LogInformation("Connect OK...");

    // The routing action, on the main thread. It handles the pending messages oldest first for as long as no stage
    // switch holds them, whichever message's action it is: each message then leaves the pending list exactly once and
    // in arrival order, however many were held and whether its own action runs before, among or after the
    // re-submitted ones. An action that finds the list empty (its message went with an earlier action) does nothing.
    private void route(Message message)
    {
        var net = transport();
        while (!net.IsHolding())
        {
            var m = net.TakeOldestPending();
            if (m == null)
            {
                return;
            }
            net.completeMessage(m);
            CMDClientReverse.Log("READ Message: ", m.command, LogInfo);
            try
            {
                dispatch(m);
            }
            catch (Exception e)
            {
                Log.LogError(e, "Handling {Command} failed", CMDClientReverse.GetMessageStr(m.command) ?? m.command.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    private void dispatch(Message m)
    {
        var l = listenner;
        if (l == null)
        {
            Log.LogWarning("No listener: message dropped");
            return;
        }
        switch (m.command)
        {
            case CMDClient.CMD_INFOGAME:
                l.OnGameInfo(m);
                break;
            case CMDClient.CMD_LOGIN:
                l.OnLogin(m);
                break;
            case CMDClient.CMD_REGISTER:
                l.OnRegister(m);
                break;
            case CMDClient.CMD_LIST_MODE:
                l.OnListModeGame(m);
                break;
            case CMDClient.CMD_PROFILE:
                l.OnProfile(m);
                break;
            case CMDClient.CMD_JOIN_TABLE:
                l.OnJoinTable(m);
                break;
            case CMDClient.CMD_USER_SIT:
                l.OnUserSit(m);
                break;
            case CMDClient.CMD_STAND_UP:
                l.OnUserStandUp(m);
                break;
            case CMDClient.CMD_EXIT_TABLE:
                l.OnUserExit(m);
                break;
            case CMDClient.CMD_START_GAME:
                l.OnStartTable(m);
                break;
            case CMDClient.CMD_SET_TURN:
                l.SetTurn(m);
                break;
            case CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL:
                l.UpdateMoneyPlayers(m);
                break;
            case CMDClient.CMD_FOLD:
                l.UserFold(m);
                break;
            case CMDClient.CMD_CALL:
                l.UserCall(m);
                break;
            case CMDClient.CMD_RAISE:
                l.UserRaise(m);
                break;
            case CMDClient.CMD_ADDCARD_TABLE:
                l.AddCardTable(m);
                break;
            case CMDClient.CMD_GAMEOVER:
                l.OnGameOver(m);
                break;
            case CMDClient.CMD_ALLCARD_FINISH:
                l.AllCardFinish(m);
                break;
            case CMDClient.CMD_INFOWIN:
                l.OnInfoWin(m);
                break;
            case CMDClient.CMD_UPDATE_POT:
                l.OnUpdatePot(m);
                break;
            case CMDClient.CMD_INFOTABLE:
                l.OnInfoTable(m);
                break;
            case CMDClient.CMD_UPDATE_BLIND:
                l.UpdateBlinds(m);
                break;
            case CMDClient.CMD_SAG_RANK:
                l.OnSitNGoRank(m);
                break;
            case CMDClient.CMD_CHAT_MSG:
                l.OnChatMessage(m);
                break;
            case CMDClient.CMD_TIPDL:
                l.OnTipDealer(m);
                break;
            case CMDClient.CMD_ITEMTBL_INFO:
                l.OnGiftItemInfo(m);
                break;
            case CMDClient.CMD_USE_ITEM:
                l.OnSendGift(m);
                break;
            case CMDClient.CMD_INFO_SPIN:
                l.OnInfoSpin(m);
                break;
            case CMDClient.CMD_UPDATE_GOLD:
                l.OnUpdateGold(m);
                break;
            case CMDClient.CMD_SPIN:
                l.OnSpinResult(m);
                break;
            case CMDClient.CMD_UPDATE_MONEY:
                l.OnUpdateMoney(m);
                break;
            case CMDClient.CMD_VIEW_INFO_PLAYER:
                l.OnPlayerProfile(m);
                break;
            case CMDClient.CMD_INFO_LEAGUE:
                l.OnLeaguesInfo(m);
                break;
            case CMDClient.CMD_UPDATE_INFO_LEAGUE:
                l.OnUpdateLeaguesInfo(m);
                break;
            case CMDClient.CMD_UPDATE_TICKET:
                l.OnUpdateTicket(m);
                break;
            case CMDClient.CMD_FINISH_LEAGUES:
                l.OnFinishLeagues(m);
                break;
            case CMDClient.CMD_REWARD:
                l.OnOpenChest(m);
                break;
            case CMDClient.CMD_SERVER_MESS:
                l.OnServerMess(m);
                break;
            case CMDClient.CMD_QUEST_INFO:
                l.OnInfoChallenges(m);
                break;
            case CMDClient.CMD_QUEST_UPDATE:
                l.OnUpdateChallenge(m);
                break;
            case CMDClient.CMD_BUDDIES_INFO:
                l.OnBuddiesInfo(m);
                break;
            case CMDClient.CMD_LIST_RQFRIEND:
                l.OnListRequestFriend(m);
                break;
            case CMDClient.CMD_EVENT_INFO:
                l.OnEventInfo(m);
                break;
            case CMDClient.CMD_EVENT_FINISH:
                l.OnEventFinish(m);
                break;
            case CMDClient.CMD_UPDATE_INFOP:
                l.OnUpdateInfoPlayer(m);
                break;
            case CMDClient.CMD_FRIEND_ALERT:
                l.OnFriendAlert(m);
                break;
            case CMDClient.CMD_VIP_CENTER:
                l.OnVipcenterInfo(m);
                break;
            case CMDClient.CMD_PUCHASE_INFO:
                l.OnPurchaseInfo(m);
                break;
            case CMDClient.CMD_SPUCHASE_INFO:
                l.OnSPurchaseInfo(m);
                break;
            case CMDClient.CMD_IOS_PURCHASE:
                l.OnPurchase(m);
                break;
            case CMDClient.CMD_ADR_PURCHASE:
                l.OnPurchase(m);
                break;
            case CMDClient.CMD_WATCH_VIDEO:
                l.OnWatchVideo(m);
                break;
            case CMDClient.CMD_INFO_VIDEO:
                l.OnInfoVideo(m);
                break;
            case CMDClient.CMD_FREE_MONEY:
                l.OnFreeMoney(m);
                break;
            case CMDClient.CMD_RESET_PASSWORD:
                l.OnResetPassword(m);
                break;
            case CMDClient.CMD_FACEBOOK_ACTION:
                l.OnFacebookAction(m);
                break;
            case CMDClient.CMD_FB_FRIEND:
                l.OnFacebookFriend(m);
                break;
            case CMDClient.CMD_CHANGE_NAME:
                l.OnChangeName(m);
                break;
            case CMDClient.CMD_DAILY_BONUS:
                l.OnDailyBonus(m);
                break;
            case CMDClient.CMD_UPDATE_TBL_LEAGUES:
                l.OnUpdateTblLeagues(m);
                break;
            default:
                secondHandler?.processMessage(m);
                break;
        }
    }

    private static readonly Action<string> LogInfo = static line => Log.LogInformation("{Line}", line);
}
