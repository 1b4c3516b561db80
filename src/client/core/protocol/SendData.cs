/*
 * Turns player actions into request messages for the game server. A public method passes a command
 * and, where the request has a body, a lambda that writes the body; Build creates the message and
 * runs the lambda on its writer at once. Send then hands the message to the shared NetworkUtil,
 * while the login requests go through SendLogin to its connect call instead. The values are
 * written bare, one after another, so the order and width of the writes in each lambda are the
 * wire format and must match what the server reads. The senders return nothing: replies arrive
 * later as routed messages at IChatListener.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Core.Net;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

/// <summary>One builder per request to the game server; every screen sends through these.</summary>
public static partial class SendData
{
    /// <summary>The most friend ids that one friend-list request carries: its count is one signed byte.</summary>
    public const int MAX_FRIEND_IDS = 127;

    /// <summary>The client version announced in the game-info, login and register requests.</summary>
    public const string ClientVersion = "1.0.0";

    private static ILogger Log => GameLog.For(nameof(SendData));

    /// <summary>The game-info request, the first message of a connection; built, not sent.</summary>
    public static Message GetMessageInfoGame(int language) => Build(CMDClient.CMD_INFOGAME, w =>
    {
        w.WriteInt(CMDClient.PROVIDER_ID);
        w.WriteUTF(ClientVersion);
        // The setting is an int but travels as one byte, so a language number has to fit in one.
        // With the default settings the body is the provider id, "1.0.0" and the byte 1.
        w.WriteByte(language);
    });

    public static void DoPlayAsGuest(string id) => SendLogin(Build(CMDClient.CMD_FASTLOGIN, w =>
    {
        w.WriteInt(CMDClient.PROVIDER_ID);
        w.WriteUTF(ClientVersion);
        w.WriteUTF(id);
    }));

    /// <summary>
    /// Same layout as the guest login, with the token where that one has the id; only the command
    /// tells the two apart.
    /// </summary>
    public static void DoLoginFB(string token) => SendLogin(Build(CMDClient.CMD_FB_LOGIN, w =>
    {
        w.WriteInt(CMDClient.PROVIDER_ID);
        w.WriteUTF(ClientVersion);
        w.WriteUTF(token);
    }));

    /// <summary>
    /// Nothing here remembers the account. Unless the caller also gives the same name and password
    /// to Preference.OfferAccount, AcceptAccount finds no offer when the server agrees, and the
    /// stored login stays as it was.
    /// </summary>
    public static void DoRegister(string username, string pass) => SendLogin(Account(CMDClient.CMD_REGISTER, username, pass));

    public static void DoLogin(string username, string pass) => SendLogin(Account(CMDClient.CMD_LOGIN, username, pass));

    public static void JoinTable(int modeGame, long stake, int maxPlayer, bool slowTable, bool autoBuyin) => Send(CMDClient.CMD_JOIN_TABLE, w =>
    {
        w.WriteByte(modeGame);
        w.WriteLong(stake);
        w.WriteByte(maxPlayer);
        w.WriteBoolean(slowTable);
        w.WriteBoolean(autoBuyin);
    });

    public static void SitOnTable(int position, long moneyBuyin) => Send(CMDClient.CMD_USER_SIT, w =>
    {
        w.WriteByte(position);
        w.WriteLong(moneyBuyin);
    });

    public static void StandUp() => Send(CMDClient.CMD_STAND_UP);

    public static void Exit() => Send(CMDClient.CMD_EXIT_TABLE);

    public static void Fold() => Send(CMDClient.CMD_FOLD);

    /// <summary>
    /// One request serves both moves: it carries no amount, only a constant, so the choice between
    /// call and check is not made on this side.
    /// </summary>
    public static void CallOrCheck() => Send(CMDClient.CMD_CALL, static w => w.WriteShort(1));

    /// <summary>
    /// The amount goes out exactly as given; keeping it within the allowed range is up to the
    /// caller.
    /// </summary>
    public static void Raise(long money) => Send(CMDClient.CMD_RAISE, w => w.WriteLong(money));

    public static void GetMoney(long money) => Send(CMDClient.CMD_GET_MONEY, w => w.WriteLong(money));

    public static void PlayerChat(string stmsg) => Send(CMDClient.CMD_CHAT_MSG, w => w.WriteUTF(stmsg));

    public static void TipDealer() => Send(CMDClient.CMD_TIPDL);

    public static void BuyGift(int id, int type, string toPlayer) => Send(CMDClient.CMD_USE_ITEM, w =>
    {
        w.WriteInt(id);
        w.WriteByte(type);
        w.WriteUTF(toPlayer);
    });

    public static void GetInfoSpin() => Send(CMDClient.CMD_INFO_SPIN);

    public static void Spin(long gold, bool sendToFriend) => Send(CMDClient.CMD_SPIN, w =>
    {
        w.WriteLong(gold);
        w.WriteBoolean(sendToFriend);
    });

    public static void GetPlayerProfile(string id) => Send(CMDClient.CMD_VIEW_INFO_PLAYER, w => w.WriteUTF(id));

    public static void PingServer() => Send(CMDClient.CMD_PING);

    public static void GetInfoLeagues() => Send(CMDClient.CMD_INFO_LEAGUE);

    public static void OpenChest(int type) => Send(CMDClient.CMD_REWARD, w => w.WriteByte(type));

    public static void OpenChestDouble(int type) => Send(CMDClient.CMD_REWARD_DOUBLE, w => w.WriteByte(type));

    public static void SwapChallenger(int id) => Send(CMDClient.CMD_SWAP_QUEST, w => w.WriteInt(id));

    public static void ClaimChallenges(int id) => Send(CMDClient.CMD_CLAIM_QUEST, w => w.WriteInt(id));

    public static void RequestChallengesInfo() => Send(CMDClient.CMD_QUEST_INFO);

    public static void RequestBuddiesInfo() => Send(CMDClient.CMD_BUDDIES_INFO);

    public static void AddFriend(string id) => Send(CMDClient.CMD_ADD_FRIEND, w => w.WriteUTF(id));

    public static void LikeUser(string id) => Send(CMDClient.CMD_LIKE, w => w.WriteUTF(id));

    /// <summary>
    /// Both answers use this one command: a refusal is the same request with false as its last
    /// value.
    /// </summary>
    public static void ResponseFriendRequest(string id, bool accept) => Send(CMDClient.CMD_ACCEPT_FRIEND, w =>
    {
        w.WriteUTF(id);
        w.WriteBoolean(accept);
    });

    /// <summary>Asks to join the table at which the friend sits.</summary>
    public static void JoinTable(string id) => Send(CMDClient.CMD_JOIN_TABLE_FRIEND, w => w.WriteUTF(id));

    /// <summary>
    /// Names the table by the mode and table id that InviteFriend also sends, without the stake;
    /// the JoinTable overload that takes an id names a friend instead.
    /// </summary>
    public static void JoinTableFriend(int modeGameId, int idTable) => Send(CMDClient.CMD_ACCEPT_INVITE_FRIEND, w =>
    {
        w.WriteByte(modeGameId);
        w.WriteInt(idTable);
    });

    public static void InviteFriend(string id, int modeGameId, long stake, int idTable) => Send(CMDClient.CMD_INVITE_FRIEND, w =>
    {
        w.WriteUTF(id);
        w.WriteByte(modeGameId);
        w.WriteLong(stake);
        w.WriteInt(idTable);
    });

    public static void ChangeAvatar(string avatar)
    {
        Log.LogInformation("Change Avatar: {Avatar}", avatar);
        Send(CMDClient.CMD_CHANGE_AVT, w => w.WriteUTF(avatar));
    }

    public static void JoinNewTable() => Send(CMDClient.CMD_NEW_TBL);

    public static void PurchaseAndroid(string signedData, string signature, string transID) => Send(CMDClient.CMD_ADR_PURCHASE, w =>
    {
        w.WriteUTF(signedData);
        w.WriteUTF(signature);
        // A fixed part of the layout, directly before the transaction id here and in PurchaseIOS;
        // dropping it would shift the string that follows.
        w.WriteInt(1);
        w.WriteUTF(transID);
    });

    public static void PurchaseIOS(string receipt, string transID) => Send(CMDClient.CMD_IOS_PURCHASE, w =>
    {
        w.WriteUTF(receipt);
        w.WriteInt(1);
        w.WriteUTF(transID);
    });

    public static void WatchVideoAds() => Send(CMDClient.CMD_WATCH_VIDEO, static w => w.WriteUTF(""));

    public static void SubmitInviteCode(string code) => Send(CMDClient.CMD_SUBMIT_CODE, w => w.WriteUTF(code));

    public static void ResetPassword(string email) => Send(CMDClient.CMD_RESET_PASSWORD, w => w.WriteUTF(email));

    /// <summary>
    /// As with a login, the kept password changes only if the caller has passed the new one to
    /// Preference.OfferPassword before AcceptPassword runs.
    /// </summary>
    public static void ChangePassword(string oldPass, string newPass) => Send(CMDClient.CMD_CHANGE_PASSWORD, w =>
    {
        w.WriteUTF(oldPass);
        w.WriteUTF(newPass);
    });

    public static void FacebookAction(int type) => Send(CMDClient.CMD_FACEBOOK_ACTION, w => w.WriteByte(type));

    /// <summary>
    /// Sends the social-network friend ids, nothing when there are none. The count is one signed byte, so only the
    /// first <see cref="MAX_FRIEND_IDS"/> ids go.
    /// </summary>
    public static void ListFacebookFriend(IReadOnlyList<string> ids)
    {
        if (ids.Count == 0)
        {
            return;
        }
        // For 200 ids this gives 127, the highest signed byte; written uncut, 200 would read back
        // as -56. Exactly 127 ids pass whole and log no warning.
        var count = Math.Min(ids.Count, MAX_FRIEND_IDS);
        if (count < ids.Count)
        {
            Log.LogWarning("Friend list cut from {Count} to {Max} ids", ids.Count, MAX_FRIEND_IDS);
        }
        // The lambda runs inside this call, so the list is read completely before the method
        // returns and the caller may change it afterwards.
        Send(CMDClient.CMD_FB_FRIEND, w =>
        {
            // The count goes first and must equal the number of strings written below, since
            // nothing else marks where the list ends.
            w.WriteByte(count);
            for (var i = 0; i < count; i++)
            {
                w.WriteUTF(ids[i]);
            }
        });
    }

    public static void ChangeName(string newName) => Send(CMDClient.CMD_CHANGE_NAME, w => w.WriteUTF(newName));

    public static void GetDailyReward() => Send(CMDClient.CMD_DAILY_BONUS);

    /// <summary>
    /// Login and registration share this body, so a change to it alters both requests.
    /// </summary>
    private static Message Account(sbyte command, string username, string pass) => Build(command, w =>
    {
        w.WriteInt(CMDClient.PROVIDER_ID);
        w.WriteUTF(ClientVersion);
        w.WriteUTF(username);
        w.WriteUTF(pass);
    });

    // Sent at once when connected; otherwise the login starts a connection, with itself as the first message.
    private static void SendLogin(Message message) => NetworkUtil.GI().connect(message);

    /// <summary>
    /// Without a write action the message is the bare command, as for StandUp or Fold.
    /// </summary>
    private static void Send(sbyte command, Action<DataOutputStream>? write = null) =>
        NetworkUtil.GI().sendMessage(Build(command, write));

    // A string too long to encode escapes and nothing is sent; a write error is logged and what was written goes.
    private static Message Build(sbyte command, Action<DataOutputStream>? write = null)
    {
        var message = new Message(command);
        if (write != null)
        {
            // Only an IOException is handled here. Anything else reaches the caller of the public
            // method, and because the message is built before sendMessage or connect is called, no
            // part of it has gone out by then.
            try
            {
                write(message.writer());
            }
            catch (IOException e)
            {
                Log.LogError(e, "Writing {Command} failed", CMDClientReverse.GetMessageStr(command));
            }
        }
        return message;
    }
}
