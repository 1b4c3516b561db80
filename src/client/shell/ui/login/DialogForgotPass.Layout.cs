using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

public sealed partial class DialogForgotPass
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_FORGOT_PASS)]
    internal static Node Build()
    {
        var root = AccountForms.Form("ForgotPassTitle", out var panel,
            Kit.Icon("key", 104, Theme.Amount),
            Kit.Label(out var note, "ForgotPassNote", Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(480, 56),
            Kit.Field(out var email, "Email"),
            Kit.Button(out var submit, "Submit", Tone.Go));
        note.Wrap = true;
        return root.With(new DialogForgotPass { ContentDialog = panel, InputEmail = email, ButtonSubmit = submit });
    }
}
