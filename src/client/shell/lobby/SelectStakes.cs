using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The cash-table picker: a stake on the slider, the table's pace and seats, and Play.</summary>
public sealed partial class SelectStakes : BaseController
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

    /// <summary>The player's chips.</summary>
    public required Text TextMyMoney { get; init; }

    /// <summary>Joins the table.</summary>
    public required Button ButtonPlay { get; init; }

    /// <summary>Shown in place of Play while the stake is out of reach.</summary>
    public required Button ButtonBuyChip { get; init; }

    /// <summary>One step per stake of the mode.</summary>
    public required MySliderBar MySliderBar { get; init; }

    private ModeGameInfo? _modeGameInfo;

    // The chips the balance line and the affordability show: a purchase made over the picker changes them.
    private long _shownMoney;

    /// <summary>The stake under the slider.</summary>
    public Stake? CurrenStake { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        ButtonPlay.Clicked.Add(ClickPlay);
        ButtonBuyChip.Clicked.Add(() => GameController.DialogManager.DialogStore.OnShow());
        MySliderBar.SetUpdateSliderCallBack(() => UpdateValue(MySliderBar.value));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_modeGameInfo is null || GameInfo.MyProfile.Money == _shownMoney)
            return;
        _shownMoney = GameInfo.MyProfile.Money;
        TextMyMoney.ShowMarkup(Balance());
        UpdateValue(MySliderBar.value);
    }

    /// <summary>Fills the picker from the mode and the choices saved last time.</summary>
    public void SetInfo(ModeGameInfo modeGameInfo)
    {
        _modeGameInfo = modeGameInfo;
        MySliderBar.maxValue = modeGameInfo.Stakes.Length - 1;
        MySliderBar.minValue = 0;
        SetSlideValue(modeGameInfo.IndexBetAvaiable);
        TextMyMoney.ShowMarkup(Balance());
        var data = Preference.Instance.DataGame;
        AutoReBuy.IsOn = data.AutoReBuy;
        BuyInAtMax.IsOn = data.BuyinAtMax;
        TimeMode.SetCheck(data.SlowTable);
        PlayerMode.SetCheck(data.MaxPlayer == FullTable);
    }

    /// <summary>The balance line of both pickers and of the buy-in.</summary>
    internal static string Balance() =>
        Kit.T("YourAccountBalance") + " <color=white>" + FormatUtil.formatMoneyDetail(GameInfo.MyProfile.Money) + "</color>";

    /// <summary>Moves the slider and refreshes the texts, also when the value stays.</summary>
    public void SetSlideValue(float value)
    {
        MySliderBar.value = value;
        MySliderBar.UpdateSlider(value);
    }

    /// <summary>Keeps the slider at or above the stake of this small blind (the event's smallest stake).</summary>
    public void SetMinSB(long sb)
    {
        if (_modeGameInfo is null)
            return;
        MySliderBar.minValue = _modeGameInfo.GetIndexStake(sb);
        SetSlideValue(MySliderBar.minValue);
    }

    /// <summary>Shows the stake at slider value <paramref name="value"/>, dimmed with Buy chips in place of Play when out of reach.</summary>
    public void UpdateValue(float value)
    {
        if (_modeGameInfo is not { } mode || value < 0 || value > mode.Stakes.Length - 1)
            return;
        var stake = mode.Stakes[(int)value];
        CurrenStake = stake;
        _shownMoney = GameInfo.MyProfile.Money;
        bool affordable = _shownMoney >= stake.MinBuyin;
        TextStake.Alpha = TextMinMaxBuyIn.Alpha = affordable ? 1 : UnaffordableAlpha;
        ButtonPlay.Node.SetActive(affordable);
        ButtonBuyChip.Node.SetActive(!affordable);
        TextStake.Value = FormatUtil.formatMoney(stake.SB) + "/" + FormatUtil.formatMoney(2 * stake.SB);
        TextMinMaxBuyIn.Value = FormatUtil.formatMoney(stake.MinBuyin) + "/" + FormatUtil.formatMoney(stake.MaxBuyin);
    }

    /// <summary>Joins a table at the stake under the slider and saves the choices for next time.</summary>
    public void ClickPlay()
    {
        if (_modeGameInfo is not { } mode || mode.Stakes.Length == 0)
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
