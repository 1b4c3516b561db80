using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Economy.Rewards.Daily;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

/// <summary>The login stage: the three ways in (guest, social network, account) and the way to a new account.</summary>
public sealed partial class LoginController : StageController
{
    /// <summary>The chips offered at the first login.</summary>
    public required Text MoneyFirstLogin { get; init; }

    /// <summary>Plays as a guest, known by this device.</summary>
    public required Button ButtonPlayAsGuest { get; init; }

    /// <summary>Explains the social-network login.</summary>
    public required Button FacebookHelp { get; init; }

    /// <summary>Logs in through the social network.</summary>
    public required Button ButtonLoginFB { get; init; }

    /// <summary>Logs in with an account, or offers to make one when this device has never used one.</summary>
    public required Button ButtonLoginAccount { get; init; }

    private static DataGame Data => Preference.Instance.DataGame;

    /// <inheritdoc />
    protected override void Start()
    {
        // The moment the player can first act; the start-up timing reads it.
        GameLog.For(nameof(LoginController)).LogInformation("The login screen is shown");
        var dialogs = GameController.DialogManager;
        var analytics = GameController.AnalyticController;
        FacebookHelp.Clicked.Add(() => dialogs.DialogFacebookHelp.OnShow());
        ButtonLoginAccount.Clicked.Add(() =>
        {
            if (Data.UserName.Length == 0)
                dialogs.DialogCreateAccount.OnShow();
            else
                dialogs.DialogLoginAccount.OnShow();
            analytics.LogEvent("sc_login_button_login_normal");
        });
        ButtonLoginFB.Clicked.Add(() =>
        {
            GameController.FacebookHelper.SignIn();
            analytics.LogEvent("sc_login_button_facebook");
        });
        ButtonPlayAsGuest.Clicked.Add(() =>
        {
            DoPlayAsGuest();
            analytics.LogEvent("sc_login_button_guest");
        });

        SetMoneyFirstLogin(GameInfo.MoneyFirstLogin);
        analytics.LogEvent("scene_login");
    }

    /// <inheritdoc />
    /// <remarks>An account whose password was not kept can't log in by itself: its login opens, the user name filled in.</remarks>
    public override void OnStageOpen()
    {
        base.OnStageOpen();
        var dialogs = GameController.DialogManager;
        if (NeedsPassword && dialogs.ShownReconnect is null)
            dialogs.DialogLoginAccount.OnShow();
    }

    /// <summary>Whether the stored login is an account whose password this run doesn't have.</summary>
    public static bool NeedsPassword =>
        Data.TypeLogin == DataGame.LOGIN_ACCOUNT && Data.UserName.Length > 0 && Data.PassWord.Length == 0;

    /// <summary>Shows the chips that the first login brings: what a guest gets, and the whole of
    /// <paramref name="money"/> through the social network.</summary>
    public void SetMoneyFirstLogin(long money) =>
        MoneyFirstLogin.Value = Kit.T("FreeChip", FormatUtil.formatMoney(DialogFirstLogin.ChipsOf(money, social: false)),
            FormatUtil.formatMoney(DialogFirstLogin.ChipsOf(money, social: true)));

    /// <summary>Logs in as a guest, known by this device's identifier, and remembers that choice for the next start.</summary>
    public void DoPlayAsGuest()
    {
        Data.TypeLogin = DataGame.LOGIN_GUEST;
        SendData.DoPlayAsGuest(GameBoot.Platform.Device.DeviceId);
        GameController.DialogManager.DialogAlert.OnShowLoad(Kit.T("LoggingIn"), Kit.T("PleaseWait"));
    }
}
