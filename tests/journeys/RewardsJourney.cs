/*
 * Plays the reward features end to end: the first-login chips, the lucky bonus slot, rewarded
 * videos, the share, the daily reward and a second video service. Each journey starts a
 * GameHarness of its own and logs in as a guest through LogInAsync, which then writes known
 * figures into the static GameInfo. From there a journey presses buttons, ends videos by hand and
 * runs the game until the awaited state appears. Balances and dialogs are read through GameInfo
 * and GameController, so the login has to be over before either is used.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Protocol;
using Tessaro.Economy.Services;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;

namespace Tessaro.Journeys;

public sealed class RewardsJourney
{
    /// <summary>
    /// One bonus per day, by position: LogInAsync makes index 0 into day 1 with a bonus of 0, and
    /// index 6 into day 7 with 100.
    /// </summary>
    private static readonly int[] SeriesBonus = [0, 10, 20, 30, 40, 50, 100];

    // The login and lobby screens fill these from the login's messages; the journey logs in underneath them and
    // fills what they would, with the built-in server's own figures.
    private static async Task<GameHarness> LoggedInAsync()
    {
        var game = await GameHarness.StartAsync();
        await LogInAsync(game);
        return game;
    }

    /// <summary>
    /// Nothing is awaited inside: RunUntil drives the game in place, so the login is complete when
    /// the method returns its finished task.
    /// </summary>
    private static Task LogInAsync(GameHarness game)
    {
        // The guest login is sent only once the log shows the game-info command, so that it goes
        // out over a connection that is up.
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the connection");
        SendData.DoPlayAsGuest(game.Platform.DeviceId);
        game.RunUntilLobby();
        // The figures are written after the lobby is reached, so the messages handled on the way
        // there cannot overwrite them.
        var info = GameInfo.LuckyBonusInfo;
        info.TimeRemain = 0;
        info.CurrentDay = 0;
        info.SpinDays = [.. SeriesBonus.Select((b, i) => new SpinDay { Day = i + 1, Bonus = b })];
        // Each gold piece staked is worth 3,000,000 chips at the top, so the stakes of 2, 10 and
        // 50 offer 6,000,000, 30,000,000 and 150,000,000.
        info.SpinStakes = [.. new long[] { 2, 10, 50 }.Select(g => new SpinStake { Gold = g, MoneyWin = 3_000_000 * g })];
        info.NumVideoAdsSpinRemain = 3;
        info.ValueFreeSpin = 1;
        info.ValueVideoAds = 2;
        info.ValueGoldSpin = 1;
        GameInfo.MyProfile.Money = 50_000;
        GameInfo.MyProfile.Gold = 20;
        GameInfo.MoneyFirstLogin = 100_000;
        GameInfo.IsGameLoadDone = true;
        return Task.CompletedTask;
    }

    // The symbols of the server's last spin reply: win, balance, then a byte count and one byte per reel.
    private static int[] LastSpinSymbols(RecordingRelay relay)
    {
        // The last spin reply is taken, so call this after the spin in question has been answered;
        // it throws if the relay has kept none.
        var reply = relay.Messages.Last(m => m.Command == Wire.CMDClient.CMD_SPIN).Payload;
        // Win and balance fill bytes 0 to 15, so the count sits at 16 and the symbols start at 17.
        // A count of 3 reads bytes 17, 18 and 19.
        return [.. reply.AsSpan(17, reply[16]).ToArray().Select(b => (int)b)];
    }

    [Fact]
    public async Task First_login_chips_then_a_free_spin_a_change_to_mega_a_gold_spin_a_video_spin_and_the_help()
    {
        // The game reaches the server through a relay that keeps what the server sent.
        await using var game = await GameHarness.StartAsync(recorded: true);
        var relay = game.Relay;
        await LogInAsync(game);
        var dialogs = GameController.DialogManager;

        var welcome = dialogs.DialogFirstLogin;
        welcome.OnShow();
        Assert.Equal(50_000, welcome.Money);
        game.Press(welcome.ButtonClaim.Node);
        game.RunUntil(() => !welcome.isShowing, "the welcome to close");

        var slot = dialogs.LuckyBonus;
        slot.OnShow();
        game.Run(0.5);
        Assert.True(slot.IsFree);
        // Read once, before the first spin. TotalWinnings adds up over the spins and a gold spin
        // takes no chips, so this figure plus the total is the expected balance after the free
        // spin and again after the gold one.
        long before = GameInfo.MyProfile.Money;
        game.Press(slot.ButtonSpin.Node);
        game.RunUntil(() => slot.TotalWinnings > 0 && !slot.IsFree, "the free spin's win and the change to mega");
        // The chips the dialog counted up are the chips the server credited.
        Assert.Equal(before + slot.TotalWinnings, GameInfo.MyProfile.Money);
        Assert.Equal(LastSpinSymbols(relay), slot.Slot.SlotColumns.Select(c => c.Id));

        // The raised stake holds through a change of stake and back.
        long total = slot.TotalWinnings;
        // Item 0 is the stake of 2 gold, which reads 4 while raised; item 1 reads its plain 10.
        // Pressing 0, 1 and 0 again must therefore give 4, 10, 4.
        game.Press(slot.SpinStakeItems[0].Button.Node);
        Assert.Equal(4, slot.CurrentStake);
        game.Press(slot.SpinStakeItems[1].Button.Node);
        Assert.Equal(10, slot.CurrentStake);
        game.Press(slot.SpinStakeItems[0].Button.Node);
        Assert.Equal(4, slot.CurrentStake);
        // The win can be counted up while the reels still turn, so the next spin is pressed only
        // after they stop.
        game.RunUntil(() => !slot.Slot.IsSpin, "the reels to settle");
        game.Press(slot.ButtonSpin.Node);
        game.RunUntil(() => slot.TotalWinnings > total, "the gold spin's win");
        Assert.Equal(before + slot.TotalWinnings, GameInfo.MyProfile.Money);
        Assert.Equal(LastSpinSymbols(relay), slot.Slot.SlotColumns.Select(c => c.Id));

        game.RunUntil(() => !slot.Slot.IsSpin, "the reels to settle");
        // Taken again after the gold spin; with the older total the wait for the video spin's win
        // would hold at once.
        total = slot.TotalWinnings;
        game.Press(slot.VideoAdsSpin.Node);
        // Assert.Single also proves that one video only was shown so far. The spin itself follows
        // when the video ends as finished, and uses up one of the 3 video spins set at login.
        Assert.Equal("rewardedVideo", Assert.Single(game.Videos.Shown));
        game.Videos.End(VideoResult.Finished);
        game.RunUntil(() => slot.TotalWinnings > total, "the video spin's win");
        Assert.Equal(2, GameInfo.LuckyBonusInfo.NumVideoAdsSpinRemain);

        game.Press(slot.ButtonHelp.Node);
        var help = dialogs.LuckyBonusHelp;
        Assert.True(help.isShowing);
        Assert.Equal("$3,000,000", help.TiersValue[1].Value);
        // Back in mega mode after the video spin, the raised stake of 4 holds until the next opening.
        Assert.Equal(4, slot.CurrentStake);
        // This tier follows the stake: 3,000,000 times the raised 4, where the plain stake of 2
        // would give 6,000,000.
        Assert.Equal("$12,000,000", help.TiersValue[2].Value);
        help.OnHide();
        slot.OnHide();
        game.Run(0.5);
        slot.OnShow();
        Assert.Equal(2, slot.CurrentStake);
        Assert.Contains("spin_free", game.Platform.AppEvents);
        Assert.Contains("spin_gold", game.Platform.AppEvents);
        Assert.Contains("watch_ads_success_spin", game.Platform.AppEvents);
    }

    [Fact]
    public async Task A_spin_closed_early_still_writes_its_balance_unless_a_newer_one_came()
    {
        await using var game = await LoggedInAsync();
        var slot = GameController.DialogManager.LuckyBonus;
        slot.OnShow();
        game.Run(0.5);
        long before = GameInfo.MyProfile.Money;
        game.Press(slot.ButtonSpin.Node);
        // The reply is in and the reels are turning, but the dialog has not yet written the
        // balance; this is the moment at which closing matters.
        game.RunUntil(() => slot.Slot.IsSpin, "the spin's reply");
        game.Press(slot.ButtonClose.Node);
        Assert.True(GameInfo.MyProfile.Money > before, "closing during the reels writes the spin's balance");

        long credited = GameInfo.MyProfile.Money;
        slot.OnShow();
        game.Run(0.5);
        GameInfo.LuckyBonusInfo.TimeRemain = 0;
        // Puts the dialog into its paid mode, so the next press is a gold spin.
        slot.SetFree(false);
        game.Press(slot.ButtonSpin.Node);
        game.RunUntil(() => slot.Slot.IsSpin, "the gold spin's reply");
        // The 7 plays a newer balance that arrives while the reels turn. The run of 6 that follows
        // lets the spin end, and its older balance must not replace the 7.
        GameInfo.MyProfile.Money = 7;
        game.Run(6);
        Assert.Equal(7, GameInfo.MyProfile.Money);
        Assert.True(credited > 0);
    }

    [Fact]
    public async Task Videos_for_chips_until_the_limit_with_a_skip_then_the_share_and_the_daily_reward()
    {
        await using var game = await LoggedInAsync();
        var dialogs = GameController.DialogManager;
        game.RunUntil(() => GameInfo.NumVideoAdsRemain == 5, "the videos left today");

        var free = dialogs.DialogFreeChip;
        free.OnShow();
        game.Run(0.5);
        game.Press(free.ButtonWatch.Node);
        // A skipped video uses up nothing: the loop below still starts from 5, and its first
        // finished video brings the count to 4.
        game.Videos.End(VideoResult.Skipped);
        Assert.Equal("Don't skip video!", dialogs.Toast.TextContent.PlainText);
        Assert.True(dialogs.Toast.isShowing);
        Assert.False(game.Log.Saw("watched video"));

        var box = dialogs.DialogBoxFreeChips;
        // Each round spends one video, so left goes 5, 4, 3, 2, 1 while the awaited count goes 4,
        // 3, 2, 1, 0. The box is reopened only if it is no longer showing.
        for (int left = 5; left > 0; left--)
        {
            if (!box.isShowing)
            {
                box.OnShow();
                game.Run(0.5);
            }
            game.Press(box.BtnWatchVideoAds.Node);
            game.Videos.End(VideoResult.Finished);
            int expected = left - 1;
            game.RunUntil(() => GameInfo.NumVideoAdsRemain == expected, "the video's credit");
            // The credit is shown as a purchase result of chips, without VIP points.
            Assert.True(dialogs.DialogPurchaseResult.isShowing);
            Assert.Equal(("Congratulations!", "$15K CHIPS!", ""), (dialogs.DialogPurchaseResult.Title.Value,
                dialogs.DialogPurchaseResult.ValueText.Value, dialogs.DialogPurchaseResult.VippointText.Value));
            dialogs.DialogPurchaseResult.OnHide();
        }
        // At 0 videos the two dialogs differ: the box disables its button, while the free-chip
        // dialog hides its own.
        Assert.False(box.BtnWatchVideoAds.Interactable);
        Assert.False(free.ButtonWatch.Node.ActiveSelf);

        // The share goes through the social network's own dialog; what it sends when the share is not cancelled:
        SendData.FacebookAction(1);
        game.RunUntil(() => dialogs.DialogGetFreeChips.isShowing, "the share's reward");
        Assert.Equal("$10K CHIPS!", dialogs.DialogGetFreeChips.ValueText.Value);
        dialogs.DialogGetFreeChips.OnHide();

        var me = GameInfo.MyProfile;
        me.DailyLogin = 1;
        me.DailyMoney = 1_000;
        me.DailyVipLevel = 1;
        me.IsReceiveDaily = false;
        var daily = dialogs.DialogDailyReward;
        daily.OnShow();
        game.Run(0.5);
        game.Press(daily.Cells[0].ButtonGet.Node);
        game.RunUntil(() => me.IsReceiveDaily, "the daily reward");
        Assert.False(daily.Cells[0].ButtonGet.Interactable);
        // After the chips, the calendar is seen fading and shrinking away before it closes.
        byte shade = daily.BackgroundBlur!.Color.Alpha;
        // This length lands in the middle of the closing animation: the shade is below its start
        // but not yet 0, and the content has shrunk to between 0.9 and 0.99. A change to the
        // animation's timing moves that window.
        game.Run(2.15);
        Assert.True(daily.isShowing);
        Assert.InRange(daily.BackgroundBlur.Color.Alpha, 1, shade - 1);
        Assert.InRange(daily.ContentDialog.Scale.X, 0.9f, 0.99f);
        game.RunUntil(() => !daily.isShowing, "the calendar to close");
        Assert.Contains("Daily_Reward_1", game.Platform.AppEvents);
    }
    [Fact]
    public async Task The_second_video_service_logs_a_video_as_it_goes_rewards_it_once_and_tells_when_none_is_loaded()
    {
        await using var game = await LoggedInAsync();
        var admob = GameController.AdmobController;
        var videos = game.MobileVideos;
        int rewarded = 0;

        // The opened and started events are raised inside ShowAd, so the log is checked with no
        // run between.
        admob.ShowAd(() => rewarded++);
        Assert.True(game.Log.Saw("HandleRewardBasedVideoOpened event received"));
        Assert.True(game.Log.Saw("HandleRewardBasedVideoStarted event received"));
        videos.Leave();
        Assert.True(game.Log.Saw("HandleRewardBasedVideoLeftApplication event received"));
        videos.End(VideoResult.Finished);
        Assert.Equal(1, rewarded);
        Assert.True(game.Log.Saw("HandleRewardBasedVideoClosed event received"));

        // A skipped video pays nothing; without a loaded video the player is told and nothing is shown.
        admob.ShowAd(() => rewarded++);
        videos.End(VideoResult.Skipped);
        // With nothing loaded, ShowAd leaves the reward count at 1 and the shown videos at 2, and
        // raises the alert instead.
        videos.IsLoaded = false;
        admob.ShowAd(() => rewarded++);
        Assert.Equal(1, rewarded);
        Assert.Equal(2, videos.Shown.Count);
        Assert.NotNull(game.Alert);
    }
}
