using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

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

    private bool _toldPasswordNotKept;

    /// <summary>Sends the login as typed; once the server accepts it, the account is the login of the next start.</summary>
    /// <remarks>The server judges the fields, so empty ones go as they are. Where the system can't keep the password,
    /// the first login of a run says so first, and its OK sends the login.</remarks>
    public void DoLogin()
    {
        string userName = IFEmail.Value, password = IFPass.Value;
        var alert = GameController.DialogManager.DialogAlert;
        if (!_toldPasswordNotKept && !Preference.Instance.KeepsPassword)
        {
            _toldPasswordNotKept = true;
            alert.OnShow(Kit.T("PasswordNotKeptTitle"), Kit.T("PasswordNotKept"), () => Send(userName, password));
            return;
        }
        Send(userName, password);
        alert.OnShowLoad(Kit.T("LoggingIn"), Kit.T("PleaseWait"));
    }

    private static void Send(string userName, string password)
    {
        SendData.DoLogin(userName, password);
        Preference.Instance.OfferAccount(userName, password);
    }
}
