/*
 * Wraps the picker from SelectTournament.Build in a closable dialog and hands it to the
 * DialogSelectTournament component, which hooks its play button and fills in its buy-in levels.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

public sealed partial class DialogSelectTournament
{
    [Template(DATA_RESOURCES.PREFAB.DIALOG_SELECTTOUR)]
    internal static Node Build()
    {
        var root = Kit.Dialog(DialogSize.Large, "SelectTournamentTitle", out var panel, close: true, SelectTournament.Build(out var picker));
        return root.With(new DialogSelectTournament
        {
            ContentDialog = panel,
            SelectTournament = picker,
        });
    }
}
