using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Shell.Lobby;

/// <summary>What the cash-table and sit-and-go pickers share: the balance line, a stake on the slider, and Play or Buy
/// chips as the player can afford it, kept true over a purchase made while the picker shows.</summary>
public abstract class StakePicker : BaseController
{
    /// <summary>The player's chips.</summary>
    public required Text TextMyMoney { get; init; }

    /// <summary>Joins the table.</summary>
    public required Button ButtonPlay { get; init; }

    /// <summary>Shown in place of Play while the stake is out of reach.</summary>
    public required Button ButtonBuyChip { get; init; }

    /// <summary>One step per stake (a cash table) or buy-in level (a sit-and-go).</summary>
    public required MySliderBar MySliderBar { get; init; }

    /// <summary>The stake under the slider.</summary>
    public Stake? CurrenStake { get; private set; }

    /// <summary>The mode shown; null until the picker is filled.</summary>
    protected ModeGameInfo? Mode { get; private set; }

    // The chips the balance line and the affordability show: a purchase made over the picker changes them.
    private long _shownMoney;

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
        if (Mode is null || GameInfo.MyProfile.Money == _shownMoney)
            return;
        _shownMoney = GameInfo.MyProfile.Money;
        TextMyMoney.ShowMarkup(Balance());
        UpdateValue(MySliderBar.value);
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

    /// <summary>Shows the stake at slider value <paramref name="value"/>.</summary>
    public abstract void UpdateValue(float value);

    /// <summary>Joins a table at the stake under the slider and saves the choice for next time.</summary>
    public abstract void ClickPlay();

    /// <summary>Takes <paramref name="mode"/> as the mode shown and writes the balance line.</summary>
    protected void Show(ModeGameInfo mode)
    {
        Mode = mode;
        TextMyMoney.ShowMarkup(Balance());
    }

    /// <summary>Takes <paramref name="stake"/> as the one under the slider and offers Play when the player's chips
    /// reach <paramref name="price"/>, else Buy chips; answers whether they do.</summary>
    protected bool Offer(Stake stake, long price)
    {
        CurrenStake = stake;
        _shownMoney = GameInfo.MyProfile.Money;
        bool affordable = _shownMoney >= price;
        ButtonPlay.Node.SetActive(affordable);
        ButtonBuyChip.Node.SetActive(!affordable);
        return affordable;
    }
}
