using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The sit-and-go picker's dialog.</summary>
public sealed class DialogSelectTournament : BaseDialog
{
    /// <summary>The picker inside.</summary>
    public required SelectTournament SelectTournament { get; init; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        SelectTournament.ButtonPlay.Clicked.Add(OnHide);
    }

    /// <summary>Shows the buy-in levels of <paramref name="modeGameInfo"/>.</summary>
    public void OnShow(ModeGameInfo modeGameInfo)
    {
        OnShow();
        SelectTournament.SetInfo(modeGameInfo);
    }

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
