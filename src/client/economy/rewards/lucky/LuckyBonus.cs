using System.Globalization;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>The lucky-bonus slot machine: a free spin when one is due, otherwise mega spins for gold, with the win
/// counted up step by step with the VIP and day-streak bonuses.</summary>
/// <remarks>The server decides every spin; the dialog only turns the reels to its symbols and shows its win.</remarks>
public sealed partial class LuckyBonus : BaseDialog
{
    /// <summary>The number of days in the streak row.</summary>
    public const int DayCount = 7;

    /// <summary>The number of stake buttons.</summary>
    public const int StakeCount = 3;

    /// <summary>The stake before the server's stakes are known.</summary>
    public const long DefaultStake = 2;


    private const int SeventhDay = 6;
    private const float PercentBase = 100;
    private const float BlinkSeconds = 0.2f, BonusTurnSeconds = 6, MegaSideScale = 0.8f;
    private const float DayGrow = 1.15f, DayGrowSeconds = 0.2f, DayGrowStagger = 0.15f;
    private const float StepSeconds = 2, TotalPause = 1, StarsPause = 1;
    private const int MinStars = 40, MaxStars = 59;

    public required Button ButtonSpin { get; init; }
    public required Slot Slot { get; init; }
    public required Node GoMega { get; init; }
    public required Node GoFree { get; init; }
    public required Image Background { get; init; }
    public required Node Light { get; init; }
    public required Node Light2 { get; init; }
    public required Button Spin { get; init; }
    public required SpinDayItem[] Days { get; init; }
    public required SpinStakeItem[] SpinStakeItems { get; init; }
    public required Text CurrentWin { get; init; }
    public required Text TotalWin { get; init; }
    public required Toggle ToggleSendToFriend { get; init; }
    public required Text SpinBonus { get; init; }
    public required Button ButtonHelp { get; init; }
    public required Node Bonus { get; init; }
    public required Node BonusLight { get; init; }
    public required Text BonusText { get; init; }
    public required Text Gold { get; init; }
    public required Button AddGold { get; init; }
    public required Button VideoAdsSpin { get; init; }
    public required Button ButtonClose { get; init; }
    public required Button ButtonStickFree { get; init; }
    public required Button ButtonStickMega { get; init; }
    public required Node LogoFree { get; init; }
    public required Node LogoMega { get; init; }
    public required Node MegaLeft { get; init; }
    public required Node MegaRight { get; init; }

    /// <summary>When true the video-spin button is never shown.</summary>
    public bool IsDisableVideoAdsSpin { get; set; } = true;

    /// <summary>The stake buttons' choices.</summary>
    public StakeOption[] StakeOptions { get; } = [new(), new(), new()];

    private long _currentStake = DefaultStake;
    private long _currentWinUpTo;
    private long _totalWin;
    private long _currentWin;
    private int _currentSpinStakeActiveIndex;
    private Tween? _bonusTween;
    private bool _isFree;
    private bool _drawnMega = true;
    private (long After, long Before)? _pending;

    /// <summary>The stake chosen for the next mega spin.</summary>
    public long CurrentStake => _currentStake;

    /// <summary>The sum of this opening's wins.</summary>
    public long TotalWinnings => _totalWin;

    /// <summary>True in free mode, false in mega mode.</summary>
    public bool IsFree => _isFree;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonClose.Clicked.Clear();
        ButtonClose.Clicked.Add(() =>
        {
            OnHide();
            GameController.TutorialController.GotoStepIconGame();
        });
        ButtonSpin.Clicked.Add(SpinHandle);
        Spin.Clicked.Add(SpinHandle);
        ButtonStickFree.Clicked.Add(() => PullStick(ButtonStickFree));
        ButtonStickMega.Clicked.Add(() => PullStick(ButtonStickMega));
        Tween.Sequence()
            .Call(() => Blink(true)).Wait(BlinkSeconds)
            .Call(() => Blink(false)).Wait(BlinkSeconds)
            .SetLoops(-1).BindTo(Light);
        for (int i = 0; i < SpinStakeItems.Length; i++)
        {
            int index = i;
            SpinStakeItems[i].Button.Clicked.Add(() => SetSpinType(index, true));
        }
        BonusLight.Spin(SpinningExtensions.Clockwise, BonusTurnSeconds);
        Bonus.Scale = System.Numerics.Vector2.Zero;
        ButtonHelp.Clicked.Add(() => GameController.DialogManager.LuckyBonusHelp.OnShow(_isFree ? 0 : _currentStake));
        AddGold.Clicked.Add(OpenStore);
        VideoAdsSpin.Clicked.Add(() =>
        {
            GameController.AnalyticController.LogEvent("watch_ads_spin");
            GameController.AdsController.ShowAd(OnVideoWatched);
        });
        ShowVideoButton();
    }

    /// <inheritdoc />
    protected override void Update() => Gold.ShowNumber(GameInfo.MyProfile.Gold, FormatUtil.formatMoneyDetailNoUnit);

    /// <summary>Fills the dialog from the lucky-bonus state and shows it.</summary>
    public override void OnShow()
    {
        InitInfo();
        Slot.IsSpin = false;
        base.OnShow();
    }

    /// <summary>Hides the dialog; a spin's balance not yet written is written now.</summary>
    public override void OnHide()
    {
        ApplyPendingBalance();
        base.OnHide();
    }

    private void InitInfo()
    {
        var info = GameInfo.LuckyBonusInfo;
        var days = info.SpinDays ?? [];
        for (int i = 0; i < days.Length && i < Days.Length; i++)
            Days[i].TextBonus.Value = days[i].Bonus.ToString(CultureInfo.InvariantCulture) + "%";
        var stakes = info.SpinStakes ?? [];
        for (int j = 0; j < stakes.Length && j < SpinStakeItems.Length; j++)
        {
            SpinStakeItems[j].TextGold.Value = FormatUtil.formatMoneyDetailNoUnit(stakes[j].Gold);
            SpinStakeItems[j].TextMoneyWin.Value = Kit.T("WinUpTo", FormatUtil.formatMoneyNoUnit(stakes[j].MoneyWin));
            StakeOptions[j] = new StakeOption { Stake = stakes[j].Gold, WinUpTo = stakes[j].MoneyWin };
        }
        SetCurrenDay(info.CurrentDay);
        SetFree(info.TimeRemain <= 0);
        SetSpinType(0, false);
        var text = "<color=yellow>+ </color>" + Kit.T("VipBonus", VipPercent() + "%");
        if (info.CurrentDay >= 0 && info.CurrentDay < days.Length)
            text += "\n<color=yellow>+ </color>" + Kit.T("DailyStreakBonus", days[info.CurrentDay].Bonus + "%");
        SpinBonus.ShowMarkup(text);
        _totalWin = 0;
        _currentWin = 0;
        TotalWin.Value = Kit.T("TotalWinnings", FormatUtil.formatMoneyDetail(0)).ToUpperInvariant();
        CurrentWin.Value = FormatUtil.formatMoneyDetail(0);
    }

    /// <inheritdoc />
    protected override void OnShowComplete()
    {
        int today = GameInfo.LuckyBonusInfo.CurrentDay;
        for (int i = 0; i <= today && i < Days.Length; i++)
        {
            var day = Days[i].Node;
            Tween.Sequence().Wait(DayGrowStagger * i)
                .Then(day.ScaleTo(DayGrow, DayGrowSeconds))
                .Then(day.ScaleTo(1, DayGrowSeconds));
        }
    }

    /// <summary>Switches between the free mode and the mega mode.</summary>
    public void SetFree(bool isFree)
    {
        _isFree = isFree;
        GoMega.SetActive(!isFree);
        GoFree.SetActive(isFree);
        Background.Sprite = Game.Resources.Sprite(SpritePath.LUCKY_BONUS + (isFree ? "bg1" : "bg2"));
        if (!isFree)
        {
            MegaLeft.Scale = new(MegaSideScale);
            MegaRight.Scale = new(MegaSideScale);
        }
        ButtonSpin.Interactable = true;
        if (_drawnMega == isFree)
            SetCurrenDay(GameInfo.LuckyBonusInfo.CurrentDay);
    }

    /// <summary>Paints the day row: passed days, today, and the days ahead.</summary>
    public void SetCurrenDay(int currentDay)
    {
        bool mega = !_isFree;
        _drawnMega = mega;
        string passed = mega ? "day2_mega" : "day2", today = mega ? "day3_mega" : "day3";
        for (int i = 0; i < Days.Length; i++)
        {
            var day = Days[i];
            if (i < currentDay)
            {
                day.Image.Sprite = Sprite(passed);
                day.TextBonus.Color = Theme.LuckyDayPassed;
            }
            else if (i == currentDay)
            {
                day.Image.Sprite = Sprite(i == SeventhDay ? "100" : today);
                day.TextBonus.Color = SKColors.White;
            }
            else if (i == SeventhDay)
                day.Image.Sprite = Sprite("100b");
            else
            {
                day.Image.Sprite = Sprite("day1");
                day.TextBonus.Color = Theme.Greyed;
            }
        }
    }

    /// <summary>Chooses stake <paramref name="index"/>; pressing the chosen stake again raises it by its base.</summary>
    public void SetSpinType(int index, bool click)
    {
        var stakes = GameInfo.LuckyBonusInfo.SpinStakes ?? [];
        if (click && index == _currentSpinStakeActiveIndex)
        {
            if (index >= stakes.Length)
                return;
            _currentStake += stakes[index].Gold;
            _currentWinUpTo += stakes[index].MoneyWin;
            StakeOptions[index].Stake = _currentStake;
            StakeOptions[index].WinUpTo = _currentWinUpTo;
            SpinStakeItems[index].TextGold.Value = FormatUtil.formatMoneyDetailNoUnit(_currentStake);
            SpinStakeItems[index].TextMoneyWin.Value = Kit.T("WinUpTo", FormatUtil.formatMoneyNoUnit(_currentWinUpTo));
            return;
        }
        string plate = _isFree ? "day2" : "day2_mega", chosen = _isFree ? "day3" : "day3_mega";
        for (int i = 0; i < SpinStakeItems.Length; i++)
            SpinStakeItems[i].Image.Sprite = Sprite(i == index ? chosen : plate);
        // The options keep a raised stake until the next opening, through a change of stake or of mode.
        if (index < stakes.Length)
        {
            _currentStake = StakeOptions[index].Stake;
            _currentWinUpTo = StakeOptions[index].WinUpTo;
        }
        _currentSpinStakeActiveIndex = index;
    }

    /// <summary>Sends a spin: free in free mode, for the chosen stake in mega mode, or opens the store without gold.</summary>
    public void SpinHandle()
    {
        if (Slot.IsSpin)
            return;
        if (_isFree)
        {
            GameController.AnalyticController.LogEvent("spin_free");
            SendData.Spin(0, ToggleSendToFriend.IsOn);
            return;
        }
        if (GameInfo.MyProfile.Gold < _currentStake)
        {
            OpenStore();
            return;
        }
        SendData.Spin(_currentStake, false);
        GameController.AnalyticController.LogEvent("spin_gold");
    }

    /// <summary>The server's reply to a spin: turns the reels to <paramref name="result"/>, then counts the win up.</summary>
    public void OnWin(long moneyWin, long myMoney, IReadOnlyList<int> result)
    {
        // A newer reply holds the newer balance; the one before it need not be written any more.
        _pending = (myMoney, GameInfo.MyProfile.Money);
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_SLOT_SPIN);
        CurrentWin.Value = FormatUtil.formatMoneyDetail(0);
        Slot.StartSpin(result, () =>
        {
            StopAllRoutines();
            StartRoutine(Win(moneyWin));
        });
    }

    private IEnumerator<Wait?> Win(long win)
    {
        var info = GameInfo.LuckyBonusInfo;
        int vipPercent = VipPercent();
        int streakPercent = info.SpinDays is { } days && info.CurrentDay >= 0 && info.CurrentDay < days.Length
            ? days[info.CurrentDay].Bonus : 0;
        var audio = GameController.AudioController;

        ShowBonus(vipPercent + "%");
        _currentWin = win;
        CurrentWin.Value = FormatUtil.formatMoneyDetail(win);
        TotalWin.Value = Kit.T("VipBonus", "").ToUpperInvariant();
        audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_CURRENT);
        yield return Wait.Seconds(StepSeconds);

        long vip = BonusOf(win, vipPercent);
        GameController.TweenNumber(_currentWin, _currentWin + vip, CurrentWin);
        _currentWin += vip;
        ShowBonus(streakPercent + "%");
        TotalWin.Value = Kit.T("DailyStreakBonus", "").ToUpperInvariant();
        audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_CURRENT);
        yield return Wait.Seconds(StepSeconds);

        long streak = BonusOf(win, streakPercent);
        GameController.TweenNumber(_currentWin, _currentWin + streak, CurrentWin);
        _currentWin += streak;
        _totalWin += _currentWin;
        TotalWin.Value = Kit.T("TotalWinnings", FormatUtil.formatMoneyDetail(_totalWin)).ToUpperInvariant();
        ApplyPendingBalance();
        audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_TOTAL);
        yield return Wait.Seconds(TotalPause);

        audio.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_LUCKY_BONUS_CHIP);
        StarInWinEff.ThrowChips(Node, MinStars, MaxStars);
        yield return Wait.Seconds(StarsPause);

        if (info.TimeRemain > 0)
            FromFreeToMega();
        // While the tutorial runs, it moves on once the win has been shown.
        GameController.TutorialController.GotoStepNext();
    }

    /// <summary>A bonus of <paramref name="percent"/> on <paramref name="win"/>, in single precision and truncated, as the server counts it.</summary>
    public static long BonusOf(long win, int percent) => (long)((float)win * percent / PercentBase);

    /// <summary>Shows the bonus badge with <paramref name="text"/>: it grows, waits and shrinks away.</summary>
    public void ShowBonus(string text)
    {
        BonusText.Value = text;
        _bonusTween?.Kill();
        Bonus.Scale = System.Numerics.Vector2.Zero;
        BonusText.Node.Scale = System.Numerics.Vector2.Zero;
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_BONUS);
        _bonusTween = Tween.Sequence()
            .Then(BonusText.Node.ScaleTo(1, 0.5f))
            .With(Bonus.ScaleTo(1, 0.3f))
            .Wait(1)
            .Then(BonusText.Node.ScaleTo(0.8f, 0.1f))
            .Then(Bonus.ScaleTo(0, 0.3f));
    }

    /// <summary>After the free spin: the machine changes to its mega look.</summary>
    public void FromFreeToMega()
    {
        if (!_isFree)
            return;
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_TOMEGA);
        Tween.After(0.5f, () =>
        {
            SetFree(false);
            SetSpinType(_currentSpinStakeActiveIndex, false);
            MegaLeft.Scale = System.Numerics.Vector2.Zero;
            MegaRight.Scale = System.Numerics.Vector2.Zero;
            LogoMega.Scale = System.Numerics.Vector2.Zero;
            LogoMega.ScaleTo(MegaSideScale, 1);
            MegaLeft.ScaleTo(MegaSideScale, 0.7f).SetDelay(0.5f);
            MegaRight.ScaleTo(MegaSideScale, 0.7f).SetDelay(0.5f);
        }).BindTo(Node);
    }

    private void OnVideoWatched()
    {
        SetFree(true);
        ButtonSpin.Interactable = false;
        SendData.Spin(-1, false);
        GameInfo.LuckyBonusInfo.NumVideoAdsSpinRemain -= 1;
        ShowVideoButton();
        GameController.AnalyticController.LogEvent("watch_ads_success_spin");
    }

    private void ShowVideoButton() =>
        VideoAdsSpin.Node.SetActive(!IsDisableVideoAdsSpin && GameInfo.LuckyBonusInfo.NumVideoAdsSpinRemain > 0);

    private void PullStick(Button stick)
    {
        stick.Node.Children.FirstOrDefault()?.GetComponent<SkeletalView>()?.Play("animation", loop: false, track: 0);
        SpinHandle();
    }

    private void Blink(bool first)
    {
        Light.SetActive(first);
        Light2.SetActive(!first);
    }

    private static void OpenStore() => GameController.DialogManager.DialogStore.OnShow();

    private static int VipPercent() =>
        GameInfo.VipTierInfos.TryGetValue(GameInfo.MyProfile.VipTier, out var tier) ? tier.PercentSpinBonus : 0;

    private static Engine.Assets.Sprite Sprite(string name) => Game.Resources.Sprite(SpritePath.LUCKY_BONUS + name);

    // The balance that a spin's reply brought, and the balance when it came: a later change came from the server
    // and is newer, so the reply's balance must not overwrite it.
    private void ApplyPendingBalance()
    {
        if (_pending is not { } pending)
            return;
        _pending = null;
        if (GameInfo.MyProfile.Money == pending.Before)
            GameInfo.MyProfile.Money = pending.After;
    }
}
