/*
 * Builds the name dialog's node tree, with the rule, the input field and the update button in one
 * column, and hands the field and button to the new DialogChangeName, whose Start and UpdateName
 * use them.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Identity;

public sealed partial class DialogChangeName
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHANGE_NAME)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Small, "ChangeNameTitle", out var panel, close: true,
            Kit.Column(20,
                Kit.Label("NewNameRule", Theme.BodySize, Theme.Muted).Sized(480, 28),
                Kit.Field(out var field, "NewNameHint", width: 460),
                Kit.Button(out var update, "Update", Tone.Go, 220)).At(0, 0));
        return root.With(new DialogChangeName { ContentDialog = panel, ButtonUpdate = update, IFNewName = field });
    }
}
