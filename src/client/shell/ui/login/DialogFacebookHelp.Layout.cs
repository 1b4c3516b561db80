using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

public sealed partial class DialogFacebookHelp
{
    private static Node Point(string key)
    {
        var node = Kit.Label(out var text, key, Theme.BodySize, Theme.Text, FontWeight.Regular).Sized(560, 44);
        text.Wrap = true;
        return node;
    }

    [Template(DATA_RESOURCES.PREFAB.DIALOG_FACEBOOK_HELP)]
    internal static Node Build()
    {
        var root = Kit.Dialog(AccountForms.Size, "SocialHelpTitle", out var panel, close: true,
            Kit.Column(4,
                Kit.Icon("social", 112, Theme.Amount),
                Point("SocialHelpKeep"),
                Point("SocialHelpFriends"),
                Point("SocialHelpPrivate")).At(0, 0));
        return root.With(new DialogFacebookHelp { ContentDialog = panel });
    }
}
