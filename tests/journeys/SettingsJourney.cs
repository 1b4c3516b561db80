/*
 * Follows the player's settings through the dialogs that change them: sound, chat bubbles,
 * password, logout, help links and rating. Every journey registers an account through
 * AccountInLobbyAsync and opens the panel with OpenSettings. What is stored on the device is read
 * through Data and the running state through GameInfo; restarting the game shows which choices and
 * which login are kept. Panels and the lobby belong to one run, so they are fetched again after a
 * restart.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Economy.Services;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Ui;

namespace Tessaro.Journeys;

public sealed class SettingsJourney
{
    private const string Email = "settings@example.com";
    /// <summary>
    /// The account is registered with Secret; NewSecret is what the password change asks for, and
    /// what the next start has to log in with.
    /// </summary>
    private const string Secret = "Old-Secret-1";
    private const string NewSecret = "New-Secret-2";

    /// <summary>
    /// Both properties look their object up at each use, so they follow a restart, whereas a local
    /// such as settings or lobby keeps pointing at the run before.
    /// </summary>
    private static DialogManager Dialogs => GameController.DialogManager;
    private static DataGame Data => Preference.Instance.DataGame;

    // An account made from the lobby's account button, then logged in with its password.
    private static async Task<(GameHarness, LobbyController)> AccountInLobbyAsync()
    {
        var game = await GameHarness.StartAsync();
        var login = game.RunUntilLogin();
        game.Press(login.ButtonLoginAccount.Node);
        var create = Dialogs.DialogCreateAccount;
        game.RunUntil(() => create.isShowing, "the registration");
        create.IFEmail.Value = Email;
        create.IFPassword.Value = Secret;
        create.IFConfirmPassword.Value = Secret;
        game.Press(create.ButtonCreate.Node);
        var lobby = game.RunUntilLobby();
        game.ClaimWelcome();
        return (game, lobby);
    }

    /// <summary>
    /// Needs the lobby of the current run. The short run after the panel shows lets its opening
    /// finish before anything on it is pressed.
    /// </summary>
    private static DialogSetting OpenSettings(GameHarness game, LobbyController lobby)
    {
        game.Press(lobby.ButtonSetting.Node);
        var settings = Dialogs.DialogSetting;
        game.RunUntil(() => settings.isShowing, "the settings");
        game.Run(0.5);
        return settings;
    }

    [Fact]
    public async Task Sound_and_bubbles_are_kept_after_a_restart_the_password_changes_and_the_logout_sticks()
    {
        var (game, lobby) = await AccountInLobbyAsync();
        // A deconstructed tuple cannot be declared with await using, so this second name takes
        // over the disposal of the game.
        await using var _ = game;

        var settings = OpenSettings(game, lobby);
        Assert.True(settings.ToggleSound.Checked);
        Assert.True(settings.ManagePassword.ActiveSelf);
        // The sound starts switched on, so one press turns it off. The switches reach the stored
        // data when the panel closes, which is why the checks for false come only after the
        // backdrop press.
        game.Press(settings.ToggleSound.Node);
        game.Press(settings.ToggleChatPopup.Node);
        // Pressed but not yet closed: the sounds still play.
        Assert.True(Data.IsSound);

        game.Press(settings.ButtonManagePassword.Node);
        var change = Dialogs.DialogChangePassword;
        game.RunUntil(() => change.isShowing, "the password change");
        var toast = Dialogs.Toast;
        // The server's notice tells the outcome; only a change it made replaces the kept password.
        foreach (var (old, notice, kept) in new[]
        {
            ("Not-The-Secret", "The old password is not correct.", Secret),
            (Secret, "Your password has been changed.", NewSecret),
        })
        {
            // The new password is the same in both rounds, so the old one alone decides the
            // outcome: the wrong one leaves Secret in place, the right one puts NewSecret there.
            change.IFOldPassword.Value = old;
            change.IFNewPassword.Value = NewSecret;
            change.IFConfirmPassword.Value = NewSecret;
            game.Press(change.ButtonUpdate.Node);
            // The text is compared as well as the toast's presence, so a notice from the round
            // before cannot end the wait.
            game.RunUntil(() => toast.isShowing && toast.TextContent.PlainText == notice, "the server's notice");
            Assert.Equal(kept, Data.PassWord);
            // The password is kept in two places, the game data and the harness's secret store,
            // and they have to agree after a refusal as well as after a change.
            Assert.Equal(kept, game.Secrets.Read());
            // Gives the toast time to go before the next round raises its own.
            game.Run(4);
        }
        game.Press(change.CommonDialog!.ButtonClose!.Node);
        game.RunUntil(() => !change.isShowing, "the password change to close");

        game.Press(settings.ButtonBackdrop.Node);
        game.RunUntil(() => !settings.isShowing, "the settings to close");
        Assert.False(Data.IsSound);
        Assert.False(Data.ChatBubbles);

        // The account made is the stored login: the next start logs it in by itself, with the new password.
        game.Restart();
        lobby = game.RunUntilLobby();
        Assert.Equal(DataGame.LOGIN_ACCOUNT, Data.TypeLogin);
        // The stored login kind and the server's are separate figures. The server's 0 is the kind
        // for which AccountEntries shows the password entry.
        Assert.Equal(0, GameInfo.MyProfile.TypeLogin);
        // A later login offers today's daily reward first.
        var daily = Dialogs.DialogDailyReward;
        game.RunUntil(() => daily.isShowing, "the daily reward");
        game.Run(0.5);
        // The button is found by its node's name among the panel's children, so renaming the node
        // in the template makes First throw.
        game.Press(daily.Node.GetComponentsInChildren<Engine.Ui.Controls.Button>().First(b => b.Node.Name == "Buttonclose").Node);
        game.RunUntil(() => !daily.isShowing, "the daily reward to close");
        // A panel never shown since the start holds its template's switches: hiding it, as the name reply does,
        // leaves the player's choice alone.
        Dialogs.DialogSetting.OnHide();
        Assert.False(Data.IsSound);
        Assert.False(Data.ChatBubbles);
        settings = OpenSettings(game, lobby);
        Assert.False(settings.ToggleSound.Checked);
        Assert.False(settings.ToggleChatPopup.Checked);

        game.Press(settings.ButtonLogout.Node);
        game.RunUntilLogin();
        // The logout ends only the running login: the stored kind and user name stay, and the
        // restart below logs in from them.
        Assert.False(GameInfo.IsLogined);
        Assert.Equal(DataGame.LOGIN_ACCOUNT, Data.TypeLogin);
        Assert.Equal(Email, Data.UserName);

        // The stored login outlives the logout: the next start logs in again by itself.
        game.Restart();
        game.RunUntilLobby();
        Assert.True(GameInfo.IsLogined);
    }

    /// <summary>
    /// The id is fixed at 1000 in the test, and for it only the exact name Player2985 shows the
    /// name entry; Player2986, one digit off, hides it. Login kinds 1 and 2 hide both entries even
    /// with the matching name.
    /// </summary>
    public static TheoryData<int, string, bool, bool> AccountEntries => new()
    {
        // The server's login kind, the name, and whether the password and the name entries show.
        { 0, "Player2985", true, true },
        { 0, "Player2986", true, false },
        { 1, "Player2985", false, false },
        { 2, "Player2985", false, false },
    };

    [Theory]
    [MemberData(nameof(AccountEntries))]
    public async Task The_account_entries_show_by_the_login_and_the_name_the_server_gave(int typeLogin, string name,
        bool password, bool changeName)
    {
        var (game, lobby) = await AccountInLobbyAsync();
        await using var _ = game;
        var me = GameInfo.MyProfile;
        // These replace what the server gave and are set before the panel opens, since the entries
        // are checked straight after its opening.
        me.ID = "1000";
        me.Name = name;
        me.TypeLogin = typeLogin;
        var settings = OpenSettings(game, lobby);
        Assert.Equal(password, settings.ManagePassword.ActiveSelf);
        Assert.Equal(changeName, settings.ChangeName.ActiveSelf);
    }

    [Fact]
    public async Task The_help_opens_its_links_and_the_rate_dialog_its_store_page()
    {
        var (game, lobby) = await AccountInLobbyAsync();
        await using var _ = game;
        var settings = OpenSettings(game, lobby);
        game.Press(settings.ButtonHelp.Node);
        var help = Dialogs.DialogSettingDetail;
        game.RunUntil(() => help.isShowing, "the help");
        game.Run(0.5);
        foreach (var link in new[] { help.BtnFBFanpage, help.BtnFBGroup, help.BtnDiscord, help.BtnPolicy })
            game.Press(link.Node);
        // Links and events are compared in the order of the presses; TakeLast leaves out whatever
        // was recorded earlier in the run.
        Assert.Equal(["https://tessaro.example/community", "https://tessaro.example/group", "https://tessaro.example/chat",
            "https://tessaro.example/"], game.Platform.OpenedLinks.TakeLast(4));
        Assert.Equal(["link_help_BFanpage", "link_help_FBGroup", "link_help_Discord", "link_help_Policy"],
            game.Platform.AppEvents.TakeLast(4));
        // The help lies over the settings, so closing it must leave the settings open, and they
        // are closed by their own backdrop before the lobby's rate button is pressed.
        game.Press(help.ButtonBackdrop.Node);
        game.RunUntil(() => !help.isShowing, "the help to close");
        Assert.True(settings.isShowing);
        game.Press(settings.ButtonBackdrop.Node);
        game.RunUntil(() => !settings.isShowing, "the settings to close");

        game.Press(lobby.ButtonRate.Node);
        var rate = Dialogs.DialogRate;
        game.Run(0.5);
        game.Press(rate.ButtonRateNow.Node);
        Assert.Equal(DialogRate.StorePage, game.Platform.OpenedLinks.Last());
        // Rating now leaves the dialog open and the star prompt's answer untouched.
        Assert.True(rate.isShowing);
        Assert.False(Data.Rate5);
        game.Press(rate.ButtonNoThanks.Node);
        game.RunUntil(() => !rate.isShowing, "the rate dialog to close");

        var stars = Dialogs.DialogRateAdvance;
        stars.OnShow();
        game.Run(0.5);
        // Unlike the rate button above, this one records the answer in Rate5 and closes its dialog
        // within the press, so no run is needed before the checks.
        game.Press(stars.Btn14Stars.Node);
        Assert.True(Data.Rate5);
        Assert.False(stars.isShowing);
        Assert.Equal(DialogRate.StorePage, game.Platform.OpenedLinks.Last());
        Assert.Contains("dialog_rate5star_14", game.Platform.AppEvents);
    }
}
