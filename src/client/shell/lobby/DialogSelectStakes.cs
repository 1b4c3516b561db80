using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

/// <summary>The cash-table picker's dialog, for Hold'em and for the event's tables.</summary>
public sealed partial class DialogSelectStakes : BaseDialog
{
    /// <summary>The picker inside.</summary>
    public required SelectStakes SelectStakes { get; init; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        SelectStakes.ButtonPlay.Clicked.Add(OnHide);
    }

    /// <summary>Shows the stakes of <paramref name="modeGameInfo"/>.</summary>
    public void OnShow(ModeGameInfo modeGameInfo)
    {
        SetTitle(Kit.T("SelectStakesTitle"));
        OnShow();
        SelectStakes.SetInfo(modeGameInfo);
    }

    /// <summary>Shows the event's stakes from its minimum bet up: those of the event's own mode when the server lists
    /// them, else the Hold'em ones, on which the event is then played.</summary>
    public void OnShowEvent()
    {
        SetTitle(Kit.T("MegaTable"));
        OnShow();
        var modes = GameInfo.ModeGameInfos;
        SelectStakes.SetInfo(modes.TryGetValue(ModeGameInfo.MODE_GAME.EVENT, out var eventMode) && eventMode.Stakes.Length > 0
            ? eventMode
            : modes[ModeGameInfo.MODE_GAME.HOLDEM]);
        if (GameInfo.EventInfo is { } info)
            SelectStakes.SetMinSB(info.MinBet);
    }
}
