using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

/// <summary>The rewarded-video service that every feature uses: shows a video and runs the reward action when it was watched.</summary>
public sealed class AdsController : BaseController
{
    private static ILogger Log => GameLog.For(nameof(AdsController));

    /// <summary>The reward action, with no arguments and no result.</summary>
    public delegate void AdCallBack();

    /// <summary>The placement every video is shown for.</summary>
    public string placementId = "rewardedVideo";

    /// <summary>The game's identifier at the video service.</summary>
    public string gameId = "tessaro-poker-desktop";

    /// <summary>The reward of the video last asked for; each <see cref="ShowAd"/> replaces it.</summary>
    public AdCallBack? adCallBack;

    private static IRewardedVideos Videos => GameBoot.Platform.Videos;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Videos.IsSupported)
            Videos.Initialize(gameId);
    }

    /// <summary>Shows a video; <paramref name="callback"/> runs once it was watched to the end.</summary>
    public void ShowAd(AdCallBack callback)
    {
        adCallBack = callback;
        Videos.Show(placementId, HandleShowResult);
        GameController.AnalyticController.LogEvent("show_reward_ads");
    }

    /// <summary>The video service's report: only a finished video pays.</summary>
    public void HandleShowResult(VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                Log.LogInformation("Video completed - Offer a reward to the player");
                // The latest reward action runs, even for the result of an older request.
                adCallBack?.Invoke();
                break;
            case VideoResult.Skipped:
                Log.LogWarning("Video was skipped - Do NOT reward the player");
                GameController.DialogManager.Toast.ShowToast(Kit.T("VideoSkipped"));
                break;
            default:
                Log.LogError("Video failed to show");
                GameController.DialogManager.Toast.ShowToast(Kit.T("VideoFailed"));
                break;
        }
    }
}
