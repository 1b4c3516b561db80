/*
 * Supplies bench scenes for the lucky bonus, the daily and first-login rewards, the free-chip
 * dialogs and the sandbox video. None of them opens a stage: a scene writes the state it needs
 * into GameInfo and then shows its dialog. The lucky-bonus scenes share LuckyBonusData, which
 * rewrites the same LuckyBonusInfo object each time, so it has to run before OnShow.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The lucky bonus, the rewards, the videos, and the rate and settings dialogs.</summary>
    private static IBenchScene[] Rewards =>
    [
        new GameShot("lucky-bonus-free", () =>
        {
            LuckyBonusData(timeRemain: 0, currentDay: 2);
            GameController.DialogManager.LuckyBonus.OnShow();
        }),
        new GameShot("lucky-bonus-mega", () =>
        {
            LuckyBonusData(timeRemain: 9_000, currentDay: 6);
            GameController.DialogManager.LuckyBonus.OnShow();
        }),
        new GameShot("lucky-bonus-win", () =>
        {
            LuckyBonusData(timeRemain: 0, currentDay: 3);
            var dialog = GameController.DialogManager.LuckyBonus;
            dialog.OnShow();
            // The win is passed in directly once the dialog is shown, so the scene needs no spin
            // to reach this state.
            dialog.OnWin(45_000, 1_329_500, [5, 5, 5]);
        }),
        new GameShot("lucky-bonus-help", () =>
        {
            LuckyBonusData(timeRemain: 9_000, currentDay: 2);
            GameController.DialogManager.LuckyBonusHelp.OnShow(10);
        }),
        new GameShot("daily-reward", () =>
        {
            var me = GameInfo.MyProfile;
            me.DailyLogin = 3;
            me.DailyMoney = 1_000;
            me.DailyVipLevel = 3;
            // Marked as not yet received, so the dialog opens with the reward still to be
            // collected.
            me.IsReceiveDaily = false;
            GameController.DialogManager.DialogDailyReward.OnShow();
        }),
        new GameShot("first-login", () =>
        {
            // The same amount as ShotFirstLoginChips, set here again because this scene does not
            // go through OpenLogin.
            GameInfo.MoneyFirstLogin = 100_000;
            GameInfo.MyProfile.TypeLogin = 0;
            GameController.DialogManager.DialogFirstLogin.OnShow();
        }),
        new GameShot("free-chips-notice", () =>
            GameController.DialogManager.DialogGetFreeChips.OnShow(true, 10_000, Kit.T(Core.Protocol.ListernerServer.ShareRewardKey))),
        new GameShot("free-chip", () =>
        {
            GameController.DialogManager.DialogFreeChip.OnShow();
            // Called after OnShow, so that showing the dialog cannot undo the video state chosen
            // here.
            GameController.DialogManager.DialogFreeChip.ActiveWatchVideo();
        }),
        new GameShot("box-free-chips", () =>
        {
            GameController.DialogManager.DialogBoxFreeChips.OnShow();
            GameController.DialogManager.DialogBoxFreeChips.DeactiveWatchVideo();
        }),
        new GameShot("sandbox-video", () => GameController.AdsController.ShowAd(() => { })),
    ];

    private static void LuckyBonusData(float timeRemain, int currentDay)
    {
        var info = GameInfo.LuckyBonusInfo;
        info.TimeRemain = timeRemain;
        info.CurrentDay = currentDay;
        // Days count from 1 while the index counts from 0: the first entry is day 1 with bonus 0,
        // the last is day 7 with bonus 100.
        info.SpinDays = [.. new[] { 0, 10, 20, 30, 40, 50, 100 }.Select((b, i) => new SpinDay { Day = i + 1, Bonus = b })];
        // The winnings grow with the gold staked: 2 gold gives 6,000,000 and 50 gold gives
        // 150,000,000.
        info.SpinStakes = [.. new long[] { 2, 10, 50 }.Select(g => new SpinStake { Gold = g, MoneyWin = 3_000_000 * g })];
        // Cleared so that help values set earlier do not carry over into the scene.
        info.HelpValues = null;
        info.ValueFreeSpin = 1;
        info.ValueVideoAds = 2;
        info.ValueGoldSpin = 1;
        info.NumVideoAdsSpinRemain = 3;
        // Replaces the whole entry for tier 2 and leaves other tiers alone. StoreData writes a
        // Silver tier with a spin bonus of 5 under the same key, so on shared state the later call
        // wins.
        GameInfo.VipTierInfos[2] = new VipTierInfo { Id = 2, Name = "Silver", PercentSpinBonus = 10 };
    }
}
