/*
 * Presses the lobby's buttons as a new guest and checks what a press leads to: a dialog that opens
 * and closes again, chips paid for a video, a spin that starts a countdown, or a link put on the
 * clipboard. NewGuestAsync prepares the lobby and hands the harness to the test, which disposes
 * it. The walk over the buttons takes its names from Buttons, looks up control, dialog and logged
 * event in Route, and gets back to the lobby through Close.
 */
using Tessaro.Core.Model;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Videos;
using Tessaro.Server.Features;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Journeys;

public sealed class LobbyFeaturesJourney
{
    /// <summary>
    /// Read afresh on each use, since the manager belongs to static state and every test here
    /// starts its own game.
    /// </summary>
    private static DialogManager Dialogs => GameController.DialogManager;

    // A new guest, logged in by the login stage's own button, welcomed and with the sale shown.
    private static async Task<(GameHarness, LobbyController)> NewGuestAsync()
    {
        var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        var lobby = game.RunUntilLobby();
        game.ClaimWelcome();
        game.RunUntil(() => lobby.ButtonSale.Node.ActiveSelf, "the sale");
        // The sale throws its stars for as long as it shows.
        game.RunUntil(() => lobby.ButtonSale.Node.GetComponentsInChildren<StarInWinEff>().Count > 0, "the sale's stars");
        return (game, lobby);
    }

    // Closes a dialog the way a player would: its close button, else its quiet way out.
    private static void Close(GameHarness game, BaseDialog dialog)
    {
        // The rating dialog is left by its later button; any other must have an active button
        // named Buttonclose, or First throws. Hidden close buttons are passed over.
        var close = dialog is Economy.Services.DialogRate rate
            ? rate.ButtonLater
            : dialog.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == "Buttonclose" && b.Node.ActiveInHierarchy);
        game.Press(close.Node);
        game.RunUntil(() => !dialog.isShowing, dialog.Node.Name + " to close");
    }

    /// <summary>
    /// The walk presses these in this order within a single game, so each must leave the lobby
    /// usable for the next. A name added here needs an arm in Route, which otherwise throws.
    /// </summary>
    public static TheoryData<string> Buttons =>
    [
        "ButtonSetting", "ButtonVip", "ButtonChallenger", "ButtonFriend", "ButtonLeagues", "ButtonReward", "ButtonGift",
        "ButtonTicket", "ButtonAddChips", "BtnAddChip", "BtnAddGold", "ButtonAccount", "ButtonSale", "ButtonFreeChip",
        "ButtonRate", "BoxFreeChips", "ButtonLuckyBonus",
    ];

    /// <summary>
    /// The dialog comes as a function, so it is looked up when asked for, not when the route is
    /// built. Four buttons lead to the leagues and three to the store, so there the logged event
    /// tells which press was heard. A null event means that none is checked.
    /// </summary>
    private static (Button Button, Func<BaseDialog> Dialog, string? Event) Route(LobbyController lobby, string name) => name switch
    {
        "ButtonSetting" => (lobby.ButtonSetting, () => Dialogs.DialogSetting, "button_setting"),
        "ButtonVip" => (lobby.ButtonVip, () => Dialogs.DialogVip, "button_vip"),
        "ButtonChallenger" => (lobby.ButtonChallenger, () => Dialogs.DialogChallenges, "button_challenger"),
        "ButtonFriend" => (lobby.ButtonFriend, () => Dialogs.DialogBuddy, "button_friend"),
        "ButtonLeagues" => (lobby.ButtonLeagues, () => Dialogs.DialogLeagues, "button_leagues"),
        "ButtonReward" => (lobby.ButtonReward, () => Dialogs.DialogLeagues, "button_reward"),
        "ButtonGift" => (lobby.ButtonGift, () => Dialogs.DialogLeagues, "button_Gift"),
        "ButtonTicket" => (lobby.ButtonTicket, () => Dialogs.DialogLeagues, "button_ticket"),
        "ButtonAddChips" => (lobby.ButtonAddChips, () => Dialogs.DialogStore, "button_add_chips_top"),
        "BtnAddChip" => (lobby.BtnAddChip, () => Dialogs.DialogStore, "button_add_chips_bottom"),
        "BtnAddGold" => (lobby.BtnAddGold, () => Dialogs.DialogStore, "button_add_gold_bottom"),
        "ButtonAccount" => (lobby.ButtonAccount, () => Dialogs.DialogCreateAccount, "button_account"),
        "ButtonSale" => (lobby.ButtonSale, () => Dialogs.DialogBestDeal, "button_sale"),
        "ButtonFreeChip" => (lobby.ButtonFreeChip, () => Dialogs.DialogFreeChip, "button_watch_video"),
        "ButtonRate" => (lobby.ButtonRate, () => Dialogs.DialogRate, "button_rate"),
        "BoxFreeChips" => (lobby.BoxFreeChips, () => Dialogs.DialogBoxFreeChips, "button_box_free_chips"),
        "ButtonLuckyBonus" => (lobby.ButtonLuckyBonus, () => Dialogs.LuckyBonus, null),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Fact]
    public async Task Every_lobby_button_opens_its_feature_which_closes_back_to_the_lobby()
    {
        var (game, lobby) = await NewGuestAsync();
        await using var _ = game;
        foreach (var name in Buttons)
        {
            var (button, dialog, eventName) = Route(lobby, name);
            // Marks where the log stands before the press: with 12 events logged so far, Skip(12)
            // leaves only what came after, so an equal event from earlier cannot satisfy the
            // check.
            int events = game.Platform.AppEvents.Count;
            game.Press(button.Node);
            game.RunUntil(() => dialog().isShowing, name + "'s dialog");
            // A reply from the server may log its own event in the same frames, so the button's is looked for among them.
            if (eventName is not null)
                Assert.Contains(eventName, game.Platform.AppEvents.Skip(events));
            game.Run(0.5);
            Close(game, dialog());
        }
        // Nothing is left over the lobby.
        Assert.Equal(0, Dialogs.ListDialogs.Count(d => d.isShowing && d is not Toast));
    }

    [Fact]
    public async Task The_instant_video_pays_its_chips_and_the_lucky_bonus_button_counts_down_after_a_spin()
    {
        var (game, lobby) = await NewGuestAsync();
        await using var _ = game;
        // The instant video cools down from the lobby's start, then pays.
        Assert.False(lobby.WatchAdsInstant.Interactable);
        game.Clock.Advance(Catalog.InstantVideoCooldown);
        game.RunUntil(() => lobby.WatchAdsInstant.Interactable, "the cooldown's end");
        // Taken before the press, so the comparison holds whether the credit reaches the profile
        // before or after the dialog appears.
        long before = GameInfo.MyProfile.Money;
        game.Press(lobby.WatchAdsInstant.Node);
        game.Videos.End(VideoResult.Finished);
        var chips = Dialogs.DialogPurchaseResult;
        game.RunUntil(() => chips.isShowing, "the video's chips");
        Assert.Contains("watch_ads_success_instant", game.Platform.AppEvents);
        game.RunUntil(() => GameInfo.MyProfile.Money > before, "the chips credited");

        // The free spin is due at once for a new player; after it the button counts down to the next one.
        var spinLabel = lobby.LuckyBonusButton.Text;
        Assert.Equal(Kit.T("FreeSpine").ToUpperInvariant(), spinLabel.Value);
        Assert.True(lobby.LuckyBonusButton.ActiveTween);
        Assert.True(lobby.LuckyBonusButton.FlashEffect.ActiveInHierarchy);
        // Each day of the series shows its picture, passed, today or ahead, and its number.
        int today = GameInfo.LuckyBonusInfo.CurrentDay;
        var days = lobby.LuckyBonusButton.ImageDays;
        // CurrentDay counts from 0 here. Days before it end in 3, the day itself in 2 and later
        // ones in 1: with CurrentDay 2 the seven pictures end in 3, 3, 2, 1, 1, 1, 1.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => SpritePath.LUCKY_BONUS_DAY + (i < today ? "3" : i == today ? "2" : "1")),
            days.Select(d => d.Sprite?.ToString()));
        Assert.Equal(Enumerable.Range(1, 7).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            days.Select(d => d.Node.GetComponentInChildren<Text>()!.Value));
        chips.OnHide();
        game.Press(lobby.ButtonLuckyBonus.Node);
        var slot = Dialogs.LuckyBonus;
        game.Run(0.5);
        game.Press(slot.ButtonSpin.Node);
        game.RunUntil(() => GameInfo.LuckyBonusInfo.TimeRemain > 0, "the next spin's countdown");
        // One more frame lets the label take up the new time. The cast below drops any fraction,
        // so 3599.6 would be shown as 3599.
        game.Step();
        Assert.Equal(FormatUtil.formatTime((long)GameInfo.LuckyBonusInfo.TimeRemain), spinLabel.Value);
        Assert.False(lobby.LuckyBonusButton.ActiveTween);
        Assert.False(lobby.LuckyBonusButton.FlashEffect.ActiveSelf);
    }

    [Fact]
    public async Task Every_press_answers_a_link_the_computer_cannot_open_offers_itself_to_copy_and_more_games_is_not_shown()
    {
        var (game, lobby) = await NewGuestAsync();
        await using var _ = game;
        Assert.False(lobby.ButtonGames.Node.ActiveInHierarchy);
        // Both switches matter: the first makes links fail to open, the second takes away the
        // social apps, so the presses below end in the offer to copy.
        game.Platform.OpensLinks = false;
        game.Platform.Social.HasApps = false;

        // Expects a refused link's alert to be on its way, accepts it with OK and checks that the
        // text reached the clipboard and that the toast says so. The null-conditional lets the
        // wait start before the alert exists.
        void Copied(string text)
        {
            game.RunUntil(() => game.Alert?.CommonDialog!.Title.Value == Kit.T("LinkNotOpened"), "the link's refusal");
            game.Press(game.Alert!.ButtonOK.Node);
            Assert.Equal(text, game.Platform.Clipboard);
            Assert.Equal(Kit.T("LinkCopied"), Dialogs.Toast.TextContent.Value);
        }

        // Free chips: the community link, and the page, which opens on the web where the network's app is missing.
        game.Press(lobby.BoxFreeChips.Node);
        var box = Dialogs.DialogBoxFreeChips;
        game.Run(0.5);
        game.Press(box.BtnJoinDiscord.Node);
        Copied(Res.DISCORD);
        game.Press(box.BtnLikeFanpage.Node);
        // The request for the app stays in the log even though no app answers it; the web address
        // is tried as well, and its refusal gives the copy that is checked next.
        Assert.Contains(game.Platform.Social.Requests, r => r.StartsWith("link tessaro-social://page/", StringComparison.Ordinal));
        Copied(Res.FANPAGE);
        Close(game, box);

        // Buddies: the invitation through the messaging app offers the game's link instead.
        game.Press(lobby.ButtonFriend.Node);
        var buddies = Dialogs.DialogBuddy;
        game.Run(0.5);
        game.Press(buddies.BtnInviteFriendFB.Node);
        Copied(Res.WEBSITE);
        Close(game, buddies);

        // The referral's text message offers its invitation.
        Dialogs.DialogReferrals.OnShow();
        game.Run(0.5);
        game.Press(Dialogs.DialogReferrals.ButtonText.Node);
        // Copied does not serve here: this wait takes any alert, whatever its title, and no toast
        // is checked.
        game.RunUntil(() => game.Alert is not null, "the text message's refusal");
        game.Press(game.Alert!.ButtonOK.Node);
        // Guards the comparison after it, as an empty clipboard would equal an empty invitation.
        Assert.False(string.IsNullOrEmpty(GameInfo.BuddyInfo.ContentShare));
        Assert.Equal(GameInfo.BuddyInfo.ContentShare, game.Platform.Clipboard);
    }
}
