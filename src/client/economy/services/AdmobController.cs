using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

/// <summary>The second rewarded-video service: started at once, it keeps one video loaded and shows it on request.</summary>
public sealed class AdmobController : BaseController
{
    /// <summary>The game's identifier at the second service.</summary>
    public const string AppId = "tessaro-poker-desktop-app";

    /// <summary>The unit that rewarded videos are loaded for.</summary>
    public const string RewardedUnitId = "tessaro-rewarded";

    private static ILogger Log => GameLog.For(nameof(AdmobController));

    /// <summary>The reward action, with no arguments and no result.</summary>
    public delegate void AdCallBack();

    /// <summary>The reward of the video last shown.</summary>
    public AdCallBack? adCallBack;

    private static IRewardedVideos rewardBasedVideo => GameBoot.Platform.MobileVideos;

    /// <inheritdoc />
    protected override void Start()
    {
        rewardBasedVideo.Initialize(AppId);
        rewardBasedVideo.Progress += HandleProgress;
        RequestRewardBasedVideo();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        rewardBasedVideo.Progress -= HandleProgress;
        base.OnDestroy();
    }

    /// <summary>Shows the loaded video; without one the player is told that none could be loaded.</summary>
    public void ShowAd(AdCallBack callback)
    {
        if (!rewardBasedVideo.IsLoaded)
        {
            GameController.DialogManager.DialogAlert.OnShow(Kit.T("VideoErrorTitle"), Kit.T("VideoLoadFailed"));
            return;
        }
        GameController.AnalyticController.LogEvent("show_reward_ads");
        adCallBack = callback;
        rewardBasedVideo.Show(RewardedUnitId, HandleResult);
    }

    private void RequestRewardBasedVideo() => rewardBasedVideo.Load(RewardedUnitId, (loaded, message) =>
    {
        if (loaded)
            Log.LogInformation("HandleRewardBasedVideoLoaded event received");
        else
            Log.LogInformation("HandleRewardBasedVideoFailedToLoad event received with message: {Message}", message);
    });

    private static void HandleProgress(VideoEvent progress) => Log.LogInformation(progress switch
    {
        VideoEvent.Opened => "HandleRewardBasedVideoOpened event received",
        VideoEvent.Started => "HandleRewardBasedVideoStarted event received",
        _ => "HandleRewardBasedVideoLeftApplication event received",
    });

    private void HandleResult(VideoResult result)
    {
        if (result == VideoResult.Finished)
        {
            Log.LogInformation("HandleRewardBasedVideoRewarded event received for 1 chips");
            adCallBack?.Invoke();
        }
        Log.LogInformation("HandleRewardBasedVideoClosed event received");
        RequestRewardBasedVideo();
    }
}
