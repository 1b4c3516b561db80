using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

/// <summary>Makes a new account from an e-mail and a password typed twice.</summary>
public sealed partial class DialogCreateAccount : SlideDialog
{
    /// <summary>Goes to the login of an existing account instead.</summary>
    public required Button ButtonAlreadlyAcc { get; init; }

    /// <summary>Makes the account.</summary>
    public required Button ButtonCreate { get; init; }

    /// <summary>The e-mail, which is the user name.</summary>
    public required InputField IFEmail { get; init; }

    /// <summary>The password.</summary>
    public required InputField IFPassword { get; init; }

    /// <summary>The password again.</summary>
    public required InputField IFConfirmPassword { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonCreate.Clicked.Add(CreateAAccount);
        IFConfirmPassword.Submitted.Add(_ => CreateAAccount());
        ButtonAlreadlyAcc.Clicked.Add(() => GameController.DialogManager.DialogLoginAccount.OnShow());
    }

    /// <summary>Sends the registration when every field is filled and both passwords match.</summary>
    /// <remarks>Only a registration that the server accepts replaces the stored login: the new account is then the
    /// login of the next start and of a reconnection.</remarks>
    public void CreateAAccount()
    {
        if (!AccountForms.Check(IFPassword, IFConfirmPassword, IFEmail))
            return;
        SendData.DoRegister(IFEmail.Value, IFPassword.Value);
        Preference.Instance.OfferAccount(IFEmail.Value, IFPassword.Value);
        GameController.DialogManager.DialogAlert.OnShowLoad(Kit.T("CreatingAccount"));
    }
}
