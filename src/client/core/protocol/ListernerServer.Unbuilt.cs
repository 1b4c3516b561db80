using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

// Messages whose screens are not part of the game yet are acknowledged in the log and dropped; each feature
// moves its handlers into a file of its own.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnDisConnect() => Unhandled(nameof(OnDisConnect));

    /// <inheritdoc />
    public void OnGameInfo(Message message) => Unhandled(nameof(OnGameInfo));

    /// <inheritdoc />
    public void OnLogin(Message message) => Unhandled(nameof(OnLogin));

    /// <inheritdoc />
    public void OnRegister(Message message) => Unhandled(nameof(OnRegister));

    /// <inheritdoc />
    public void OnListModeGame(Message message) => Unhandled(nameof(OnListModeGame));

    /// <inheritdoc />
    public void OnProfile(Message message) => Unhandled(nameof(OnProfile));

    /// <inheritdoc />
    public void OnJoinTable(Message message) => Unhandled(nameof(OnJoinTable));

    /// <inheritdoc />
    public void OnUserSit(Message message) => Unhandled(nameof(OnUserSit));

    /// <inheritdoc />
    public void OnUserStandUp(Message message) => Unhandled(nameof(OnUserStandUp));

    /// <inheritdoc />
    public void OnUserExit(Message message) => Unhandled(nameof(OnUserExit));

    /// <inheritdoc />
    public void OnStartTable(Message message) => Unhandled(nameof(OnStartTable));

    /// <inheritdoc />
    public void SetTurn(Message message) => Unhandled(nameof(SetTurn));

    /// <inheritdoc />
    public void UpdateMoneyPlayers(Message message) => Unhandled(nameof(UpdateMoneyPlayers));

    /// <inheritdoc />
    public void UserFold(Message message) => Unhandled(nameof(UserFold));

    /// <inheritdoc />
    public void UserCall(Message message) => Unhandled(nameof(UserCall));

    /// <inheritdoc />
    public void UserRaise(Message message) => Unhandled(nameof(UserRaise));

    /// <inheritdoc />
    public void AddCardTable(Message message) => Unhandled(nameof(AddCardTable));

    /// <inheritdoc />
    public void OnGameOver(Message message) => Unhandled(nameof(OnGameOver));

    /// <inheritdoc />
    public void AllCardFinish(Message message) => Unhandled(nameof(AllCardFinish));

    /// <inheritdoc />
    public void OnInfoWin(Message message) => Unhandled(nameof(OnInfoWin));

    /// <inheritdoc />
    public void OnUpdatePot(Message message) => Unhandled(nameof(OnUpdatePot));

    /// <inheritdoc />
    public void OnInfoTable(Message message) => Unhandled(nameof(OnInfoTable));

    /// <inheritdoc />
    public void OnConnectionFail(Message? message) => Unhandled(nameof(OnConnectionFail));

    /// <inheritdoc />
    public void UpdateBlinds(Message message) => Unhandled(nameof(UpdateBlinds));

    /// <inheritdoc />
    public void OnSitNGoRank(Message message) => Unhandled(nameof(OnSitNGoRank));

    /// <inheritdoc />
    public void OnChatMessage(Message message) => Unhandled(nameof(OnChatMessage));

    /// <inheritdoc />
    public void OnTipDealer(Message message) => Unhandled(nameof(OnTipDealer));

    /// <inheritdoc />
    public void OnGiftItemInfo(Message message) => Unhandled(nameof(OnGiftItemInfo));

    /// <inheritdoc />
    public void OnSendGift(Message message) => Unhandled(nameof(OnSendGift));

    /// <inheritdoc />
    public void OnInfoSpin(Message message) => Unhandled(nameof(OnInfoSpin));

    /// <inheritdoc />
    public void OnUpdateGold(Message message) => Unhandled(nameof(OnUpdateGold));

    /// <inheritdoc />
    public void OnUpdateMoney(Message message) => Unhandled(nameof(OnUpdateMoney));

    /// <inheritdoc />
    public void OnPlayerProfile(Message message) => Unhandled(nameof(OnPlayerProfile));

    /// <inheritdoc />
    public void OnLeaguesInfo(Message message) => Unhandled(nameof(OnLeaguesInfo));

    /// <inheritdoc />
    public void OnUpdateLeaguesInfo(Message message) => Unhandled(nameof(OnUpdateLeaguesInfo));

    /// <inheritdoc />
    public void OnUpdateTicket(Message message) => Unhandled(nameof(OnUpdateTicket));

    /// <inheritdoc />
    public void OnFinishLeagues(Message message) => Unhandled(nameof(OnFinishLeagues));

    /// <inheritdoc />
    public void OnOpenChest(Message message) => Unhandled(nameof(OnOpenChest));

    /// <inheritdoc />
    public void OnServerMess(Message message) => Unhandled(nameof(OnServerMess));

    /// <inheritdoc />
    public void OnInfoChallenges(Message message) => Unhandled(nameof(OnInfoChallenges));

    /// <inheritdoc />
    public void OnUpdateChallenge(Message message) => Unhandled(nameof(OnUpdateChallenge));

    /// <inheritdoc />
    public void OnBuddiesInfo(Message message) => Unhandled(nameof(OnBuddiesInfo));

    /// <inheritdoc />
    public void OnListRequestFriend(Message message) => Unhandled(nameof(OnListRequestFriend));

    /// <inheritdoc />
    public void OnEventInfo(Message message) => Unhandled(nameof(OnEventInfo));

    /// <inheritdoc />
    public void OnEventFinish(Message message) => Unhandled(nameof(OnEventFinish));

    /// <inheritdoc />
    public void OnUpdateInfoPlayer(Message message) => Unhandled(nameof(OnUpdateInfoPlayer));

    /// <inheritdoc />
    public void OnFriendAlert(Message message) => Unhandled(nameof(OnFriendAlert));

    /// <inheritdoc />
    public void OnVipcenterInfo(Message message) => Unhandled(nameof(OnVipcenterInfo));

    /// <inheritdoc />
    public void OnPurchaseInfo(Message message) => Unhandled(nameof(OnPurchaseInfo));

    /// <inheritdoc />
    public void OnSPurchaseInfo(Message message) => Unhandled(nameof(OnSPurchaseInfo));

    /// <inheritdoc />
    public void OnPurchase(Message message) => Unhandled(nameof(OnPurchase));

    /// <inheritdoc />
    public void OnResetPassword(Message message) => Unhandled(nameof(OnResetPassword));

    /// <inheritdoc />
    public void OnFacebookFriend(Message message) => Unhandled(nameof(OnFacebookFriend));

    /// <inheritdoc />
    public void OnChangeName(Message message) => Unhandled(nameof(OnChangeName));

    /// <inheritdoc />
    public void OnUpdateTblLeagues(Message message) => Unhandled(nameof(OnUpdateTblLeagues));

    private static void Unhandled(string handler) => Log.LogDebug("No screen handles {Handler} yet", handler);
}
