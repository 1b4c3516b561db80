using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Shell.Lobby;

/// <summary>The cash-table picker: a stake on the slider, the table's pace and seats, and Play.</summary>
public sealed partial class SelectStakes : StakePicker
{
    /// <summary>The alpha of the stake texts while the player cannot afford the stake.</summary>
    public const float UnaffordableAlpha = 0.3f;

    private const int FullTable = 9, ShortTable = 5;

    /// <summary>Whether the table buys in again by itself when the chips run out; saved, not sent.</summary>
    public required Toggle AutoReBuy { get; init; }

    /// <summary>Whether the buy-in is the stake's maximum.</summary>
    public required Toggle BuyInAtMax { get; init; }

    /// <summary>Checked: a slow table.</summary>
    public required PokerToggle TimeMode { get; init; }

    /// <summary>Checked: 9 players, else 5.</summary>
    public required PokerToggle PlayerMode { get; init; }

    /// <summary>The blinds of the stake under the slider.</summary>
    public required Text TextStake { get; init; }

    /// <summary>The stake's smallest and largest buy-in.</summary>
    public required Text TextMinMaxBuyIn { get; init; }

    /// <summary>Fills the picker from the mode and the choices saved last time.</summary>
    public void SetInfo(ModeGameInfo modeGameInfo)
    {
        Show(modeGameInfo);
        MySliderBar.maxValue = modeGameInfo.Stakes.Length - 1;
        MySliderBar.minValue = 0;
        SetSlideValue(modeGameInfo.IndexBetAvaiable);
        var data = Preference.Instance.DataGame;
        AutoReBuy.IsOn = data.AutoReBuy;
        BuyInAtMax.IsOn = data.BuyinAtMax;
        TimeMode.SetCheck(data.SlowTable);
        PlayerMode.SetCheck(data.MaxPlayer == FullTable);
    }

    /// <summary>Keeps the slider at or above the stake of this small blind (the event's smallest stake).</summary>
    public void SetMinSB(long sb)
    {
        if (Mode is null)
            return;
        MySliderBar.minValue = Mode.GetIndexStake(sb);
        SetSlideValue(MySliderBar.minValue);
    }

    /// <summary>Shows the stake at slider value <paramref name="value"/>, dimmed with Buy chips in place of Play when out of reach.</summary>
    public override void UpdateValue(float value)
    {
        if (Mode is not { } mode || value < 0 || value > mode.Stakes.Length - 1)
            return;
        var stake = mode.Stakes[(int)value];
        bool affordable = Offer(stake, stake.MinBuyin);
        TextStake.Alpha = TextMinMaxBuyIn.Alpha = affordable ? 1 : UnaffordableAlpha;
        TextStake.Value = FormatUtil.formatMoney(stake.SB) + "/" + FormatUtil.formatMoney(2 * stake.SB);
        TextMinMaxBuyIn.Value = FormatUtil.formatMoney(stake.MinBuyin) + "/" + FormatUtil.formatMoney(stake.MaxBuyin);
    }

    /// <summary>Joins a table at the stake under the slider and saves the choices for next time.</summary>
    public override void ClickPlay()
    {
        if (Mode is not { } mode || mode.Stakes.Length == 0)
            return;
        var stake = mode.Stakes[(int)MySliderBar.value];
        int players = PlayerMode.Checked ? FullTable : ShortTable;
        TableJoin.Join(mode.Id, stake.SB, players, TimeMode.Checked, BuyInAtMax.IsOn);
        var data = Preference.Instance.DataGame;
        data.AutoReBuy = AutoReBuy.IsOn;
        data.BuyinAtMax = BuyInAtMax.IsOn;
        data.SlowTable = TimeMode.Checked;
        data.MaxPlayer = players;
    }
}
