using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The buddies, the friend requests, the recent players and the invite code.</summary>
    [Routed(CMDClient.CMD_BUDDIES_INFO)]
    void OnBuddiesInfo(Message message);

    /// <summary>The pending friend requests.</summary>
    [Routed(CMDClient.CMD_LIST_RQFRIEND)]
    void OnListRequestFriend(Message message);

    /// <summary>The social network's friends who play.</summary>
    [Routed(CMDClient.CMD_FB_FRIEND)]
    void OnFacebookFriend(Message message);

    /// <summary>A buddy came online or invites the player to a table.</summary>
    [Routed(CMDClient.CMD_FRIEND_ALERT)]
    void OnFriendAlert(Message message);
}

// The buddies, the friend requests and the friend notice. The dialogs, the lobby and the byte reading below serve the
// challenges and the event too.
public sealed partial class ListernerServer
{
    /// <inheritdoc />
    public void OnBuddiesInfo(Message message)
    {
        var r = message.reader();
        var info = GameInfo.BuddyInfo;
        FillFriends(info.FriendInfos, r, r.ReadInt(), withTable: true);
        FillFriends(info.RequestFriends, r, r.ReadInt(), withTable: false);
        FillFriends(info.RecentPlayedWith, r, r.ReadInt(), withTable: false);
        FillFriends(info.RecentLikedBy, r, r.ReadInt(), withTable: false);
        info.ChipsShare = r.ReadLong();
        info.MyCode = r.ReadUTF();
        info.ContentShare = r.ReadUTF();
        SocialLobby?.SetNotifyButtonFriend();
        if (SocialDialogs._dialogBuddy is { isShowing: true } buddy)
        {
            buddy.IsBuddyInfo = true;
            buddy.InitInfo();
        }
        Log.LogInformation("Buddy Info Left ====>");
        if (SocialDialogs._dialogBuddyL is { isShowing: true } compact)
        {
            Log.LogInformation("Buddy Info Left ====> Called");
            compact.IsBuddyInfo = true;
            compact.InitFriends();
        }
    }

    /// <inheritdoc />
    public void OnListRequestFriend(Message message)
    {
        var r = message.reader();
        FillFriends(GameInfo.BuddyInfo.RequestFriends, r, r.ReadInt(), withTable: false);
        SocialLobby?.SetNotifyButtonFriend();
    }

    /// <inheritdoc />
    public void OnFacebookFriend(Message message)
    {
        var r = message.reader();
        FillFriends(GameInfo.BuddyInfo.FacebookFriendInfos, r, SocialByte(r.ReadByte()), withTable: true);
        if (SocialDialogs._dialogBuddy is { isShowing: true } buddy)
        {
            buddy.IsFbFriendInfo = true;
            buddy.InitInfo();
        }
        if (SocialDialogs._dialogBuddyL is { isShowing: true } compact)
        {
            compact.IsFbFriendInfo = true;
            compact.InitFriends();
        }
    }

    /// <inheritdoc />
    public void OnFriendAlert(Message message)
    {
        var r = message.reader();
        int type = SocialByte(r.ReadByte());
        string id = r.ReadUTF();
        string name = r.ReadUTF();
        string avatar = r.ReadUTF();
        int mode = SocialByte(r.ReadByte());
        long stake = r.ReadLong();
        int table = r.ReadInt();
        SocialDialogs.ToastFriend.ShowToast(name, id, avatar, type, mode, stake, table);
    }

    private static Shell.Ui.DialogManager SocialDialogs => GameController.DialogManager;

    // The lobby stays loaded behind an open table; it is absent only before the first lobby has opened.
    private static Shell.Lobby.LobbyController? SocialLobby =>
        GameController.ScreenManager?.lobby is { } lobby && lobby.Exists() ? lobby : null;

    private static void FillFriends(List<FriendInfo> list, DataInputStream r, int count, bool withTable)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
        {
            var friend = new FriendInfo
            {
                Id = r.ReadUTF(),
                Name = r.ReadUTF(),
                Avatar = r.ReadUTF(),
                IsActive = r.ReadBoolean(),
                TimeAgo = r.ReadLong(),
            };
            if (withTable)
            {
                friend.ModeGame = SocialByte(r.ReadByte());
                friend.Stake = r.ReadLong();
            }
            list.Add(friend);
        }
    }

    // Counts and enumerations travel as one unsigned byte.
    private static int SocialByte(sbyte value) => (byte)value;
}
