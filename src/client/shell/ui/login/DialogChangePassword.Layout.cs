using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

public sealed partial class DialogChangePassword
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHANGE_PASSWORD)]
    internal static Node Build()
    {
        var root = AccountForms.Form("ChangePasswordTitle", out var panel,
            Kit.Field(out var old, "OldPassword", password: true),
            Kit.Field(out var fresh, "NewPassword", password: true),
            Kit.Field(out var confirm, "ConfirmPassword", password: true),
            Kit.Button(out var update, "Update", Tone.Go));
        return root.With(new DialogChangePassword
        {
            ContentDialog = panel,
            IFOldPassword = old,
            IFNewPassword = fresh,
            IFConfirmPassword = confirm,
            ButtonUpdate = update,
        });
    }
}
