using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Shell.Lobby;

/// <summary>The sit-and-go picker: a buy-in level on the slider, 5 or 9 players, the prizes, and Play.</summary>
/// <remarks>The mode's stakes come in pairs, one pair per buy-in level: the 5-player table, then the 9-player one.</remarks>
public sealed partial class SelectTournament : StakePicker
{
    private const int FullTable = 9, ShortTable = 5;

    private static ILogger Log => GameLog.For(nameof(SelectTournament));

    /// <summary>The buy-in of the table under the slider.</summary>
    public required Text TextBuyin { get; init; }

    /// <summary>The first prize.</summary>
    public required Text TextMoney1st { get; init; }

    /// <summary>The second prize.</summary>
    public required Text TextMoney2st { get; init; }

    /// <summary>The third prize, paid at 9-player tables only.</summary>
    public required Text TextMoney3st { get; init; }

    /// <summary>The label of the third prize.</summary>
    public required Text TextDesc3st { get; init; }

    /// <summary>Checked: 9 players, else 5.</summary>
    public required PokerToggle PlayerMode { get; init; }

    /// <summary>The picker's own copy of the 9-player choice, which picks the stake of the pair.</summary>
    public bool PlayerModeChecked { get; private set; } = true;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        PlayerMode.Chosen += _ => PlayerModeChange();
    }

    /// <summary>Fills the picker from the mode and the number of players chosen last time.</summary>
    public void SetInfo(ModeGameInfo modeGameInfo)
    {
        Show(modeGameInfo);
        MySliderBar.maxValue = modeGameInfo.Stakes.Length / 2 - 1;
        SetSlideValue(modeGameInfo.IndexBetAvaiable);
        bool nine = Preference.Instance.DataGame.SitNGo_MaxPlayer == FullTable;
        PlayerMode.SetCheck(nine);
        PlayerModeChecked = nine;
        ActivePrize3st(nine);
        UpdateValue(MySliderBar.value);
    }

    /// <summary>Runs when the player changes the players switch.</summary>
    public void PlayerModeChange()
    {
        PlayerModeChecked = !PlayerModeChecked;
        UpdateValue(MySliderBar.value);
        ActivePrize3st(PlayerModeChecked);
    }

    /// <summary>Shows the third prize, which only 9-player tables pay.</summary>
    public void ActivePrize3st(bool active)
    {
        TextMoney3st.Node.SetActive(active);
        TextDesc3st.Node.SetActive(active);
        TextMoney3st.Node.Parent?.SetActive(active);
    }

    /// <summary>Shows the table of level <paramref name="value"/>, dimmed with Buy chips in place of Play when out of reach.</summary>
    public override void UpdateValue(float value)
    {
        if (StakeAt(value) is not { } stake)
            return;
        float alpha = Offer(stake, stake.BuyIn) ? 1 : SelectStakes.UnaffordableAlpha;
        TextBuyin.Alpha = TextMoney1st.Alpha = TextMoney2st.Alpha = TextMoney3st.Alpha = alpha;
        TextBuyin.Value = FormatUtil.formatMoney(stake.BuyIn);
        TextMoney1st.Value = FormatUtil.formatMoney(stake.Money1st);
        TextMoney2st.Value = FormatUtil.formatMoney(stake.Money2st);
        TextMoney3st.Value = FormatUtil.formatMoney(stake.Money3st);
    }

    // The level's table for the players chosen; none when the level or its table is not in the list.
    private Stake? StakeAt(float level)
    {
        if (Mode is not { } mode || level < 0)
            return null;
        int index = 2 * (int)level + (PlayerModeChecked ? 1 : 0);
        return index < mode.Stakes.Length ? mode.Stakes[index] : null;
    }

    /// <summary>Joins a tournament of the level under the slider and saves the choice for next time.</summary>
    public override void ClickPlay()
    {
        if (Mode is not { } mode || StakeAt(MySliderBar.value) is not { } stake)
            return;
        int players = PlayerMode.Checked ? FullTable : ShortTable;
        Log.LogInformation("Sit&Go stakes {Stakes}, slider at {Level}",
            string.Join(", ", mode.Stakes.Select(s => s.BuyIn)), MySliderBar.value);
        TableJoin.Join(mode.Id, stake.BuyIn, players, slowTable: false, autoBuyin: true);
        var data = Preference.Instance.DataGame;
        data.SitNGo_MaxPlayer = players;
        data.SitNGo_LastBuyIn = stake.BuyIn;
    }
}
