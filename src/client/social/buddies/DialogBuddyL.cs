using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>The table's compact buddy list, sliding in from the side; built once both the buddies and the social friends have arrived.</summary>
public sealed partial class DialogBuddyL : SlideDialog
{
    /// <summary>The parent of the rows.</summary>
    public required Node FriendContent { get; init; }

    /// <summary>The line shown while there is no row: no request, no buddy and no social friend.</summary>
    public required Node NoFriend { get; init; }

    /// <summary>The rows: the friend requests first, then the friends.</summary>
    public List<BuddyItemL> FriendItems { get; } = [];

    /// <summary>The buddies reply arrived.</summary>
    public bool IsBuddyInfo;

    /// <summary>The social-friends reply arrived, or none was asked for.</summary>
    public bool IsFbFriendInfo;

    /// <summary>Shows the panel, empties it and asks for fresh lists.</summary>
    public override void OnShow()
    {
        base.OnShow();
        IsBuddyInfo = IsFbFriendInfo = false;
        Clear();
        SendData.RequestBuddiesInfo();
        if (GameInfo.FacebookFriendIDs.Count == 0)
            IsFbFriendInfo = true;
        else
            SendData.ListFacebookFriend(GameInfo.FacebookFriendIDs);
    }

    /// <summary>Builds the rows once both replies are in, and again on each later reply while the panel shows.</summary>
    public void InitFriends()
    {
        if (!IsBuddyInfo || !IsFbFriendInfo)
            return;
        Clear();
        var info = GameInfo.BuddyInfo;
        foreach (var request in info.RequestFriends)
        {
            var row = AddRow();
            row.SetRequest(request);
            row.Answered += Remove;
        }
        var all = (GameInfo.IsGetListFriendFB ? BuddyStatus.Ordered(info.FacebookFriendInfos) : [])
            .Concat(BuddyStatus.Ordered(info.FriendInfos));
        foreach (var friend in all)
            AddRow().SetInfo(friend);
        NoFriend.SetActive(FriendItems.Count == 0);
    }

    private BuddyItemL AddRow() => FriendItems.AddRow(DATA_RESOURCES.PREFAB.BUDDY_ITEM_L, FriendContent);

    // An answered request's row goes at once; the buddies reply that follows rebuilds the list.
    private void Remove(BuddyItemL row)
    {
        FriendItems.Remove(row);
        row.Node.Destroy();
        NoFriend.SetActive(FriendItems.Count == 0);
    }

    private void Clear()
    {
        FriendItems.DestroyAll();
        NoFriend.SetActive(false);
    }
}
