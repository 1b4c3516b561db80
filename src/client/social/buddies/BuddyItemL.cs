using Tessaro.Core.Model.Social;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>One row of the table's compact buddy list: join the buddy's table, or invite the buddy to the own one.</summary>
public sealed partial class BuddyItemL : BaseController
{
    /// <summary>The avatar.</summary>
    public required Image ImageAvatar { get; init; }

    /// <summary>The name.</summary>
    public required Text TextName { get; init; }

    /// <summary>Where the buddy is.</summary>
    public required Text TextOnline { get; init; }

    /// <summary>Joins the buddy's table.</summary>
    public required Button ButtonJoin { get; init; }

    /// <summary>Invites the buddy to the own table.</summary>
    public required Button ButtonInvite { get; init; }

    /// <summary>The on or off state of <see cref="ButtonJoin"/>.</summary>
    public required CanvasGroup JoinGroup { get; init; }

    /// <summary>The on or off state of <see cref="ButtonInvite"/>.</summary>
    public required CanvasGroup InviteGroup { get; init; }

    /// <summary>Accepts the friend request of the row.</summary>
    public required Button ButtonAccept { get; init; }

    /// <summary>Declines the friend request of the row.</summary>
    public required Button ButtonDecline { get; init; }

    /// <summary>Runs once the row's request is answered, with the row.</summary>
    public event Action<BuddyItemL>? Answered;

    /// <summary>The shown buddy.</summary>
    public FriendInfo? FriendInfo { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonJoin.Clicked.Add(() =>
        {
            if (!SocialKit.IsEnabled(JoinGroup) || FriendInfo?.Id is not { } id)
                return;
            SendData.JoinTable(id);
            GameController.DialogManager.DialogLoad.OnShow();
            GameController.DialogManager.DialogBuddyL.OnHide();
        });
        ButtonInvite.Clicked.Add(() =>
        {
            if (SocialKit.IsEnabled(InviteGroup) && FriendInfo?.Id is { } id && SocialKit.OpenTable is { } t)
                SendData.InviteFriend(id, t.ModeGameID, t.Stake.SB, t.Id);
        });
        ButtonAccept.Clicked.Add(() => Answer(true));
        ButtonDecline.Clicked.Add(() => Answer(false));
    }

    /// <summary>Fills the row with a friend request: the player, a line that says so, and accept and decline.</summary>
    public void SetRequest(FriendInfo friendInfo)
    {
        FriendInfo = friendInfo;
        SetAvatar(friendInfo.Avatar ?? "", ImageAvatar);
        TextName.Value = friendInfo.Name ?? "";
        TextOnline.Value = Kit.T("WantsToBeBuddy");
        ButtonJoin.Node.SetActive(false);
        ButtonInvite.Node.SetActive(false);
        ButtonAccept.Node.SetActive(true);
        ButtonDecline.Node.SetActive(true);
    }

    // As the buddies dialog answers a request: the answer, fresh lists, and the row goes.
    private void Answer(bool accept)
    {
        if (FriendInfo?.Id is not { } id)
            return;
        SendData.ResponseFriendRequest(id, accept);
        SendData.RequestBuddiesInfo();
        Answered?.Invoke(this);
    }

    /// <summary>Fills the row.</summary>
    public void SetInfo(FriendInfo friendInfo)
    {
        FriendInfo = friendInfo;
        SetAvatar(friendInfo.Avatar ?? "", ImageAvatar);
        TextName.Value = friendInfo.Name ?? "";
        SocialKit.SetEnabled(JoinGroup, false);
        SocialKit.SetEnabled(InviteGroup, false);
        float alpha = 1;
        string status;
        if (friendInfo.TimeAgo != 0)
        {
            status = Kit.T("Offline");
            alpha = BuddyStatus.AwayAlpha;
        }
        else
        {
            SocialKit.SetEnabled(InviteGroup, true);
            if (BuddyStatus.AtTable(friendInfo))
            {
                status = BuddyStatus.ModeText(friendInfo);
                SocialKit.SetEnabled(JoinGroup, true);
            }
            else
                status = Kit.T("Online");
        }
        TextOnline.Color = SocialKit.WithAlpha(TextOnline.Color, alpha);
        TextOnline.Value = status;
    }
}
