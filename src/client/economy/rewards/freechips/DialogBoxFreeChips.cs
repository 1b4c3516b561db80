/*
 * Gives each row of the box its action and an analytics event. The video row is the only one with
 * a state: a watched video sends a request, and the server's reply reaches ListernerServer, which
 * updates GameInfo and then calls ActiveWatchVideo or DeactiveWatchVideo here.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.FreeChips;

/// <summary>The free-chips box: share the game, like its page, invite friends, watch a video, join the community.</summary>
public sealed partial class DialogBoxFreeChips : SlideDialog
{
    public required Button BtnShareFacebook { get; init; }
    public required Button BtnLikeFanpage { get; init; }
    public required Button BtnInviteFriend { get; init; }
    public required Button BtnWatchVideoAds { get; init; }
    public required Button BtnJoinDiscord { get; init; }
    public required Text TextDescVideoAds { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        var analytics = GameController.AnalyticController;
        BtnShareFacebook.Clicked.Add(() =>
        {
            GameController.FacebookHelper.ShareFB();
            analytics.LogEvent("box_free_chip_Sharefb");
        });
        BtnLikeFanpage.Clicked.Add(() =>
        {
            GameController.FacebookHelper.LikeFanpage();
            analytics.LogEvent("box_free_chip_LikeFanpage");
        });
        BtnInviteFriend.Clicked.Add(() =>
        {
            GameController.DialogManager.DialogReferrals.OnShow();
            analytics.LogEvent("box_free_chip_InviteFriend");
        });
        BtnWatchVideoAds.Clicked.Add(() =>
        {
            // The reward is requested only inside the callback passed to ShowAd, not on the click.
            // The event after the call is logged once ShowAd returns, whatever becomes of the
            // video, so it counts attempts, while the one in the callback counts successes.
            GameController.AdsController.ShowAd(() =>
            {
                analytics.LogEvent("watch_ads_success_box_free_chip");
                SendData.WatchVideoAds();
            });
            analytics.LogEvent("watch_ads_box_free_chip");
        });
        BtnJoinDiscord.Clicked.Add(() =>
        {
            Links.Open(Res.DISCORD);
            analytics.LogEvent("box_free_chip_discord");
        });
    }

    /// <summary>Offers a video for the chips one pays.</summary>
    public void ActiveWatchVideo()
    {
        // The amount is read from GameInfo at this moment, so it must be stored before the call,
        // as OnWatchVideo and OnInfoVideo do.
        TextDescVideoAds.Value = Kit.T("WatchVideoEarnChips", FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds));
        BtnWatchVideoAds.Interactable = true;
    }

    /// <summary>No videos are left today.</summary>
    public void DeactiveWatchVideo()
    {
        // Reached when the count of videos left is 0, for instance when OnWatchVideo takes the
        // last one from 1 to 0. The button stays off until ActiveWatchVideo turns it on again.
        TextDescVideoAds.Value = Kit.T("NoMoreTurnsWatchVideoEarnChips");
        BtnWatchVideoAds.Interactable = false;
    }
}
