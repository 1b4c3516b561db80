using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Login;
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
    public DialogLoginAccount DialogLoginAccount => Get(ref _dialogLoginAccount, DATA_RESOURCES.PREFAB.DIALOG_LOGIN_ACCOUNT);

    /// <summary>The registration of a new account.</summary>
    public DialogCreateAccount DialogCreateAccount => Get(ref _dialogCreateAccount, DATA_RESOURCES.PREFAB.DIALOG_CREATE_ACCOUNT);

    /// <summary>The password reset.</summary>
    public DialogForgotPass DialogForgotPass => Get(ref _dialogForgotPass, DATA_RESOURCES.PREFAB.DIALOG_FORGOT_PASS);

    /// <summary>The password change.</summary>
    public DialogChangePassword DialogChangePassword => Get(ref _dialogChangePassword, DATA_RESOURCES.PREFAB.DIALOG_CHANGE_PASSWORD);

    /// <summary>The help on the social-network login.</summary>
    public DialogFacebookHelp DialogFacebookHelp => Get(ref _dialogFacebookHelp, DATA_RESOURCES.PREFAB.DIALOG_FACEBOOK_HELP);
}
