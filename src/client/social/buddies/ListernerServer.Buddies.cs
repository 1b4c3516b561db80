using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Social.Buddies;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

// Challenges, buddies, the friend notice and the event: the shared state first, then the screens that show it.
public sealed partial class ListernerServer
{
    /// <summary>The winners of the last event that ended, in the server's order, until the next result replaces them.</summary>
    public static MiniProfile[] LastEventWinners { get; private set; } = [];

    /// <inheritdoc />
    public void OnInfoChallenges(Message message)
    {
        var r = message.reader();
        GameInfo.NumberOfSwapChallenge = SocialByte(r.ReadByte());
        int count = SocialByte(r.ReadByte());
        GameInfo.ChallengesInfo.Clear();
        for (int i = 0; i < count; i++)
        {
            var challenge = ReadChallenge(r);
            // A repeated id ends the list: the first entry stays.
            GameInfo.ChallengesInfo.Add(challenge.Id, challenge);
        }
        if (SocialDialogs._dialogChallenges is { isShowing: true } dialog)
            dialog.InitChalenges();
        TableScreen?.CasinoUIButton.CheckCompleteChallenges();
        if (SocialLobby is { } lobby)
        {
            lobby.InitChallengeInfo();
            lobby.SetNotifyQuestComplete();
        }
    }

    /// <inheritdoc />
    public void OnUpdateChallenge(Message message)
    {
        var r = message.reader();
        int id = r.ReadInt();
        if (!GameInfo.ChallengesInfo.TryGetValue(id, out var challenge))
            return;
        int oldPercent = challenge.Percent;
        challenge.Value = r.ReadUTF();
        challenge.Percent = SocialByte(r.ReadByte());
        challenge.TimeRemain = r.ReadLong();
        challenge.Status = (ChallengeInfo.STATUS)SocialByte(r.ReadByte());
        if (SocialDialogs._dialogChallenges is { isShowing: true } dialog)
            dialog.UpdateChallenge(id);
        Tessaro.Social.Leagues.LeagueScreens.Table?.UpChallengeUpdate(challenge, oldPercent);
        if (SocialLobby is { } lobby)
        {
            lobby.InitChallengeInfo();
            lobby.SetNotifyQuestComplete();
        }
    }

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

    /// <inheritdoc />
    public void OnEventInfo(Message message)
    {
        var r = message.reader();
        var info = new EventInfo();
        GameInfo.EventInfo = info;
        info.Name = r.ReadUTF();
        info.Des = r.ReadUTF();
        info.MinBet = r.ReadLong();
        info.FirstBonus = r.ReadLong();
        info.SecondBonus = r.ReadLong();
        info.ThirdBonus = r.ReadLong();
        info.TimeRemain = r.ReadLong();
        SocialLobby?.InitEvent();
    }

    /// <inheritdoc />
    public void OnEventFinish(Message message)
    {
        var r = message.reader();
        int count = SocialByte(r.ReadByte());
        var winners = new MiniProfile[count];
        for (int i = 0; i < count; i++)
        {
            winners[i] = new MiniProfile
            {
                Id = r.ReadUTF(),
                Name = r.ReadUTF(),
                Avatar = r.ReadUTF(),
                Rank = SocialByte(r.ReadByte()),
                Money = r.ReadLong(),
                MoneyEarn = r.ReadLong(),
            };
        }
        LastEventWinners = winners;
        Log.LogInformation("Event finished with {Count} winners", count);
        SocialDialogs.DialogEventResult.OnShow(winners);
    }

    private static Shell.Ui.DialogManager SocialDialogs => GameController.DialogManager;

    // The lobby stays loaded behind an open table; it is absent only before the first lobby has opened.
    private static Shell.Lobby.LobbyController? SocialLobby =>
        GameController.ScreenManager?.lobby is { } lobby && lobby.Exists() ? lobby : null;

    private static ChallengeInfo ReadChallenge(DataInputStream r) => new()
    {
        Id = r.ReadInt(),
        TimeType = (ChallengeInfo.TIME_TYPE)SocialByte(r.ReadByte()),
        ChallengeType = (ChallengeInfo.CHALLENGE_TYPE)SocialByte(r.ReadByte()),
        TableType = (ChallengeInfo.TABLE_TYPE)SocialByte(r.ReadByte()),
        HotTreak = SocialByte(r.ReadByte()),
        MinBet = r.ReadLong(),
        Ticket = r.ReadLong(),
        Description = r.ReadUTF(),
        Value = r.ReadUTF(),
        Percent = SocialByte(r.ReadByte()),
        Status = (ChallengeInfo.STATUS)SocialByte(r.ReadByte()),
        TimeRemain = r.ReadLong(),
    };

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
