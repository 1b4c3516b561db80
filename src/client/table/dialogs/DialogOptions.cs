using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

/// <summary>The table menu: leave, stand up, choose another stake or move to a new table, and what the table is.</summary>
/// <remarks>A pressed button stays unusable until the server's reply; joining a table makes every button usable
/// again, so that a reply lost with the connection never locks the menu of the next table.</remarks>
public sealed partial class DialogOptions : SlideDialog
{
    /// <summary>Leaves the table.</summary>
    public required Button ButtonExitTable { get; init; }

    /// <summary>Gives up the seat and watches.</summary>
    public required Button ButtonStandUp { get; init; }

    /// <summary>Moves to a new table of the same stake.</summary>
    public required Button ButtonNewTable { get; init; }

    /// <summary>Opens the stake picker.</summary>
    public required Button ButtonSelectTable { get; init; }

    /// <summary>The blinds.</summary>
    public required Text TextStake { get; init; }

    /// <summary>The table's seats.</summary>
    public required Text TextNumPlayer { get; init; }

    /// <summary>The table's speed.</summary>
    public required Text TextTimeMode { get; init; }

    /// <summary>The press on the screen around the panel, which closes it.</summary>
    public required Button ButtonBackground { get; init; }

    private static CasinoController? Casino =>
        GameController.ScreenManager.casino is { } casino && casino.Exists() ? casino : null;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonBackground.Clicked.Add(OnHide);
        ButtonExitTable.Clicked.Add(ClickExit);
        ButtonStandUp.Clicked.Add(() =>
        {
            OnHide();
            SendData.StandUp();
            SetActiveButtonStandUp(false);
        });
        ButtonSelectTable.Clicked.Add(() =>
        {
            OnHide();
            if (GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.HOLDEM, out var holdem))
                GameController.DialogManager.DialogSelectStakes.OnShow(holdem);
        });
        ButtonNewTable.Clicked.Add(() =>
        {
            OnHide();
            SendData.JoinNewTable();
            SetActiveButtonNewTable(false);
            GameController.DialogManager.DialogLoad.OnShow();
        });
    }

    /// <summary>Shows the menu for the current table: a Sit&amp;Go table offers only leaving, a watcher cannot stand up.</summary>
    public override void OnShow()
    {
        base.OnShow();
        var table = Casino?.TableInfo;
        bool sitAndGo = table?.ModeType == ModeGameInfo.MODE_GAME.SITNGO;
        ButtonNewTable.Node.SetActive(!sitAndGo);
        ButtonSelectTable.Node.SetActive(!sitAndGo);
        ButtonStandUp.Node.SetActive(!sitAndGo && Casino?.MyPlayer is not null);
        if (table is null)
            return;
        long sb = table.Stake.SB;
        TextStake.Value = FormatUtil.formatMoney(sb) + "/" + FormatUtil.formatMoney(2 * sb);
        TextNumPlayer.Value = table.MaxPlayer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TextTimeMode.Value = table.SlowTable ? Kit.T("Normal") : Kit.T("Fast");
    }

    private void ClickExit()
    {
        OnHide();
        if (Casino?.TableInfo?.ModeType == ModeGameInfo.MODE_GAME.SITNGO)
        {
            GameController.DialogManager.DialogAlert.OnShowConfirm(Kit.T("LeavingTour"), Kit.T("LeavingTourDetail"), SendData.Exit);
            return;
        }
        SendData.Exit();
        SetActiveButtonExitTable(false);
    }

    /// <summary>Makes the exit button usable or not.</summary>
    public void SetActiveButtonExitTable(bool active) => ButtonExitTable.Interactable = active;

    /// <summary>Makes the stand-up button usable or not.</summary>
    public void SetActiveButtonStandUp(bool active) => ButtonStandUp.Interactable = active;

    /// <summary>Makes the new-table button usable or not.</summary>
    public void SetActiveButtonNewTable(bool active) => ButtonNewTable.Interactable = active;

    /// <summary>Makes the select-table button usable or not.</summary>
    public void SetActiveButtonSelectTable(bool active) => ButtonSelectTable.Interactable = active;

    /// <summary>Makes every button usable or not; a newly joined table starts with all of them usable.</summary>
    public void SetActiveAllButtons(bool active)
    {
        SetActiveButtonExitTable(active);
        SetActiveButtonStandUp(active);
        SetActiveButtonNewTable(active);
        SetActiveButtonSelectTable(active);
    }
}
