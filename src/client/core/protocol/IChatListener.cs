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
}
