using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

public sealed partial class DialogCreateAccount
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_CREATE_ACCOUNT)]
    internal static Node Build()
    {
        var root = AccountForms.Form("CreateAccountTitle", out var panel,
            Kit.Field(out var email, "Email"),
            Kit.Field(out var password, "Password", password: true),
            Kit.Field(out var confirm, "ConfirmPassword", password: true),
            AccountForms.Choice(out var already, "AlreadyHaveAccount", out var create, "CreateAccount"));
        return root.With(new DialogCreateAccount
        {
            ContentDialog = panel,
            IFEmail = email,
            IFPassword = password,
            IFConfirmPassword = confirm,
            ButtonAlreadlyAcc = already,
            ButtonCreate = create,
        });
    }
}
