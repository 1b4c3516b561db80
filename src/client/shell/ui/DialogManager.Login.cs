namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The account login, once made.</summary>
    public DialogLoginAccount? _dialogLoginAccount;

    /// <summary>The registration, once made.</summary>
    public DialogCreateAccount? _dialogCreateAccount;

    /// <summary>The password reset, once made.</summary>
    public DialogForgotPass? _dialogForgotPass;

    /// <summary>The password change, once made.</summary>
    public DialogChangePassword? _dialogChangePassword;

    /// <summary>The help on the social-network login, once made.</summary>
    public DialogFacebookHelp? _dialogFacebookHelp;

    /// <summary>The account login.</summary>
    public DialogLoginAccount DialogLoginAccount => Get(ref _dialogLoginAccount, "DialogLoginAccount");

    /// <summary>The registration of a new account.</summary>
    public DialogCreateAccount DialogCreateAccount => Get(ref _dialogCreateAccount, "DialogCreateAccount");

    /// <summary>The password reset.</summary>
    public DialogForgotPass DialogForgotPass => Get(ref _dialogForgotPass, "DialogForgotPass");

    /// <summary>The password change.</summary>
    public DialogChangePassword DialogChangePassword => Get(ref _dialogChangePassword, "DialogChangePassword");

    /// <summary>The help on the social-network login.</summary>
    public DialogFacebookHelp DialogFacebookHelp => Get(ref _dialogFacebookHelp, "DialogFacebookHelp");
}
