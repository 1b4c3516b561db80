using Tessaro.Core.Model;
using Tessaro.Economy.Rewards;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The result of a lucky-bonus spin, or its refusal.</summary>
    [Routed(CMDClient.CMD_SPIN)]
    void OnSpinResult(Message message);

    /// <summary>The chips for a watched video.</summary>
    [Routed(CMDClient.CMD_WATCH_VIDEO)]
    void OnWatchVideo(Message message);

    /// <summary>Whether the rewarded videos are offered.</summary>
    [Routed(CMDClient.CMD_INFO_VIDEO)]
    void OnInfoVideo(Message message);

    /// <summary>The server's free chips.</summary>
    [Routed(CMDClient.CMD_FREE_MONEY)]
    void OnFreeMoney(Message message);

    /// <summary>The chips for a share.</summary>
    [Routed(CMDClient.CMD_FACEBOOK_ACTION)]
    void OnFacebookAction(Message message);

    /// <summary>Today's daily reward collected.</summary>
    [Routed(CMDClient.CMD_DAILY_BONUS)]
    void OnDailyBonus(Message message);
}

// The rewards: lucky-bonus spins, rewarded videos, the server's free chips, the share's reward and the daily reward.
public sealed partial class ListernerServer
{
    private const long SpinRefused = -1;
    private const int ShareKind = 1;

    // A video pays chips, the first kind of goods of the purchase result.
    private const int VideoCreditType = 1;

    /// <summary>The key of the text under the chips of the reward for a share.</summary>
    public const string ShareRewardKey = "ShareReward";

    private static DialogManager Dialogs => GameController.DialogManager;

    /// <inheritdoc />
    public void OnSpinResult(Message message)
    {
        var r = message.reader();
        long moneyWin = r.ReadLong();
        if (moneyWin == SpinRefused)
        {
            Dialogs.Toast.ShowToast(r.ReadUTF());
            return;
        }
        long myMoney = r.ReadLong();
        var result = new int[TableCount(r.ReadByte(), "reel symbols")];
        for (int i = 0; i < result.Length; i++)
            result[i] = r.ReadByte();
        GameInfo.LuckyBonusInfo.TimeRemain = r.ReadInt();
        RewardScreens.SpinInfoChanged();
        Dialogs.LuckyBonus.OnWin(moneyWin, myMoney, result);
    }

    /// <inheritdoc />
    public void OnWatchVideo(Message message)
    {
        var r = message.reader();
        long credited = r.ReadLong();
        GameInfo.EarnChipsVideoAds = r.ReadLong();
        Dialogs.DialogPurchaseResult.OnShow(Kit.T("Congratutations"), Kit.T("YouHaveReceived"), VideoCreditType, credited, 0);
        GameInfo.NumVideoAdsRemain -= 1;
        if (GameInfo.NumVideoAdsRemain <= 0)
            GameInfo.NumVideoAdsRemain = 0;
        SwitchVideoOffers(GameInfo.NumVideoAdsRemain > 0);
    }

    /// <inheritdoc />
    public void OnInfoVideo(Message message)
    {
        var r = message.reader();
        GameInfo.EarnChipsVideoAds = r.ReadLong();
        GameInfo.NumVideoAdsRemain = r.ReadByte();
        SwitchVideoOffers(GameInfo.NumVideoAdsRemain >= 1);
    }

    /// <inheritdoc />
    public void OnFreeMoney(Message message)
    {
        var r = message.reader();
        string text = r.ReadUTF();
        long chips = r.ReadLong();
        Owner.StartRoutine(ShowDialogGetFreeMoney(chips, text));
    }

    /// <inheritdoc />
    public void OnFacebookAction(Message message)
    {
        var r = message.reader();
        int kind = r.ReadByte();
        long chips = r.ReadLong();
        Dialogs.DialogGetFreeChips.OnShow(true, chips, kind == ShareKind ? Kit.T(ShareRewardKey) : "");
    }

    /// <inheritdoc />
    public void OnDailyBonus(Message message)
    {
        var r = message.reader();
        r.ReadLong();
        int day = r.ReadByte();
        if (Dialogs._dialogWaiting.Exists())
            Dialogs._dialogWaiting.OnHide();
        var daily = Dialogs.DialogDailyReward;
        daily.SetItemGot(day);
        Owner.StartRoutine(daily.GetSuccess());
        GameInfo.MyProfile.IsReceiveDaily = true;
    }

    // The free chips wait until the lobby has been built after login, so that they show over it.
    private static IEnumerator<Wait?> ShowDialogGetFreeMoney(long chips, string text)
    {
        yield return Wait.Until(() => GameInfo.IsGameLoadDone);
        Dialogs.DialogGetFreeChips.OnShow(true, chips, text);
    }

    private static void SwitchVideoOffers(bool on)
    {
        if (on)
        {
            Dialogs.DialogFreeChip.ActiveWatchVideo();
            Dialogs.DialogBoxFreeChips.ActiveWatchVideo();
        }
        else
        {
            Dialogs.DialogFreeChip.DeactiveWatchVideo();
            Dialogs.DialogBoxFreeChips.DeactiveWatchVideo();
        }
        RewardScreens.VideosChanged();
    }
}
