using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Economy.Rewards;
using Tessaro.Economy.Rewards.Videos;
using Tessaro.Engine.Routines;
using Tessaro.Shell.App;
using Tessaro.Social.Leagues;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Shell.Lobby;

// Where the lobby meets the features: the leagues' way to a table, the reward state
// it follows, the instant video and the dialogs it opens by itself after a login.
public sealed partial class LobbyController
{
    private void ConnectFeatures()
    {
        var dialogs = GameController.DialogManager;
        DialogLeagues.PlayAHand = () =>
        {
            if (GameInfo.ModeGameInfos.TryGetValue(MODE_GAME.HOLDEM, out var holdem))
                dialogs.DialogSelectStakes.OnShow(holdem);
        };
        RewardScreens.SpinInfoChanging += InitSpinInfo;
        RewardScreens.VideosChanging += UpdateWatchAdsInstant;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        RewardScreens.SpinInfoChanging -= InitSpinInfo;
        RewardScreens.VideosChanging -= UpdateWatchAdsInstant;
        base.OnDestroy();
    }

    /// <summary>The instant-video button's state: its chips, its cooldown, or none left today.</summary>
    public void UpdateWatchAdsInstant() => WatchAdsInstant.GetComponent<WatchAdsInstant>()?.UpdateInfo();

    /// <summary>The instant video was watched to its end: the server pays its chips.</summary>
    public void AdCallback()
    {
        GameController.AnalyticController.LogEvent("watch_ads_success_instant");
        SendData.WatchVideoAds();
    }

    /// <summary>The routine that opens the first-login reward on an account's first login.</summary>
    public IEnumerator<Wait?> FlowStepLogin()
    {
        if (GameInfo.MyProfile.IsFirstLogin)
        {
            GameController.DialogManager.DialogFirstLogin.OnShow();
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
    }

    /// <summary>The routine that offers, after a login that is not the first, today's daily reward, or else the sale
    /// once its price is known.</summary>
    public IEnumerator<Wait?> ShowBestDealFirstTime()
    {
        var me = GameInfo.MyProfile;
        if (me.IsFirstLogin)
            yield break;
        if (!me.IsReceiveDaily)
        {
            GameController.DialogManager.DialogDailyReward.OnShow();
            yield break;
        }
        if (GameInfo.SProductID.Length == 0)
            yield break;
        yield return Wait.Until(() => GameInfo.IsLocalizedIAP);
        GameController.DialogManager.DialogBestDeal.OnShow();
    }
}
