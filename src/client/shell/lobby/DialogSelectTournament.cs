using Tessaro.Core.Model.Table;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The sit-and-go picker's dialog.</summary>
public sealed partial class DialogSelectTournament : BaseDialog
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
}
