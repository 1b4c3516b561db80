/*
 * Builds the joining spinner, a chip above a tip on a bare backdrop, and hands both to the
 * DialogLoad component that turns and times it.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Common;

public sealed partial class DialogLoad
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_LOAD)]
    internal static Node Build()
    {
        var root = Kit.Backdrop("DialogLoad");
        var content = Kit.Column(20,
            Kit.Picture(out var chip, "ImagesNew/Loading/chip_spin", ChipSize, ChipSize),
            Kit.Label(out var tips, "JoiningTable", Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(520, 32)).At(0, 0);
        root.Add(content);
        // The column itself serves as ContentDialog, as there is no panel here and DialogLoad's
        // ShowEffect animates nothing.
        return root.With(new DialogLoad { ContentDialog = content, Chip = chip, TextTips = tips });
    }
}
