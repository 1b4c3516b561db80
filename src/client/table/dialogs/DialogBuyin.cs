using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Dialogs;

/// <summary>The buy-in: takes a seat, or re-buys at the own seat, with an amount chosen between the table's bounds.</summary>
/// <remarks>The server decides: a balance below the minimum still sends, and the server's refusal explains.</remarks>
public sealed partial class DialogBuyin : BaseDialog
{
    /// <summary>The seat of a re-buy at the own seat.</summary>
    public const int ReBuy = -1;

    /// <summary>The slider's last step; step 0 is the minimum buy-in and this step the maximum.</summary>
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
        TextMyMoney.Value = Kit.T("YourAccountBalance") + " <color=white>" + FormatUtil.formatMoneyDetail(profile.Money) + "</color>";
        min = tableinfo.Stake.MinBuyin;
        max = Math.Min(tableinfo.Stake.MaxBuyin, profile.Money);
        moneyBuyin = max;
        id = tableinfo.Id;
        TextMin.Value = FormatUtil.formatMoney(min);
        TextMax.Value = FormatUtil.formatMoney(max);
        TextMoneyBuyIn.Value = FormatUtil.formatMoney(moneyBuyin);
        MySliderBar.minValue = 0;
        MySliderBar.maxValue = SliderSteps;
        MySliderBar.value = SliderSteps;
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
        moneyBuyin = AmountAt(MySliderBar.value, min, max);
        TextMoneyBuyIn.Value = FormatUtil.formatMoney(moneyBuyin);
    }

    /// <summary>The buy-in at <paramref name="step"/>: exactly <paramref name="low"/> at 0 and <paramref name="high"/> at the last step.</summary>
    /// <remarks>Worked in decimals, so that no amount falls outside the bounds however many chips they hold; a
    /// balance below the minimum makes the range run downwards, and it is kept all the same.</remarks>
    public static long AmountAt(float step, long low, long high)
    {
        decimal share = (decimal)Math.Clamp(step, 0, SliderSteps) / (decimal)SliderSteps;
        long amount = low + (long)decimal.Truncate(share * (high - (decimal)low));
        return Math.Clamp(amount, Math.Min(low, high), Math.Max(low, high));
    }
}
