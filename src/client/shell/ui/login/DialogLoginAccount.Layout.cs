using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogLoginAccount
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_LOGIN_ACCOUNT)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Medium, "LoginAccountTitle", out var panel, close: true,
            Kit.Column(16,
                Kit.Field(out var email, "Email"),
                Kit.Field(out var pass, "Password", password: true),
                AccountForms.Link(out var forgot, "ForgotPassword"),
                Kit.Row(
                    Kit.Button(out var reg, "CreateAccount", Tone.Quiet, 210),
                    Kit.Button(out var login, "Login", Tone.Go, 210))).At(0, 0));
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
