using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Table.Actions;

/// <summary>The own action bar: actions chosen in advance, and fold, check or call, and bet, raise or all-in on the own turn.</summary>
public sealed partial class PokerButtons : BaseController
{
    /// <summary>The raise slider's last step.</summary>
    public const float SliderSteps = 20;

    private CasinoController _casinoController = null!;
    private long _moneySlider;
    private float oldValue;
    private long minRaise;
    private long maxRaise;
    private long _minMoney;
    private long _maxMoney;
    private bool _raiseForm;

    /// <summary>The bet chosen on the slider, sent by the second press of the raise button.</summary>
    public long MoneySlider => _moneySlider;

    /// <inheritdoc />
    protected override void Awake() => _casinoController = Node.RequireInParent<CasinoController>();

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var toggle in Toggles)
            toggle.SetListerner(UnCheckAllToggle);
        SetWaitButton();
        HideBarButton.Clicked.Add(() => VisibileSliderBar(false));
        ActionFold.Clicked.Add(() =>
        {
            SendData.Fold();
            HideActionButton();
        });
        ActionCall.Clicked.Add(() =>
        {
            SendData.CallOrCheck();
            HideActionButton();
        });
        ActionRaise.Clicked.Add(() =>
        {
            if (_raiseForm)
                PressRaise();
            else
                PressAllIn();
        });
        Slider.Changed.Add(UpdateSlider);
        ButtonAdd.Clicked.Add(Add);
        ButtonSub.Clicked.Add(Sub);
        ButtonAllin.Clicked.Add(() => Slider.Value = SliderSteps);
        ButtonFullPot.Clicked.Add(() => SetValue(_casinoController.FullPot));
        Button12Pot.Clicked.Add(() => SetValue(_casinoController.FullPot / 2));
    }

    private PokerToggle[]? _toggles;

    private PokerToggle[] Toggles => _toggles ??= [ToggleFold, ToggleCheckFold, ToggleCheck, ToggleCall, ToggleCallAny];

    /// <inheritdoc />
    protected override void Update() => SpreadToggles();

    /// <summary>Lines the shown toggles up from the bar's right edge in their order, each as wide as its box and label,
    /// with the same gap between any two; a label that changes ("Call Any" to "All-in") moves the rest along.</summary>
    public void SpreadToggles()
    {
        float right = ToggleRight;
        var toggles = Toggles;
        for (int i = toggles.Length - 1; i >= 0; i--)
        {
            var node = toggles[i].Node;
            if (!node.ActiveSelf)
                continue;
            var label = node.GetComponentInChildren<Text>(includeInactive: true);
            float width = Kit.ToggleLabelInset + (label?.PreferredWidth ?? 0);
            node.Size = node.Size with { X = width };
            node.Position = node.Position with { X = right - width / 2 };
            right -= width + ToggleSpacing;
        }
    }

    /// <summary>The own turn has come: a chosen action is sent, or the action buttons show.</summary>
    public void SetMyTurn(long minMoney, long needMoney)
    {
        _minMoney = minMoney;
        _maxMoney = _casinoController.MaxMoney;
        HideAllButton();
        if (SendChosen(needMoney))
        {
            UnCheckAllToggle();
            return;
        }
        UnCheckAllToggle();
        ActionFold.Node.SetActive(true);
        ActionCall.Node.SetActive(true);
        ActionRaise.Node.SetActive(true);
        AllInValue.Value = "";
        _raiseForm = true;
        if (needMoney == 0)
            TextCall.Value = Kit.T("Check");
        else
        {
            TextCall.Value = "";
            CallValue.Value = Kit.T("CallAmount", FormatUtil.formatMoneyNoUnit(needMoney));
        }
        var me = _casinoController.MyPlayer;
        long stack = me?.PlayerInfo?.FollowMoney ?? 0;
        long ownBet = me?.Chip.Money ?? 0;
        if (_minMoney < _maxMoney && needMoney < stack)
            TextRaise.Value = TextCall.Value.Length != 0 ? Kit.T("Bet") : Kit.T("Raise");
        else
        {
            TextRaise.Value = "";
            AllInValue.Value = Kit.T("AllInAmount", FormatUtil.formatMoneyNoUnit(_maxMoney - ownBet));
            _raiseForm = false;
        }
        bool callTakesAll = needMoney >= _maxMoney - ownBet;
        if (callTakesAll)
            ActionCall.Node.SetActive(false);
        // Where a short all-in did not reopen the betting, only a call (all in, when it takes everything) or a fold is taken.
        else if (!_casinoController.MayRaise)
            ActionRaise.Node.SetActive(false);
        CloseUpActions();
    }

    /// <summary>Lines the shown action buttons up from the bar's right end in their order, so that a button that does
    /// not apply leaves no hole between the others.</summary>
    public void CloseUpActions()
    {
        float x = ActionSlot;
        foreach (var button in new[] { ActionRaise, ActionCall, ActionFold })
        {
            if (!button.Node.ActiveSelf)
                continue;
            button.Node.Position = button.Node.Position with { X = x };
            x -= ActionStep;
        }
    }

    private bool SendChosen(long needMoney)
    {
        if (ToggleFold.Checked)
            SendData.Fold();
        else if (needMoney == 0 && ToggleCheck.Checked)
            SendData.CallOrCheck();
        else if (ToggleCheckFold.Checked)
        {
            if (needMoney > 0)
                SendData.Fold();
            else if (needMoney == 0)
                SendData.CallOrCheck();
        }
        else if (ToggleCall.Checked || ToggleCallAny.Checked)
            SendData.CallOrCheck();
        else
            return false;
        return true;
    }

    private void PressRaise()
    {
        if (!GO_Slider.ActiveSelf)
        {
            VisibileSliderBar(true);
            InitSlider(_minMoney, _maxMoney);
            return;
        }
        GO_Slider.SetActive(false);
        SendData.Raise(_moneySlider);
    }

    private void PressAllIn()
    {
        HideAllButton();
        UnCheckAllToggle();
        SendData.Raise(_maxMoney);
    }

    /// <summary>Another player is on turn and must call <paramref name="needMoney"/>: the toggles that fit are offered.</summary>
    public void UpdateWaitButton(long needMoney)
    {
        if (_casinoController.MyPlayer is not { PlayerInfo: { } me })
            return;
        if (me.FollowMoney == 0 || !me.IsPlaying)
        {
            HideAllButton();
            return;
        }
        HideActionButton();
        foreach (var toggle in Toggles)
            toggle.Node.SetActive(true);
        if (needMoney != 0)
        {
            Hide(ToggleCheck);
            if (needMoney > 0)
                HideUnlessChosen(ToggleCheckFold);
        }
        else
            Hide(ToggleCall);
        if (needMoney < me.FollowMoney)
            ToggleCallAny.SetText(Kit.T("CallAny"));
        else
        {
            ToggleCallAny.SetText(Kit.T("AllIn"));
            ToggleCall.Node.SetActive(false);
        }
    }

    /// <summary>After another player's raise: a call may be chosen, a check no longer.</summary>
    public void ShowCallAfterRaise()
    {
        ToggleCall.Node.SetActive(true);
        ToggleCheck.Node.SetActive(false);
        ToggleCheckFold.Node.SetActive(ToggleCheckFold.Checked);
    }

    private static void Hide(PokerToggle toggle)
    {
        toggle.Node.SetActive(false);
        toggle.SetCheck(false);
    }

    // A chosen Check/Fold outlives a bet: it stays chosen, and in sight, and folds at the turn unless there is nothing to call.
    private static void HideUnlessChosen(PokerToggle toggle) => toggle.Node.SetActive(toggle.Checked);

    /// <summary>The toggles of a player waiting for their turn.</summary>
    public void SetWaitButton()
    {
        HideAllButton();
        foreach (var toggle in new[] { ToggleFold, ToggleCheckFold, ToggleCheck, ToggleCallAny })
            toggle.Node.SetActive(true);
    }

    /// <summary>Hides every button and toggle and puts the labels back.</summary>
    public void HideAllButton()
    {
        CallValue.Value = "";
        AllInValue.Value = "";
        TextCall.Value = Kit.T("Check");
        TextRaise.Value = Kit.T("Raise");
        ToggleCall.SetText(Kit.T("Call"));
        foreach (var toggle in Toggles)
            toggle.Node.SetActive(false);
        HideActionButton();
    }

    /// <summary>Hides the three action buttons and the slider.</summary>
    public void HideActionButton()
    {
        ActionFold.Node.SetActive(false);
        ActionCall.Node.SetActive(false);
        ActionRaise.Node.SetActive(false);
        VisibileSliderBar(false);
    }

    /// <summary>Unchecks every toggle.</summary>
    public void UnCheckAllToggle()
    {
        foreach (var toggle in Toggles)
            toggle.SetCheck(false);
    }

    /// <summary>Hides everything and unchecks every toggle.</summary>
    public void Reset()
    {
        HideAllButton();
        UnCheckAllToggle();
    }

    /// <summary>Shows or hides the raise slider; the raise button confirms while it shows.</summary>
    public void VisibileSliderBar(bool visible)
    {
        oldValue = Slider.Value;
        GO_Slider.SetActive(visible);
        TextRaise.Value = visible ? Kit.T("Confirm") : _raiseForm || AllInValue.Value.Length == 0 ? Kit.T("Raise") : "";
    }

    /// <summary>Prepares the slider for a raise between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public void InitSlider(long min, long max)
    {
        Slider.Min = 0;
        Slider.Max = SliderSteps;
        Slider.SetWithoutNotify(0);
        minRaise = min;
        maxRaise = max;
        var marks = MarkAmounts(max);
        Text033.Value = FormatUtil.formatMoney(marks[0]);
        Text07.Value = FormatUtil.formatMoney(marks[1]);
        Text08.Value = FormatUtil.formatMoney(marks[2]);
        PlaceMarks(MarkShares(min, max));
        UpdateSlider(0);
        long pot = _casinoController.FullPot;
        Enable(ButtonFullPot, min <= pot && pot <= max);
        Enable(Button12Pot, min <= pot / 2 && pot / 2 <= max);
        long[] shortcuts = [pot / 2, pot, max];
        for (int i = 0; i < _shortcutAmounts.Length; i++)
            _shortcutAmounts[i].Value = FormatUtil.formatMoney(shortcuts[i]);
    }

    private const float DisabledAlpha = 0.3f;

    private static void Enable(Button button, bool on)
    {
        button.Interactable = on;
        button.Node.Require<CanvasGroup>().Alpha = on ? 1 : DisabledAlpha;
    }

    /// <summary>The slider moved: the amount follows, with a tick for every whole step.</summary>
    public void UpdateSlider(float value)
    {
        if (Math.Abs(value - oldValue) >= 1)
            GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_SCROLL);
        SetMoneySlider(GetMoneyRaise);
        oldValue = Slider.Value;
    }

    /// <summary>Keeps and shows the amount to send.</summary>
    public void SetMoneySlider(long money)
    {
        _moneySlider = money;
        TextSlider.Value = FormatUtil.formatMoney(money);
    }

    /// <summary>The amount at the slider's step, from the minimum at step 0 to the maximum at the last step.</summary>
    /// <remarks>Worked in decimals and kept in range, so that amounts above 2^24 chips never fall outside it.</remarks>
    public long GetMoneyRaise => AmountAt(Slider.Value, minRaise, maxRaise);

    /// <summary>The amount at <paramref name="step"/> of a slider running from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static long AmountAt(float step, long min, long max)
    {
        if (max <= min)
            return max;
        decimal share = (decimal)Math.Clamp(step, 0, SliderSteps) / (decimal)SliderSteps;
        long amount = min + (long)decimal.Truncate(share * (max - (decimal)min));
        return Math.Clamp(amount, min, max);
    }

    /// <summary>The amounts of the three marks: a third, 70 % and 80 % of the most.</summary>
    public static long[] MarkAmounts(long max) => [max / 3, (long)(max * 0.7m), (long)(max * 0.8m)];

    /// <summary>Where each mark's amount falls along a slider from <paramref name="min"/> to <paramref name="max"/>:
    /// 0 at the left end, 1 at the right; null for an amount the slider cannot reach.</summary>
    public static float?[] MarkShares(long min, long max) =>
        [.. MarkAmounts(max).Select(amount => max > min && amount >= min && amount <= max
            ? (float?)(float)((decimal)(amount - min) / (max - (decimal)min))
            : null)];

    /// <summary>Puts the slider at an exact amount, which is the one kept and sent.</summary>
    public void SetValue(long money)
    {
        Slider.Value = maxRaise > 0 ? (float)((double)money / maxRaise * SliderSteps) : 0;
        SetMoneySlider(money);
    }

    /// <summary>One step up.</summary>
    public void Add()
    {
        if (Slider.Value < Slider.Max)
            Slider.Value += 1;
    }

    /// <summary>One step down.</summary>
    public void Sub()
    {
        if (Slider.Value > 0)
            Slider.Value -= 1;
    }
}
