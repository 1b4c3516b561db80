using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

/// <summary>The lobby's lucky-bonus button: the countdown to the free spin, or a pulse once it is due, and the
/// days of the spin series.</summary>
public sealed class LuckyBonusButton : BaseController
{
    /// <summary>How far the button grows in its pulse.</summary>
    public const float PulseScale = 1.1f;

    /// <summary>Seconds of one half of the pulse.</summary>
    public const float PulseSeconds = 1;

    /// <summary>The countdown, or the free-spin text once it is due.</summary>
    public required Text Text { get; init; }

    /// <summary>The days of the series, first to seventh, each with its number in a text under it.</summary>
    public required Image[] ImageDays { get; init; }

    /// <summary>The shine that sweeps across the button while the free spin is due.</summary>
    public required Node FlashEffect { get; init; }

    /// <summary>Set on the tutorial's copy of the button, which keeps its own text when the free spin is due.</summary>
    public bool IsTutorial { get; init; }

    /// <summary>True while the pulse runs.</summary>
    public bool ActiveTween { get; private set; }

    private string _freeSpin = "";

    /// <inheritdoc />
    protected override void Awake() => _freeSpin = FreeSpinText();

    /// <inheritdoc />
    protected override void Start()
    {
        FlashEffect.SetActive(ActiveTween);
        GetComponent<Button>()?.Clicked.Add(() =>
        {
            GameController.DialogManager.LuckyBonus.OnShow();
            if (!GameInfo.IsCompleteTutorial)
                GameController.TutorialController.GotoStep(TutorialController.StepSpin);
        });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float left = GameInfo.LuckyBonusInfo.TimeRemain;
        if (left <= 0)
        {
            if (!IsTutorial)
                Text.Value = _freeSpin;
            if (ActiveTween)
                return;
            Node.ScaleTo(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
            FlashEffect.SetActive(true);
            ActiveTween = true;
        }
        else
        {
            Text.Value = FormatUtil.formatTime((long)left);
            if (!ActiveTween)
                return;
            Node.KillTweens();
            Node.Scale = new(1);
            FlashEffect.SetActive(false);
            ActiveTween = false;
        }
    }

    /// <summary>Marks the days before <paramref name="currentDay"/> passed, that day today, the rest ahead, each with its
    /// picture and its number from 1.</summary>
    public void SetCurrenDay(int currentDay)
    {
        _freeSpin = FreeSpinText();
        for (int i = 0; i < ImageDays.Length; i++)
        {
            string mark = i < currentDay ? PassedDay : i == currentDay ? Today : DayAhead;
            ImageDays[i].Sprite = Game.Resources.Sprite(SpritePath.LUCKY_BONUS_DAY + mark);
            foreach (var number in ImageDays[i].Node.GetComponentsInChildren<Text>(includeInactive: true))
                number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private const string PassedDay = "3", Today = "2", DayAhead = "1";

    private static string FreeSpinText() => Kit.T("FreeSpine").ToUpperInvariant();
}
