using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Shell.Lobby;

/// <summary>One game-mode tile of the lobby: a touch joins a table at once when the chips allow, its button opens the picker.</summary>
public sealed partial class GameIcon : BaseController
{
    /// <summary>The event's quick join needs this many times its minimum bet.</summary>
    public const long EventBuyInBets = 20;

    // A button without a colour transition keeps its face as drawn in every state.
    private static readonly ColorTint NoTransition = new(SKColors.White, SKColors.White, SKColors.White, SKColors.White, 0);

    /// <summary>The mode the tile shows.</summary>
    public ModeGameInfo? ModeGameInfo { get; private set; }

    /// <summary>The tile itself: the quick join.</summary>
    public required Button ButtonGame { get; init; }

    /// <summary>Opens the mode's picker.</summary>
    public required Button ButtonSelect { get; init; }

    /// <summary>The label of <see cref="ButtonSelect"/>.</summary>
    public required Text TextSelect { get; init; }

    /// <summary>The tile's face, coloured by mode.</summary>
    public required Shape Face { get; init; }

    /// <summary>The mode's picture.</summary>
    public required Image Picture { get; init; }

    /// <summary>The mode's name.</summary>
    public required Text TextTitle { get; init; }

    /// <summary>The kind of table.</summary>
    public required Text TextType { get; init; }

    /// <summary>"STAKE" or "BUY-IN", before the amount.</summary>
    public required Text TextAction { get; init; }

    /// <summary>The stake or buy-in proposed.</summary>
    public required Text TextActionValue { get; init; }

    /// <summary>The event's first prize; its parent is the prize panel.</summary>
    public required Text TextWin { get; init; }

    /// <summary>The event's remaining time, inside the prize panel.</summary>
    public required Text TimeRemain { get; init; }

    /// <summary>The cover of a mode that cannot be played yet; while it shows the tile does nothing.</summary>
    public required Node ComingSoon { get; init; }

    private Node PrizePanel => TextWin.Node.Parent!;

    /// <inheritdoc />
    protected override void Awake()
    {
        ButtonSelect.Clicked.Add(ClickSelect);
        ButtonGame.Clicked.Add(ClickGame);
    }

    /// <summary>Fills the tile from the mode.</summary>
    public void InitInfo(ModeGameInfo modeGameInfo)
    {
        ModeGameInfo = modeGameInfo;
        PrizePanel.SetActive(false);
        switch (modeGameInfo.Id)
        {
            case (int)MODE_GAME.EVENT:
                Fill("Event", "MegaTable", "Stake", "Join", SpritePath.GAME_ICON_EVENT, Theme.Special, comingSoon: true);
                PrizePanel.SetActive(true);
                break;
            case (int)MODE_GAME.HOLDEM:
                Fill("Holdem", "CashTable", "Stake", "SelectATable", SpritePath.GAME_ICON_HOLDEM, Theme.Go, comingSoon: false);
                ShowStake();
                break;
            case (int)MODE_GAME.SITNGO:
                Fill("SitnGo", "Tournaments", "Buyin", "ChooseBuyIn", SpritePath.GAME_ICON_SITNGO, Theme.Neutral, comingSoon: false);
                ShowStake();
                break;
            case ShootoutMode:
                Fill("Shootout", "Tournaments", "Buyin", "ChooseBuyIn", SpritePath.GAME_ICON_SHOOTOUT, Theme.Neutral, comingSoon: true);
                break;
            case (int)MODE_GAME.JUMP:
                Fill("Jump", "FastTable", "Stake", "SelectATable", SpritePath.GAME_ICON_JUMP, Theme.Go, comingSoon: true);
                break;
        }
    }

    // The shootout family's tile; its tables have modes of their own, which the lobby does not show.
    private const int ShootoutMode = 4;

    private void Fill(string title, string type, string action, string select, string sprite, (SKColor Top, SKColor Bottom) tone,
        bool comingSoon)
    {
        TextTitle.Value = Kit.T(title);
        TextType.Value = Kit.T(type);
        TextAction.Value = Kit.T(action).ToUpperInvariant();
        TextSelect.Value = Kit.T(select).ToUpperInvariant();
        Picture.Sprite = Game.Resources.Sprite(sprite);
        Face.Fill = Engine.Ui.Shapes.Fill.Vertical(tone.Top, tone.Bottom);
        ActiveComingSoon(comingSoon);
    }

    /// <summary>Shows or hides the coming-soon cover; under it the select button turns grey and the stake line, which has
    /// no amount to show, is hidden.</summary>
    public void ActiveComingSoon(bool active)
    {
        ComingSoon.SetActive(active);
        TextAction.Node.SetActive(!active);
        TextActionValue.Node.SetActive(!active);
        ButtonSelect.Tint = active ? ColorTint.Default with { Normal = Theme.ComingSoonGrey } : NoTransition;
    }

    /// <summary>Fills the event tile: its prize, its stake and its remaining time.</summary>
    public void InitEvent(EventInfo info)
    {
        TextWin.Value = Kit.T("WinCaps") + " " + FormatUtil.formatMoney(info.FirstBonus);
        TextActionValue.Value = FormatUtil.formatMoney(info.MinBet) + "/" + FormatUtil.formatMoney(2 * info.MinBet);
        TimeRemain.Value = FormatUtil.formatTimeLeagues(info.TimeRemain);
        ButtonSelect.Tint = NoTransition;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (GameInfo.EventInfo is not { } info || !TimeRemain.Node.ActiveInHierarchy)
            return;
        // The event's countdown goes below zero when it is over: the tile then leaves the lobby.
        if (info.TimeRemain < 0)
            Node.SetActive(false);
        TimeRemain.Value = FormatUtil.formatTimeLeagues(info.TimeRemain).ToLowerInvariant();
    }

    /// <summary>Remembers the stake last played in this mode and shows the stake proposed now.</summary>
    public void UpdateLastStake(long stake)
    {
        if (ModeGameInfo is null)
            return;
        ModeGameInfo.LastStake = stake;
        if (ModeGameInfo.ModeType is MODE_GAME.SITNGO or MODE_GAME.HOLDEM)
            ShowStake();
    }

    private void ShowStake()
    {
        if (ModeGameInfo is not { Stakes.Length: > 0 } mode)
            return;
        var stake = mode.Stakes[mode.IndexBetAvaiable];
        TextActionValue.Value = mode.ModeType == MODE_GAME.SITNGO
            ? FormatUtil.formatMoney(stake.BuyIn)
            : FormatUtil.formatMoney(stake.SB) + "/" + FormatUtil.formatMoney(2 * stake.SB);
    }

    /// <summary>The quick join: a table at the proposed stake when the chips allow it, otherwise the picker.</summary>
    public void ClickGame()
    {
        if (ComingSoon.ActiveSelf || ModeGameInfo is not { } mode)
            return;
        long money = GameInfo.MyProfile.Money;
        var data = Preference.Instance.DataGame;
        var dialogs = GameController.DialogManager;
        switch (mode.ModeType)
        {
            case MODE_GAME.SITNGO when mode.Stakes.Length > 0:
                var level = mode.Stakes[mode.IndexBetAvaiable];
                if (money < level.BuyIn)
                    dialogs.DialogSelectTournament.OnShow(mode);
                else
                {
                    TableJoin.Join(mode.Id, level.BuyIn, data.SitNGo_MaxPlayer, slowTable: true, autoBuyin: true);
                    data.SitNGo_LastBuyIn = level.BuyIn;
                }
                GameController.AnalyticController.LogEvent("sc_lobby_icon_sitngo");
                break;
            case MODE_GAME.HOLDEM when mode.Stakes.Length > 0:
                var stake = mode.Stakes[mode.IndexBetAvaiable];
                if (money < stake.MinBuyin)
                    dialogs.DialogSelectStakes.OnShow(mode);
                else
                    TableJoin.Join(mode.Id, stake.SB, data.MaxPlayer, data.SlowTable, autoBuyin: true);
                GameController.AnalyticController.LogEvent("sc_lobby_icon_holdem");
                if (!GameInfo.IsCompleteTutorial)
                    GameController.TutorialController.GotoStepNext();
                break;
            case MODE_GAME.EVENT when GameInfo.EventInfo is { } info:
                if (money < EventBuyInBets * info.MinBet)
                    dialogs.DialogSelectStakes.OnShowEvent();
                else
                    // The event is played on cash tables: its join names the cash mode.
                    TableJoin.Join(GameInfo.ModeGameInfos[MODE_GAME.HOLDEM].Id, info.MinBet, data.MaxPlayer, data.SlowTable,
                        autoBuyin: true);
                GameController.AnalyticController.LogEvent("sc_lobby_icon_event");
                break;
        }
    }

    /// <summary>Opens the mode's picker.</summary>
    public void ClickSelect()
    {
        if (ComingSoon.ActiveSelf || ModeGameInfo is not { } mode)
            return;
        var dialogs = GameController.DialogManager;
        switch (mode.ModeType)
        {
            case MODE_GAME.SITNGO:
                dialogs.DialogSelectTournament.OnShow(mode);
                GameController.AnalyticController.LogEvent("sc_lobby_select_sitngo");
                break;
            case MODE_GAME.HOLDEM:
                dialogs.DialogSelectStakes.OnShow(mode);
                GameController.AnalyticController.LogEvent("sc_lobby_select_holdem");
                break;
            case MODE_GAME.EVENT:
                dialogs.DialogSelectStakes.OnShowEvent();
                GameController.AnalyticController.LogEvent("sc_lobby_select_event");
                break;
        }
    }
}
