using Tessaro.Core.Model.Social;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>One row of the buddies dialog: a buddy, a friend request or a recent player.</summary>
public sealed partial class BuddyItem : BaseController
{
    /// <summary>The avatar.</summary>
    public required Image ImageAvatar { get; init; }

    /// <summary>The whole row: opens the player's profile.</summary>
    public required Button Button { get; init; }

    /// <summary>The name.</summary>
    public required Text TextName { get; init; }

    /// <summary>Joins the player's table.</summary>
    public required Button ButtonJoin { get; init; }

    /// <summary>Accepts a request.</summary>
    public required Button ButtonOK { get; init; }

    /// <summary>Declines a request.</summary>
    public required Button ButtonX { get; init; }

    /// <summary>Where the player is.</summary>
    public required Text TextOnline { get; init; }

    /// <summary>The shown player.</summary>
    public FriendInfo? FriendInfo { get; private set; }

    /// <summary>The on or off state of <see cref="ButtonJoin"/>.</summary>
    public required CanvasGroup JoinGroup { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        Button.Clicked.Add(() =>
        {
            if (FriendInfo?.Id is { } id)
                SendData.GetPlayerProfile(id);
        });
        ButtonJoin.Clicked.Add(() =>
        {
            if (!SocialKit.IsEnabled(JoinGroup) || FriendInfo?.Id is not { } id)
                return;
            SendData.JoinTable(id);
            // The join reply takes the spinner down, whether it opens the table or refuses the seat.
            GameController.DialogManager.DialogLoad.OnShow();
        });
    }

    /// <summary>Fills the row; <paramref name="isRequest"/> shows accept and decline instead of join.</summary>
    public void SetInfo(FriendInfo friendInfo, bool isFriend, bool isRequest)
    {
        FriendInfo = friendInfo;
        SetAvatar(friendInfo.Avatar ?? "", ImageAvatar);
        // Names are the players' own words: never markup.
        TextName.Value = friendInfo.Name ?? "";
        ButtonJoin.Node.SetActive(!isRequest);
        ButtonOK.Node.SetActive(isRequest);
        ButtonX.Node.SetActive(isRequest);
        SocialKit.SetEnabled(JoinGroup, false);
        float alpha = 1;
        string status;
        if (friendInfo.TimeAgo != 0)
        {
            status = BuddyStatus.Ago(friendInfo.TimeAgo);
            alpha = BuddyStatus.AwayAlpha;
        }
        else if (BuddyStatus.AtTable(friendInfo))
        {
            status = BuddyStatus.ModeText(friendInfo);
            SocialKit.SetEnabled(JoinGroup, true);
        }
        else
            // Only a buddy's entry tells the table; a request or a recent player may sit at one, so theirs says online.
            status = Shell.Ui.Toolkit.Kit.T(isFriend ? "Lobby" : "Online");
        TextOnline.Color = SocialKit.WithAlpha(TextOnline.Color, alpha);
        TextOnline.Value = status;
    }
}
