using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

/// <summary>The end of a Sit&amp;Go for the player: the finishing place and prize, then leave or play another.</summary>
public sealed partial class DialogRank : BaseDialog
{
    /// <summary>The finishing place.</summary>
    public required Text TextRank { get; init; }

    /// <summary>The prize; empty without one.</summary>
    public required Text TextMoney { get; init; }

    /// <summary>Joins another Sit&amp;Go of the same buy-in.</summary>
    public required Button ButtonPlayAgain { get; init; }

    /// <summary>Leaves the table.</summary>
    public required Button ButtonExitTable { get; init; }

    private int _modeGame;
    private long _buyIn;

    /// <summary>The finishing place shown.</summary>
    public int Rank { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonPlayAgain.Clicked.Add(PlayAgain);
        ButtonExitTable.Clicked.Add(() =>
        {
            OnHide();
            SendData.Exit();
        });
    }

    /// <summary>Shows place <paramref name="rank"/> and the prize <paramref name="money"/> of the Sit&amp;Go of mode <paramref name="modeGame"/>.</summary>
    public void OnShow(int rank, long money, int modeGame, long buyIn)
    {
        Rank = rank;
        _modeGame = modeGame;
        _buyIn = buyIn;
        TextRank.Value = Kit.T("FinishAt", rank);
        TextMoney.Value = money > 0 ? Kit.T("WinChip", FormatUtil.formatMoney(money)) : "";
        OnShow();
    }

    private void PlayAgain()
    {
        var data = Preference.Instance.DataGame;
        bool sitAndGo = GameInfo.ModeGameInfos.TryGetValue(ModeGameInfo.MODE_GAME.SITNGO, out var mode) && mode.Id == _modeGame;
        int size = sitAndGo ? data.SitNGo_MaxPlayer : data.MaxPlayer;
        SendData.JoinTable(_modeGame, _buyIn, size, false, true);
        GameController.DialogManager.DialogLoad.OnShow();
        OnHide();
    }
}
