using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Videos;

/// <summary>Watch a video for chips: the offer while videos are left today, a come-back note when none are.</summary>
public sealed partial class DialogFreeChip : BaseDialog
{
    public required Button ButtonWatch { get; init; }
    public required Text TextDes { get; init; }
    /// <summary>The close button; the dialog frame hides the dialog with it.</summary>
    public required Button ButtonClose { get; init; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        ButtonWatch.Clicked.Add(() =>
        {
            GameController.AnalyticController.LogEvent("watch_ads_free_chips");
            GameController.AdsController.ShowAd(() =>
            {
                SendData.WatchVideoAds();
                GameController.AnalyticController.LogEvent("watch_ads_success_free_chips");
                OnHide();
            });
        });
    }

    /// <summary>Offers a video for the chips one pays.</summary>
    public void ActiveWatchVideo()
    {
        TextDes.Value = Kit.T("WatchVideoEarnChips", FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds));
        ButtonWatch.Node.SetActive(true);
    }

    /// <summary>No videos are left today.</summary>
    public void DeactiveWatchVideo()
    {
        TextDes.Value = Kit.T("NoMoreTurnsWatchVideoEarnChips");
        ButtonWatch.Node.SetActive(false);
    }
}
