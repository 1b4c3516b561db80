using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogCreateAccount
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_CREATE_ACCOUNT)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Medium, "CreateAccountTitle", out var panel, close: true,
            Kit.Column(16,
                Kit.Field(out var email, "Email"),
                Kit.Field(out var password, "Password", password: true),
                Kit.Field(out var confirm, "ConfirmPassword", password: true),
                Kit.Row(
                    Kit.Button(out var already, "AlreadyHaveAccount", Tone.Quiet, 210),
                    Kit.Button(out var create, "CreateAccount", Tone.Go, 210))).At(0, 0));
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
