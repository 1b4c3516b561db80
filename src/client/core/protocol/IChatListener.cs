using System.Collections.Frozen;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

/// <summary>The receiver of every routed server message and of the two transport events, called on the main thread.</summary>
public interface IChatListener
{
    /// <summary>The connection to the server was lost.</summary>
    void OnDisConnect();

    /// <summary>Handles CMD_INFOGAME.</summary>
    void OnGameInfo(Message message);

    /// <summary>Handles CMD_LOGIN.</summary>
    void OnLogin(Message message);

    /// <summary>Handles CMD_REGISTER.</summary>
    void OnRegister(Message message);

    /// <summary>Handles CMD_LIST_MODE.</summary>
    void OnListModeGame(Message message);

    /// <summary>Handles CMD_PROFILE.</summary>
    void OnProfile(Message message);

    /// <summary>Handles CMD_JOIN_TABLE.</summary>
    void OnJoinTable(Message message);

    /// <summary>Handles CMD_USER_SIT.</summary>
    void OnUserSit(Message message);

    /// <summary>Handles CMD_STAND_UP.</summary>
    void OnUserStandUp(Message message);

    /// <summary>Handles CMD_EXIT_TABLE.</summary>
    void OnUserExit(Message message);

    /// <summary>Handles CMD_START_GAME.</summary>
    void OnStartTable(Message message);

    /// <summary>Handles CMD_SET_TURN.</summary>
    void SetTurn(Message message);

    /// <summary>Handles CMD_UPDATEMONEY_PLAYER_INTBL.</summary>
    void UpdateMoneyPlayers(Message message);

    /// <summary>Handles CMD_FOLD.</summary>
    void UserFold(Message message);

    /// <summary>Handles CMD_CALL.</summary>
    void UserCall(Message message);

    /// <summary>Handles CMD_RAISE.</summary>
    void UserRaise(Message message);

    /// <summary>Handles CMD_ADDCARD_TABLE.</summary>
    void AddCardTable(Message message);

    /// <summary>Handles CMD_GAMEOVER.</summary>
    void OnGameOver(Message message);

    /// <summary>Handles CMD_ALLCARD_FINISH.</summary>
    void AllCardFinish(Message message);

    /// <summary>Handles CMD_INFOWIN.</summary>
    void OnInfoWin(Message message);

    /// <summary>Handles CMD_UPDATE_POT.</summary>
    void OnUpdatePot(Message message);

    /// <summary>Handles CMD_INFOTABLE.</summary>
    void OnInfoTable(Message message);

    /// <summary>A cycle of connection attempts failed; receives the connection's first message.</summary>
    void OnConnectionFail(Message? message);

    /// <summary>Handles CMD_UPDATE_BLIND.</summary>
    void UpdateBlinds(Message message);

    /// <summary>Handles CMD_SAG_RANK.</summary>
    void OnSitNGoRank(Message message);

    /// <summary>Handles CMD_CHAT_MSG.</summary>
    void OnChatMessage(Message message);

    /// <summary>Handles CMD_TIPDL.</summary>
    void OnTipDealer(Message message);

    /// <summary>Handles CMD_ITEMTBL_INFO.</summary>
    void OnGiftItemInfo(Message message);

    /// <summary>Handles CMD_USE_ITEM.</summary>
    void OnSendGift(Message message);

    /// <summary>Handles CMD_INFO_SPIN.</summary>
    void OnInfoSpin(Message message);

    /// <summary>Handles CMD_UPDATE_GOLD.</summary>
    void OnUpdateGold(Message message);

    /// <summary>Handles CMD_SPIN.</summary>
    void OnSpinResult(Message message);

    /// <summary>Handles CMD_UPDATE_MONEY.</summary>
    void OnUpdateMoney(Message message);

    /// <summary>Handles CMD_VIEW_INFO_PLAYER.</summary>
    void OnPlayerProfile(Message message);

    /// <summary>Handles CMD_INFO_LEAGUE.</summary>
    void OnLeaguesInfo(Message message);

    /// <summary>Handles CMD_UPDATE_INFO_LEAGUE.</summary>
    void OnUpdateLeaguesInfo(Message message);

    /// <summary>Handles CMD_UPDATE_TICKET.</summary>
    void OnUpdateTicket(Message message);

    /// <summary>Handles CMD_FINISH_LEAGUES.</summary>
    void OnFinishLeagues(Message message);

    /// <summary>Handles CMD_REWARD.</summary>
    void OnOpenChest(Message message);

    /// <summary>Handles CMD_SERVER_MESS.</summary>
    void OnServerMess(Message message);

    /// <summary>Handles CMD_QUEST_INFO.</summary>
    void OnInfoChallenges(Message message);

    /// <summary>Handles CMD_QUEST_UPDATE.</summary>
    void OnUpdateChallenge(Message message);

    /// <summary>Handles CMD_BUDDIES_INFO.</summary>
    void OnBuddiesInfo(Message message);

    /// <summary>Handles CMD_LIST_RQFRIEND.</summary>
    void OnListRequestFriend(Message message);

    /// <summary>Handles CMD_EVENT_INFO.</summary>
    void OnEventInfo(Message message);

    /// <summary>Handles CMD_EVENT_FINISH.</summary>
    void OnEventFinish(Message message);

    /// <summary>Handles CMD_UPDATE_INFOP.</summary>
    void OnUpdateInfoPlayer(Message message);

    /// <summary>Handles CMD_FRIEND_ALERT.</summary>
    void OnFriendAlert(Message message);

    /// <summary>Handles CMD_VIP_CENTER.</summary>
    void OnVipcenterInfo(Message message);

    /// <summary>Handles CMD_PUCHASE_INFO.</summary>
    void OnPurchaseInfo(Message message);

    /// <summary>Handles CMD_SPUCHASE_INFO.</summary>
    void OnSPurchaseInfo(Message message);

    /// <summary>Handles CMD_IOS_PURCHASE and CMD_ADR_PURCHASE.</summary>
    void OnPurchase(Message message);

    /// <summary>Handles CMD_WATCH_VIDEO.</summary>
    void OnWatchVideo(Message message);

    /// <summary>Handles CMD_INFO_VIDEO.</summary>
    void OnInfoVideo(Message message);

    /// <summary>Handles CMD_FREE_MONEY.</summary>
    void OnFreeMoney(Message message);

    /// <summary>Handles CMD_RESET_PASSWORD.</summary>
    void OnResetPassword(Message message);

    /// <summary>Handles CMD_FACEBOOK_ACTION.</summary>
    void OnFacebookAction(Message message);

    /// <summary>Handles CMD_FB_FRIEND.</summary>
    void OnFacebookFriend(Message message);

    /// <summary>Handles CMD_CHANGE_NAME.</summary>
    void OnChangeName(Message message);

    /// <summary>Handles CMD_DAILY_BONUS.</summary>
    void OnDailyBonus(Message message);

    /// <summary>Handles CMD_UPDATE_TBL_LEAGUES.</summary>
    void OnUpdateTblLeagues(Message message);

    /// <summary>The operation that each routed command reaches; a command without a line is dropped.</summary>
    /// <remarks>A line is all it takes to route a command: <see cref="ProcessHandler"/> calls the operation under the one catch that logs a failed handler.</remarks>
    internal static readonly FrozenDictionary<sbyte, Func<IChatListener, Action<Message>>> Routes =
        new Dictionary<sbyte, Func<IChatListener, Action<Message>>>
        {
            { CMDClient.CMD_INFOGAME, l => l.OnGameInfo },
            { CMDClient.CMD_LOGIN, l => l.OnLogin },
            { CMDClient.CMD_REGISTER, l => l.OnRegister },
            { CMDClient.CMD_LIST_MODE, l => l.OnListModeGame },
            { CMDClient.CMD_PROFILE, l => l.OnProfile },
            { CMDClient.CMD_JOIN_TABLE, l => l.OnJoinTable },
            { CMDClient.CMD_USER_SIT, l => l.OnUserSit },
            { CMDClient.CMD_STAND_UP, l => l.OnUserStandUp },
            { CMDClient.CMD_EXIT_TABLE, l => l.OnUserExit },
            { CMDClient.CMD_START_GAME, l => l.OnStartTable },
            { CMDClient.CMD_SET_TURN, l => l.SetTurn },
            { CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, l => l.UpdateMoneyPlayers },
            { CMDClient.CMD_FOLD, l => l.UserFold },
            { CMDClient.CMD_CALL, l => l.UserCall },
            { CMDClient.CMD_RAISE, l => l.UserRaise },
            { CMDClient.CMD_ADDCARD_TABLE, l => l.AddCardTable },
            { CMDClient.CMD_GAMEOVER, l => l.OnGameOver },
            { CMDClient.CMD_ALLCARD_FINISH, l => l.AllCardFinish },
            { CMDClient.CMD_INFOWIN, l => l.OnInfoWin },
            { CMDClient.CMD_UPDATE_POT, l => l.OnUpdatePot },
            { CMDClient.CMD_INFOTABLE, l => l.OnInfoTable },
            { CMDClient.CMD_UPDATE_BLIND, l => l.UpdateBlinds },
            { CMDClient.CMD_SAG_RANK, l => l.OnSitNGoRank },
            { CMDClient.CMD_CHAT_MSG, l => l.OnChatMessage },
            { CMDClient.CMD_TIPDL, l => l.OnTipDealer },
            { CMDClient.CMD_ITEMTBL_INFO, l => l.OnGiftItemInfo },
            { CMDClient.CMD_USE_ITEM, l => l.OnSendGift },
            { CMDClient.CMD_INFO_SPIN, l => l.OnInfoSpin },
            { CMDClient.CMD_UPDATE_GOLD, l => l.OnUpdateGold },
            { CMDClient.CMD_SPIN, l => l.OnSpinResult },
            { CMDClient.CMD_UPDATE_MONEY, l => l.OnUpdateMoney },
            { CMDClient.CMD_VIEW_INFO_PLAYER, l => l.OnPlayerProfile },
            { CMDClient.CMD_INFO_LEAGUE, l => l.OnLeaguesInfo },
            { CMDClient.CMD_UPDATE_INFO_LEAGUE, l => l.OnUpdateLeaguesInfo },
            { CMDClient.CMD_UPDATE_TICKET, l => l.OnUpdateTicket },
            { CMDClient.CMD_FINISH_LEAGUES, l => l.OnFinishLeagues },
            { CMDClient.CMD_REWARD, l => l.OnOpenChest },
            { CMDClient.CMD_SERVER_MESS, l => l.OnServerMess },
            { CMDClient.CMD_QUEST_INFO, l => l.OnInfoChallenges },
            { CMDClient.CMD_QUEST_UPDATE, l => l.OnUpdateChallenge },
            { CMDClient.CMD_BUDDIES_INFO, l => l.OnBuddiesInfo },
            { CMDClient.CMD_LIST_RQFRIEND, l => l.OnListRequestFriend },
            { CMDClient.CMD_EVENT_INFO, l => l.OnEventInfo },
            { CMDClient.CMD_EVENT_FINISH, l => l.OnEventFinish },
            { CMDClient.CMD_UPDATE_INFOP, l => l.OnUpdateInfoPlayer },
            { CMDClient.CMD_FRIEND_ALERT, l => l.OnFriendAlert },
            { CMDClient.CMD_VIP_CENTER, l => l.OnVipcenterInfo },
            { CMDClient.CMD_PUCHASE_INFO, l => l.OnPurchaseInfo },
            { CMDClient.CMD_SPUCHASE_INFO, l => l.OnSPurchaseInfo },
            { CMDClient.CMD_IOS_PURCHASE, l => l.OnPurchase },
            { CMDClient.CMD_ADR_PURCHASE, l => l.OnPurchase },
            { CMDClient.CMD_WATCH_VIDEO, l => l.OnWatchVideo },
            { CMDClient.CMD_INFO_VIDEO, l => l.OnInfoVideo },
            { CMDClient.CMD_FREE_MONEY, l => l.OnFreeMoney },
            { CMDClient.CMD_RESET_PASSWORD, l => l.OnResetPassword },
            { CMDClient.CMD_FACEBOOK_ACTION, l => l.OnFacebookAction },
            { CMDClient.CMD_FB_FRIEND, l => l.OnFacebookFriend },
            { CMDClient.CMD_CHANGE_NAME, l => l.OnChangeName },
            { CMDClient.CMD_DAILY_BONUS, l => l.OnDailyBonus },
            { CMDClient.CMD_UPDATE_TBL_LEAGUES, l => l.OnUpdateTblLeagues },
        }.ToFrozenDictionary();
}
