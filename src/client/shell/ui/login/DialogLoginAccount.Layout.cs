using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

public sealed partial class DialogLoginAccount
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_LOGIN_ACCOUNT)]
    internal static Node Build()
    {
        var root = AccountForms.Form("LoginAccountTitle", out var panel,
            Kit.Field(out var email, "Email"),
            Kit.Field(out var pass, "Password", password: true),
            AccountForms.Link(out var forgot, "ForgotPassword"),
            AccountForms.Choice(out var reg, "CreateAccount", out var login, "Login"));
        return root.With(new DialogLoginAccount
        {
            ContentDialog = panel,
            IFEmail = email,
            IFPass = pass,
            ButtonForgotPass = forgot,
            ButtonReg = reg,
            ButtonLogin = login,
        });
    }
}
