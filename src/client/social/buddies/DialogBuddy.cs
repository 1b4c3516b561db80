using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>The lobby's buddies dialog: buddies (active, online, all), friend requests, and players met or who liked the player.</summary>
public sealed partial class DialogBuddy : BaseDialog
{
    /// <summary>The three pages: 0 buddies, 1 requests, 2 recent.</summary>
    public required SocialTab TabAll { get; init; }

    /// <summary>The buddy rows.</summary>
    public List<BuddyItem> FriendItems { get; } = [];

    /// <summary>The buddies counter.</summary>
    public required Text TextPlayer { get; init; }

    /// <summary>The buddies filter: 0 active, 1 online, 2 all.</summary>
    public required SocialTab TabBuddy { get; init; }

    /// <summary>Shown when there are no buddies.</summary>
    public required Node NoFriend { get; init; }

    /// <summary>The parent of the buddy rows.</summary>
    public required Node BuddiesParrent { get; init; }

    /// <summary>Opens the referrals.</summary>
    public required Button BtnRefer { get; init; }

    /// <summary>Invites friends through the social network's messaging.</summary>
    public required Button BtnInviteFriendFB { get; init; }

    /// <summary>The request rows.</summary>
    public List<BuddyItem> RequestItems { get; } = [];

    /// <summary>The requests counter.</summary>
    public required Text TextRequest { get; init; }

    /// <summary>The parent of the request rows.</summary>
    public required Node RequestParrent { get; init; }

    /// <summary>Shown when there are no requests.</summary>
    public required Node NoRequest { get; init; }

    /// <summary>The recent rows.</summary>
    public List<BuddyItem> RecentItems { get; } = [];

    /// <summary>The recent counter.</summary>
    public required Text TextRecent { get; init; }

    /// <summary>The recent filter: 0 played with, 1 liked by.</summary>
    public required SocialTab TabRecent { get; init; }

    /// <summary>The parent of the recent rows.</summary>
    public required Node RecentParrent { get; init; }

    /// <summary>Shown when the recent list is empty.</summary>
    public required Node NoRecent { get; init; }

    /// <summary>The three pages, by tab.</summary>
    public required Node[] Pages { get; init; }

    /// <summary>The buddies reply arrived since the buddies list was last rebuilt.</summary>
    public bool IsBuddyInfo;

    /// <summary>The social-friends reply arrived since the buddies list was last rebuilt.</summary>
    public bool IsFbFriendInfo;

    private int _index;
    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        TabAll.SetFocus(0);
        TabAll.SetFocusCallBack(() => OnTabAll(TabAll.Value));
        TabRecent.SetFocusCallBack(() =>
        {
            if (TabRecent.Value == 0)
                RecentPlayedWith();
            else
                InitRecentLikedBy();
            Log("dialog_buddy_recent");
        });
        TabBuddy.SetFocusCallBack(() => FilterBuddies(TabBuddy.Value));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        BtnRefer.Clicked.Add(() =>
        {
            GameController.DialogManager.DialogReferrals.OnShow();
            Log("dialog_refer");
        });
        BtnInviteFriendFB.Clicked.Add(() =>
        {
            GameController.FacebookHelper.InviteMessager();
            Log("buddy_invite_friend_fb");
        });
    }

    /// <summary>Shows the dialog and asks for fresh lists.</summary>
    public override void OnShow()
    {
        base.OnShow();
        _index = 0;
        SendData.RequestBuddiesInfo();
        // Without social friends no such reply comes: the buddies reply alone then lets the buddies page rebuild.
        if (GameInfo.FacebookFriendIDs.Count > 0)
            SendData.ListFacebookFriend(GameInfo.FacebookFriendIDs);
        else
            IsFbFriendInfo = true;
    }

    /// <summary>Shows the dialog on a page: 2 while requests wait, else 0.</summary>
    public void OnShow(int index)
    {
        OnShow();
        _index = index;
        // The page shows what is known at once; the reply to the request above refreshes it.
        InitInfo();
        Log("dialog_buddy");
    }

    /// <summary>Rebuilds the page to show, after a reply.</summary>
    public void InitInfo()
    {
        TabAll.SetFocus(_index);
        switch (_index)
        {
            case 0: InitFriends(); break;
            case 1: InitRequest(); break;
            default: RecentPlayedWith(); break;
        }
    }

    /// <summary>The buddies page: social friends first when fetched, then buddies, each online first.</summary>
    public void InitFriends()
    {
        var info = GameInfo.BuddyInfo;
        var all = (GameInfo.IsGetListFriendFB ? BuddyStatus.Ordered(info.FacebookFriendInfos) : [])
            .Concat(BuddyStatus.Ordered(info.FriendInfos)).ToList();
        FriendItems.Rebuild(DATA_RESOURCES.PREFAB.BUDDY_ITEM, BuddiesParrent, all, ShowPlayer);
        NoFriend.SetActive(all.Count == 0);
        TextPlayer.Value = Kit.T("AllBuddiesNum", all.Count);
    }

    /// <summary>The requests page, with accept and decline on each row.</summary>
    public void InitRequest()
    {
        RequestItems.Rebuild(DATA_RESOURCES.PREFAB.BUDDY_ITEM, RequestParrent, GameInfo.BuddyInfo.RequestFriends, (row, request) =>
        {
            row.SetInfo(request, isFriend: false, isRequest: true);
            row.ButtonOK.Clicked.Add(() => Respond(row, true));
            row.ButtonX.Clicked.Add(() => Respond(row, false));
        });
        NoRequest.SetActive(GameInfo.BuddyInfo.RequestFriends.Count == 0);
        TextRequest.Value = Kit.T("BuddyRequestsNum", GameInfo.BuddyInfo.RequestFriends.Count);
    }

    /// <summary>The players recently met at a table.</summary>
    public void RecentPlayedWith() => InitRecent(GameInfo.BuddyInfo.RecentPlayedWith, "RecentlyPlayedWithNum");

    /// <summary>The players who recently liked the player.</summary>
    public void InitRecentLikedBy() => InitRecent(GameInfo.BuddyInfo.RecentLikedBy, "RecentlyLikedByNum");

    private void InitRecent(List<FriendInfo> list, string counterKey)
    {
        RecentItems.Rebuild(DATA_RESOURCES.PREFAB.BUDDY_ITEM, RecentParrent, list, ShowPlayer);
        NoRecent.SetActive(list.Count == 0);
        TextRecent.Value = Kit.T(counterKey, list.Count);
    }

    private void Respond(BuddyItem row, bool accept)
    {
        if (row.FriendInfo?.Id is not { } id)
            return;
        SendData.ResponseFriendRequest(id, accept);
        SendData.RequestBuddiesInfo();
        RequestItems.Remove(row);
        row.Node.Destroy();
    }

    private void OnTabAll(int value)
    {
        for (int i = 0; i < Pages.Length; i++)
            Pages[i].SetActive(i == value);
        switch (value)
        {
            case 0:
                if (IsBuddyInfo && IsFbFriendInfo)
                {
                    InitFriends();
                    IsBuddyInfo = IsFbFriendInfo = false;
                }
                TabBuddy.SetFocus(0);
                Log("dialog_buddy_friend");
                break;
            case 1:
                InitRequest();
                break;
            default:
                TabRecent.SetFocus(0);
                break;
        }
    }

    private void FilterBuddies(int value)
    {
        int shown = 0;
        foreach (var row in FriendItems)
        {
            var f = row.FriendInfo!;
            bool show = value switch { 0 => f.IsActive, 1 => f.TimeAgo == 0, _ => true };
            row.Node.SetActive(show);
            shown += show ? 1 : 0;
        }
        TextPlayer.Value = value switch
        {
            0 => Kit.T("ActiveBuddiesNum", shown),
            1 => Kit.T("OnlineBuddiesNum", shown),
            _ => Kit.T("AllBuddiesNum", GameInfo.BuddyInfo.FriendInfos.Count),
        };
        Log("dialog_buddy_buddy");
    }

    private static void ShowPlayer(BuddyItem row, FriendInfo player) => row.SetInfo(player, isFriend: true, isRequest: false);

    private static void Log(string name) => GameController.AnalyticController.LogEvent(name);
}
