/*
 * Covers the ways into the game and back in: guest, account and social network, each with its
 * refusals and with a restart that reuses the stored login. A test drives the real dialogs through
 * GameHarness, then compares three places: the stored login in Data and game.Secrets, the profile
 * the server sent, and the log of what was sent. The log only grows and outlives a restart, so
 * checks that something was not sent come before the step that sends it, or compare counts. The
 * last tests cover sharing and analytics events, which go through the same scripted platform.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Social;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Login;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Journeys;

public sealed class LoginJourney
{
    private const string Email = "marisol@example.com";
    /// <summary>
    /// Mixed case on purpose: its lower-case form serves as a confirmation that does not match. It
    /// is also distinctive enough to search the log for.
    /// </summary>
    private const string Secret = "Tr1cky-Secret";
    /// <summary>
    /// The server's own wording, compared as it is, while the game's texts are looked up with
    /// Kit.T.
    /// </summary>
    private const string WrongPassword = "The user name or the password is not correct.";

    /// <summary>
    /// Read anew at each use, so a check after a restart sees what Preference.Instance holds then.
    /// </summary>
    private static DataGame Data => Preference.Instance.DataGame;

    [Fact]
    public async Task A_new_player_plays_as_a_guest_and_comes_back_as_one()
    {
        await using var game = await GameHarness.StartAsync();
        var login = game.RunUntilLogin();
        // A guest gets half of what the social network's first login brings; the banner promises no more.
        Assert.Equal("$50K free chips on your first day, $100K with Social", login.MoneyFirstLogin.Value);

        game.Press(login.ButtonPlayAsGuest.Node);
        // The kind of login is stored on the press, before the server has answered.
        Assert.Equal(DataGame.LOGIN_GUEST, Data.TypeLogin);
        Assert.Equal(Kit.T("LoggingIn"), game.Dialogs.DialogAlert.CommonDialog!.Title.Value);
        game.RunUntilLobby();
        // The profile numbers the kinds of login in its own way: 2 is a guest here, while the
        // tests below expect 0 for an account and 1 for the social network.
        Assert.Equal(2, GameInfo.MyProfile.TypeLogin);
        Assert.Null(game.Alert);
        Assert.Contains("scene_login", game.Platform.AppEvents);
        Assert.Contains("sc_login_button_guest", game.Platform.AppEvents);

        // The stored guest login goes straight on: the login stage never opens.
        game.Restart();
        // The check sits inside the condition, so it is repeated while the game runs and catches a
        // login stage that opens only for a moment.
        game.RunUntil(() =>
        {
            Assert.Null(game.Login);
            return game.Lobby is not null;
        }, "the lobby without the login stage");
    }

    [Fact]
    public async Task An_account_is_made_then_logged_in_and_a_restart_logs_in_by_itself()
    {
        await using var game = await GameHarness.StartAsync();
        var login = game.RunUntilLogin();

        // No account on this device yet: the account button offers to make one.
        game.Press(login.ButtonLoginAccount.Node);
        var create = game.Dialogs.DialogCreateAccount;
        game.RunUntil(() => create.isShowing, "the registration");
        create.IFEmail.Value = Email;
        create.IFPassword.Value = Secret;
        // The empty confirmation must be reported as a missing field, and the lower-case one as a
        // mismatch, which shows that the comparison respects case.
        foreach (var (confirmation, problem) in new[] { ("", "PleaseCompleleAllFields"), (Secret.ToLowerInvariant(), "PasswordNotMatch") })
        {
            create.IFConfirmPassword.Value = confirmation;
            game.Press(create.ButtonCreate.Node);
            Assert.Equal(Kit.T(problem), game.Alert?.TextContent.Value);
            // Each alert is closed before the next try, so the following round cannot pass on the
            // old one.
            game.Press(game.Alert!.ButtonOK.Node);
        }
        // Both mistakes were caught on the device. This has to be checked before the good try,
        // which does send the command.
        Assert.False(game.Log.Saw("Send: CMD_REGISTER"));

        create.IFConfirmPassword.Value = Secret;
        game.Press(create.ButtonCreate.Node);
        game.RunUntilLobby();
        // The account the server made is the stored login from now on.
        Assert.Equal((DataGame.LOGIN_ACCOUNT, Email, Secret), (Data.TypeLogin, Data.UserName, game.Secrets.Read()));

        game.Restart();
        game.RunUntilLobby();
        Assert.Equal(0, GameInfo.MyProfile.TypeLogin);
        // Searches the whole log, so it covers the registration as well as the login after the
        // restart.
        AssertNeverLogged(game, Secret);
    }

    [Fact]
    public async Task A_refused_registration_or_login_keeps_the_stored_account()
    {
        // The first half only prepares the ground: an account is made, then logged out, so that
        // there is something stored to lose.
        await using var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonLoginAccount.Node);
        var create = game.Dialogs.DialogCreateAccount;
        Fill(create, Email, Secret);
        game.Press(create.ButtonCreate.Node);
        game.RunUntilLobby();
        game.ClaimWelcome();
        game.Press(game.Lobby!.ButtonSetting.Node);
        game.Run(0.5);
        game.Press(game.Dialogs.DialogSetting.ButtonLogout.Node);

        // The address is taken: the server refuses, and the stored account stays.
        var login = game.RunUntilLogin();
        game.Run(0.5);
        game.Press(login.ButtonLoginAccount.Node);
        var dialog = game.Dialogs.DialogLoginAccount;
        game.RunUntil(() => dialog.isShowing, "the account login");
        // Logging out keeps the account's address, and the dialog offers it again.
        Assert.Equal(Email, dialog.IFEmail.Value);
        game.Press(dialog.ButtonReg.Node);
        // The same address with another password: had the refused attempt been stored, the
        // password would give it away.
        Fill(create, Email, "Another-Secret");
        game.Press(create.ButtonCreate.Node);
        // The alert is recognised by its title, since the reason is the server's to word.
        game.RunUntil(() => game.Alert?.CommonDialog!.Title.Value == Kit.T("RegFailed"), "the refused registration");
        game.Press(game.Alert!.ButtonOK.Node);
        Assert.Equal((DataGame.LOGIN_ACCOUNT, Email, Secret), (Data.TypeLogin, Data.UserName, game.Secrets.Read()));

        game.Press(create.ButtonAlreadlyAcc.Node);
        game.RunUntil(() => dialog.isShowing, "the account login");
        // Address and password both differ from the stored ones, so overwriting either would show
        // in the check below.
        dialog.IFEmail.Value = "someone.else@example.com";
        dialog.IFPass.Value = "Not-The-Secret";
        game.Press(dialog.ButtonLogin.Node);
        game.RunUntil(() => game.Alert?.TextContent.Value == WrongPassword, "the refused login");
        game.Press(game.Alert!.ButtonOK.Node);
        Assert.Equal((DataGame.LOGIN_ACCOUNT, Email, Secret), (Data.TypeLogin, Data.UserName, game.Secrets.Read()));

        // The final proof that the stored pair is intact: it still logs in without any dialog.
        game.Restart();
        game.RunUntilLobby();
        Assert.Equal(0, GameInfo.MyProfile.TypeLogin);
    }

    [Fact]
    public async Task Without_protected_storage_an_account_s_next_start_asks_for_the_password_and_says_why()
    {
        await using var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonLoginAccount.Node);
        var create = game.Dialogs.DialogCreateAccount;
        Fill(create, Email, Secret);
        game.Press(create.ButtonCreate.Node);
        game.RunUntilLobby();
        game.ClaimWelcome();
        Assert.Null(game.Alert);

        // The system's keyring is gone: the password lasts one run.
        game.Secrets.IsPersistent = false;
        // Two starts, because logging in on the first must not change anything for the second: it
        // has to ask and explain again.
        for (int start = 0; start < 2; start++)
        {
            // Counted before the restart, as the log carries on across it. The number must stay
            // the same until the player confirms.
            int logins = Logins(game);
            game.Restart();
            game.RunUntilLogin();
            var dialog = game.Dialogs.DialogLoginAccount;
            game.RunUntil(() => dialog.isShowing, "the account login");
            Assert.Equal(Email, dialog.IFEmail.Value);
            Assert.Null(game.Alert);
            // With no password at hand, no login may go out on its own; the dialog opens instead.
            Assert.Equal(logins, Logins(game));

            // The first login of the run says why the password is asked for; its OK logs in.
            dialog.IFPass.Value = Secret;
            game.Press(dialog.ButtonLogin.Node);
            Assert.Equal(Kit.T("PasswordNotKept"), game.Alert?.TextContent.Value);
            // The notice comes before the login, not after it: nothing is sent until its OK is
            // pressed.
            Assert.Equal(logins, Logins(game));
            game.Press(game.Alert!.ButtonOK.Node);
            game.RunUntilLobby();
            // Exactly one more: the OK sends the login once.
            Assert.Equal(logins + 1, Logins(game));
        }

        static int Logins(GameHarness game) => game.Log.Lines.Count(l => l.Line.Contains("Send: CMD_LOGIN", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives both password fields the same text, so the form passes its own checks and the server
    /// decides.
    /// </summary>
    private static void Fill(DialogCreateAccount create, string email, string password)
    {
        create.IFEmail.Value = email;
        create.IFPassword.Value = password;
        create.IFConfirmPassword.Value = password;
    }

    [Fact]
    public async Task A_wrong_password_shows_the_servers_reason_and_a_forgotten_one_cannot_be_asked_twice()
    {
        await using var game = await GameHarness.StartAsync();
        var login = game.RunUntilLogin();
        // A stored name is what makes the account button open the login dialog; without one it
        // offers to make an account.
        Data.UserName = "nobody@example.com";
        game.Press(login.ButtonLoginAccount.Node);
        var dialog = game.Dialogs.DialogLoginAccount;
        game.RunUntil(() => dialog.isShowing, "the account login");
        dialog.IFPass.Value = Secret;
        game.Press(dialog.ButtonLogin.Node);

        game.RunUntil(() => game.Alert?.TextContent.Value == WrongPassword, "the refusal");
        Assert.Equal(Kit.T("LoginFailed"), game.Alert!.CommonDialog!.Title.Value);
        // A refusal leaves the stage and the dialog open, so the player can correct the password
        // and try again.
        Assert.NotNull(game.Login);
        Assert.True(dialog.isShowing);
        game.Press(game.Alert.ButtonOK.Node);

        game.Press(dialog.ButtonForgotPass.Node);
        var forgot = game.Dialogs.DialogForgotPass;
        game.RunUntil(() => forgot.isShowing, "the password reset");
        forgot.InputEmail.Value = "nobody@example.com";
        game.Press(forgot.ButtonSubmit.Node);
        // Submitting locks the button for this address. Typing another unlocks it, and an empty
        // field locks it again, so the state follows the text and not just the press.
        Assert.False(forgot.ButtonSubmit.Interactable);
        forgot.InputEmail.Value = "someone@example.com";
        Assert.True(forgot.ButtonSubmit.Interactable);
        forgot.InputEmail.Value = "";
        Assert.False(forgot.ButtonSubmit.Interactable);
        Assert.Contains("login_forgot_password", game.Platform.AppEvents);
        Assert.Contains("login_submit_reset_password", game.Platform.AppEvents);
        AssertNeverLogged(game, Secret);
    }

    [Fact]
    public async Task The_social_network_logs_in_reports_the_friends_and_a_restart_logs_in_by_itself()
    {
        await using var game = await GameHarness.StartAsync();
        var social = game.Platform.Social;
        // The friends are set before the login, as the game collects them on its way in.
        social.FriendIds.AddRange(["friend1", "friend2"]);
        var login = game.RunUntilLogin();

        game.Press(login.ButtonLoginFB.Node);
        // The scripted network records what it was asked, here the two permissions the login
        // requests.
        Assert.Contains("login email,user_friends", social.Requests);
        Assert.Equal(DataGame.LOGIN_SOCIAL, Data.TypeLogin);
        game.RunUntilLobby();
        Assert.Equal(1, GameInfo.MyProfile.TypeLogin);
        Assert.Equal(["friend1", "friend2"], GameInfo.FacebookFriendIDs);
        Assert.True(GameInfo.IsGetListFriendFB);
        // The report to the server may go out some frames after the lobby opens, so it is waited
        // for.
        game.RunUntil(() => game.Log.Saw("Send: CMD_FB_FRIEND"), "the friend ids");

        // Already in with the social network: a second press sends nothing more.
        int logins = social.Requests.Count(r => r.StartsWith("login", StringComparison.Ordinal));
        // Called directly instead of through a button. The count of login requests, taken before
        // and after, must not move.
        GameController.FacebookHelper.LoginToServer();
        Assert.Equal(logins, social.Requests.Count(r => r.StartsWith("login", StringComparison.Ordinal)));

        game.Restart();
        game.RunUntilLobby();
        Assert.Equal(1, GameInfo.MyProfile.TypeLogin);
        // The network's token is guarded like a password and must not appear in the log, not even
        // after the restart.
        AssertNeverLogged(game, social.Token);
    }

    public static TheoryData<string, bool> FailedSocialLogins => new()
    {
        // The network's answer, and whether the player is told: a sign-in they cancelled needs no word.
        { "refused", false },
        { "error", true },
        { "nothing", true },
        { "empty", true },
    };

    private static void Answer(ScriptedSocialNetwork social, string answer)
    {
        // The answers nothing and empty share the last arm of the switch below, so this flag alone
        // tells them apart. It is assigned for each answer and never left over.
        social.AnswerLoginWithNothing = answer == "nothing";
        social.LoginAnswer = answer switch
        {
            "refused" => SocialResult.Cancel("{\"cancelled\":true}"),
            "error" => SocialResult.Failed("offline"),
            _ => new SocialResult("", false, ""),
        };
    }

    /// <summary>
    /// Checks that an alert is there exactly when one is due. If so, it also checks the texts and
    /// closes it, leaving the caller free to look for a second one.
    /// </summary>
    private static void AssertToldOrNot(GameHarness game, bool told)
    {
        Assert.Equal(told, game.Alert is not null);
        if (!told)
            return;
        Assert.Equal((Kit.T("Error"), Kit.T("SocialSignInFailed")), (game.Alert!.CommonDialog!.Title.Value, game.Alert.TextContent.Value));
        game.Press(game.Alert.ButtonOK.Node);
    }

    [Theory]
    [MemberData(nameof(FailedSocialLogins))]
    public async Task A_social_login_that_does_not_come_through_stays_on_the_login_stage(string answer, bool told)
    {
        await using var game = await GameHarness.StartAsync();
        Answer(game.Platform.Social, answer);
        var login = game.RunUntilLogin();
        game.Press(login.ButtonLoginFB.Node);

        AssertToldOrNot(game, told);
        // Half a second more, so that a login going ahead late would still be caught by the checks
        // below.
        game.Run(0.5);
        // The same object, so the stage was neither left nor opened again.
        Assert.Same(login, game.Login);
        // Unlike the guest login, which is stored on the press, a social one that fails leaves no
        // trace in the preferences.
        Assert.Equal(DataGame.NoLogin, Data.TypeLogin);
        Assert.False(game.Log.Saw("Send: CMD_FB_LOGIN"));
    }

    /// <summary>
    /// The same four answers, but for a player who already has a login to lose: the guest session
    /// must outlast the failed attempt.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedSocialLogins))]
    public async Task A_guest_whose_social_sign_in_does_not_come_through_stays_in_the_lobby_as_a_guest(string answer, bool told)
    {
        await using var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        var lobby = game.RunUntilLobby();
        game.ClaimWelcome();
        Answer(game.Platform.Social, answer);
        game.Press(lobby.ButtonFB.Node);

        AssertToldOrNot(game, told);
        // A full second after the alert was closed, no second one may have appeared and the lobby
        // must be the one from before.
        game.Run(1);
        Assert.Same(lobby, game.Lobby);
        Assert.Null(game.Alert);
        Assert.True(GameInfo.IsLogined);
        Assert.Equal(DataGame.LOGIN_GUEST, Data.TypeLogin);
        Assert.False(game.Log.Saw("Send: CMD_FB_LOGIN"));
    }

    [Fact]
    public async Task Only_a_share_that_was_posted_is_reported()
    {
        await using var game = await GameHarness.StartAsync();
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        game.RunUntilLobby();
        var social = game.Platform.Social;

        // Cancelled and failed shares run first, since the log keeps its lines: after a real share
        // the check for silence could no longer tell them apart.
        foreach (var unposted in new[] { SocialResult.Cancel(), SocialResult.Failed("The network is down") })
        {
            social.ShareAnswer = unposted;
            GameController.FacebookHelper.ShareFB();
        }
        Assert.False(game.Log.Saw("Send: CMD_FACEBOOK_ACTION"));
        social.ShareAnswer = SocialResult.Done("{\"post_id\":\"7\"}");
        GameController.FacebookHelper.ShareFB();
        // No waiting here: the report has to be sent by the time ShareFB returns.
        Assert.True(game.Log.Saw("Send: CMD_FACEBOOK_ACTION"));
        Assert.Contains("share https://tessaro.example/ | Tessaro Poker | Free Online Tessaro Poker!", social.Requests);
    }

    [Fact]
    public async Task An_analytics_event_carries_a_parameter_only_when_both_its_name_and_value_are_given()
    {
        await using var game = GameHarness.StartWithoutServer();
        // One frame is run before the controller is read from GameController.
        game.Step();
        var analytics = GameController.AnalyticController;
        // One half of the pair is missing in each of the first two calls, and the event is still
        // logged by its name alone.
        analytics.FBLogEvent("no_value", "stake", null);
        analytics.FBLogEvent("no_name", null, 5);
        analytics.LogEvent("both", "stake", 2.5);
        // Skipping Count - 3 keeps the last three entries, so events logged while the game started
        // do not matter.
        Assert.Equal(["no_value", "no_name", "both stake=2.5"], game.Platform.AppEvents.Skip(game.Platform.AppEvents.Count - 3));
    }

    /// <summary>
    /// The match is exact in case and may lie anywhere in a line, so a secret inside a longer
    /// message is found too.
    /// </summary>
    private static void AssertNeverLogged(GameHarness game, string secret) =>
        Assert.DoesNotContain(game.Log.Lines, line => line.Line.Contains(secret, StringComparison.Ordinal));
}
