using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui;

/// <summary>Logs in with an account's e-mail and password; leads on to a new account or a password reset.</summary>
public sealed partial class DialogLoginAccount : SlideDialog
{
    /// <summary>Opens the password reset.</summary>
    public required Button ButtonForgotPass { get; init; }

    /// <summary>Logs in.</summary>
    public required Button ButtonLogin { get; init; }

    /// <summary>Makes a new account instead.</summary>
    public required Button ButtonReg { get; init; }

    /// <summary>The account's e-mail.</summary>
    public required InputField IFEmail { get; init; }

    /// <summary>The password.</summary>
    public required InputField IFPass { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonForgotPass.Clicked.Add(() => GameController.DialogManager.DialogForgotPass.OnShow());
        ButtonReg.Clicked.Add(() =>
        {
            GameController.DialogManager.DialogCreateAccount.OnShow();
            OnHide2();
        });
        ButtonLogin.Clicked.Add(DoLogin);
        IFPass.Submitted.Add(_ => DoLogin());
    }

    /// <summary>Slides in with the stored e-mail filled in; the password keeps what it held.</summary>
    public override void OnShow()
    {
        base.OnShow();
        IFEmail.Value = Preference.Instance.DataGame.UserName;
    }

    /// <summary>Sends the login as typed, and keeps the account for the next start.</summary>
    /// <remarks>The server judges the fields, so empty ones go as they are.</remarks>
    public void DoLogin()
    {
        var data = Preference.Instance.DataGame;
        SendData.DoLogin(IFEmail.Value, IFPass.Value);
        data.UserName = IFEmail.Value;
        data.PassWord = IFPass.Value;
        data.TypeLogin = DataGame.LOGIN_ACCOUNT;
        GameController.DialogManager.DialogAlert.OnShowLoad(Kit.T("LoggingIn"), Kit.T("PleaseWait"));
    }
}
