/*
 * Supplies bench scenes of the login stage and of the account dialogs. Scenes that show something
 * over the stage go through OnLogin, which opens the stage and starts a routine; After waits in
 * that routine until the screen load is over and then runs the scene's action. The change-password
 * scene shows its dialog directly and opens no stage.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Economy.Services;
using Tessaro.Engine.Routines;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    private const long ShotFirstLoginChips = 100_000;

    /// <summary>The login stage, the account dialogs and the sandbox network's sheet.</summary>
    private static IBenchScene[] Login =>
    [
        new GameShot("login", OpenLogin),
        new GameShot("login-account", () =>
        {
            // Written before OnLogin, so the name is already in the preferences when the delayed
            // OnShow runs.
            Preference.Instance.DataGame.UserName = "marisol@example.com";
            OnLogin(() => Dialogs.DialogLoginAccount.OnShow());
        }),
        new GameShot("login-create-account", () => OnLogin(() => Dialogs.DialogCreateAccount.OnShow())),
        new GameShot("login-forgot-password", () => OnLogin(() => Dialogs.DialogForgotPass.OnShow())),
        new GameShot("login-change-password", () => Dialogs.DialogChangePassword.OnShow()),
        new GameShot("login-social-help", () => OnLogin(() => Dialogs.DialogFacebookHelp.OnShow())),
        new GameShot("login-failed", () => OnLogin(() =>
            Dialogs.DialogAlert.OnShow(Kit.T("LoginFailed"), "The user name or the password is not correct."))),
        new GameShot("login-social-sandbox", () => OnLogin(() =>
            GameBoot.Platform.Social.LogInWithReadPermissions(FacebookHelper.readPermissions, _ => { }))),
    ];

    private static DialogManager Dialogs => GameController.DialogManager;

    private static void OpenLogin()
    {
        GameInfo.MoneyFirstLogin = ShotFirstLoginChips;
        GameController.ScreenManager.OpenStage(ScreenManager.StateGame.LOGIN);
    }

    // The switch to the login stage hides the dialogs, so they show once it is done.
    private static void OnLogin(Action show)
    {
        OpenLogin();
        // Calling After only builds the iterator. Its body, and with it show, runs as the routine
        // is stepped.
        GameController.Instance.StartRoutine(After(show));
    }

    private static IEnumerator<Wait?> After(Action show)
    {
        // This counts on OpenStage having raised the flag before the condition is first tested;
        // otherwise the dialog would show too early and be hidden by the switch.
        yield return Wait.Until(() => !ScreenManager.isLoadScreen);
        show();
    }
}
