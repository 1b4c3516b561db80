/*
 * Wraps the picker from SelectStakes.Build in a closable dialog and hands it to the
 * DialogSelectStakes component, which hooks its play button and fills in its stakes.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

public sealed partial class DialogSelectStakes
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_SELECT_STAKES)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Large, "SelectStakesTitle", out var panel, close: true, SelectStakes.Build(out var picker));
        return root.With(new DialogSelectStakes
        {
            ContentDialog = panel,
            SelectStakes = picker,
        });
    }
}
