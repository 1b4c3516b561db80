using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Table.Dialogs;

/// <summary>The buy-in: takes a seat, or re-buys at the own seat, with an amount chosen between the table's bounds.</summary>
/// <remarks>The server decides: a balance below the minimum still sends, and the server's refusal explains.</remarks>
public sealed partial class DialogBuyin : BaseDialog
{
    /// <summary>The seat of a re-buy at the own seat.</summary>
    public const int ReBuy = -1;

    /// <summary>The most steps the slider takes from the minimum buy-in to the maximum.</summary>
    public const float SliderSteps = 40;

    /// <summary>The smallest buy-in.</summary>
    public required Text TextMin { get; init; }

    /// <summary>The largest buy-in.</summary>
    public required Text TextMax { get; init; }

    /// <summary>The account balance.</summary>
    public required Text TextMyMoney { get; init; }

    /// <summary>The chosen buy-in.</summary>
    public required Text TextMoneyBuyIn { get; init; }

    /// <summary>Sends the seat or re-buy request.</summary>
    public required Button ButtonPlay { get; init; }

    /// <summary>Opens the store, for a balance too small for the table.</summary>
    public required Button ButtonBuyChip { get; init; }

    /// <summary>The buy-in slider.</summary>
    public required MySliderBar MySliderBar { get; init; }

    private long min;
    private long max;
    private long moneyBuyin;
    private long[] _amounts = [];
    private int id;
    private int _pos = ReBuy;

    /// <summary>The table's id, as the last showing remembered it.</summary>
    public int TableId => id;

    /// <summary>The amount the play button sends.</summary>
    public long MoneyBuyin => moneyBuyin;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonPlay.Clicked.Add(ClickBuyIn);
        ButtonBuyChip.Clicked.Add(() => GameController.DialogManager.DialogStore.OnShow());
        // Closing the re-buy gives up the seat: a seat without chips cannot play on.
        CommonDialog?.ButtonClose?.Clicked.Add(() =>
        {
            if (_pos == ReBuy)
                SendData.StandUp();
        });
        MySliderBar.SetUpdateSliderCallBack(OnSlider);
    }

    /// <summary>Fills the dialog for <paramref name="tableinfo"/> and shows it; <paramref name="pos"/> is the seat, or <see cref="ReBuy"/>.</summary>
    public void OnShow(TableInfo tableinfo, int pos)
    {
        OnShow();
        var profile = GameInfo.MyProfile;
        TextMyMoney.ShowMarkup(Shell.Lobby.StakePicker.Balance());
        min = tableinfo.Stake.MinBuyin;
        max = Math.Min(tableinfo.Stake.MaxBuyin, profile.Money);
        moneyBuyin = max;
        id = tableinfo.Id;
        TextMin.Value = FormatUtil.formatMoney(min);
        TextMax.Value = FormatUtil.formatMoney(max);
        TextMoneyBuyIn.Value = FormatUtil.formatMoney(moneyBuyin);
        _amounts = Amounts(min, max);
        MySliderBar.minValue = 0;
        MySliderBar.maxValue = _amounts.Length - 1;
        MySliderBar.value = _amounts.Length - 1;
        _pos = pos;
    }

    /// <summary>Hides the dialog and sends the re-buy or the seat with the chosen amount.</summary>
    public void ClickBuyIn()
    {
        OnHide();
        if (_pos == ReBuy)
            SendData.GetMoney(moneyBuyin);
        else
            SendData.SitOnTable(_pos, moneyBuyin);
    }

    private void OnSlider()
    {
        moneyBuyin = _amounts.Length == 0 ? max : _amounts[Math.Clamp((int)MySliderBar.value, 0, _amounts.Length - 1)];
        TextMoneyBuyIn.Value = FormatUtil.formatMoney(moneyBuyin);
    }

    /// <summary>The buy-ins the slider offers, from <paramref name="low"/> at its first step to <paramref name="high"/> at
    /// its last: both bounds exactly, and between them the round amounts of one step, so that − and + move by it.</summary>
    /// <remarks>The step is the roundest of 1, 2 and 5 times a power of ten that takes no more than
    /// <see cref="SliderSteps"/> steps. A balance below the minimum makes the range run downwards, and it is kept.</remarks>
    public static long[] Amounts(long low, long high)
    {
        long lo = Math.Min(low, high), hi = Math.Max(low, high);
        if (lo == hi)
            return [low];
        long step = RoundStep((hi - (decimal)lo) / (decimal)SliderSteps);
        var amounts = new List<long> { lo };
        for (long a = (lo / step + 1) * step; a < hi; a += step)
        {
            amounts.Add(a);
            if (a > hi - step)
                break;
        }
        amounts.Add(hi);
        if (low > high)
            amounts.Reverse();
        return [.. amounts];
    }

    private static long RoundStep(decimal least)
    {
        for (decimal power = 1; ; power *= 10)
            foreach (int m in (ReadOnlySpan<int>)[1, 2, 5])
                if (m * power >= least)
                    return (long)(m * power);
    }
}
