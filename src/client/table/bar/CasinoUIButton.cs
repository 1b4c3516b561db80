using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.App;

namespace Tessaro.Table.Bar;

/// <summary>The buttons over the table: menu, chips, clock and latency, leagues, challenges, buddies, chat, screenshot,
/// the level, the dealer's tip button and the dealer's bubble.</summary>
public sealed partial class CasinoUIButton : BaseController
{
    /// <summary>Seconds the tip button rests after a tip, so that one press sends one tip.</summary>
    public const float TipRestSeconds = 1.5f;

    private int _shownMinute = -1;

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonBack.Clicked.Add(() => Pressed("casino_button_back", ClickButtonBack));
        ButtonAddChip.Clicked.Add(() => Pressed("casino_button_addChip", () => GameController.DialogManager.DialogStore.OnShow()));
        ButtonChat.Clicked.Add(() => Pressed("casino_button_chat", () => GameController.DialogManager.DialogChat.OnShow()));
        TipDealer.Clicked.Add(() => Pressed("casino_tip_dealer", Tip));
        ButtonLeagues.Clicked.Add(() => Pressed("casino_button_leagues", ClickLeagues));
        ButtonChallenger.Clicked.Add(() => Pressed("casino_button_challenger", ClickChallenges));
        ButtonBuddy.Clicked.Add(() => Pressed("casino_button_buddy", () => GameController.DialogManager.DialogBuddyL.OnShow()));
        ButtonCapture.Clicked.Add(() => Pressed("casino_button_capture", Capture));
        _origilPostTextLeagues = TextLeagues.Node.Position.Y;
        _origilMaskSize = ImageMark.Size;
        ImageMark.Size = _origilMaskSize with { X = 0 };
        LevelBar.UpdateLevelNoff(GameInfo.MyProfile);
        CheckCompleteChallenges();
        StartRoutine(_Ping());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var now = Game.World.Clock.GetLocalNow();
        int minute = now.Hour * 60 + now.Minute;
        if (minute == _shownMinute)
            return;
        _shownMinute = minute;
        TextTimeNow.Value = now.Hour.ToString("00", CultureInfo.InvariantCulture) + ":" + now.Minute.ToString("00", CultureInfo.InvariantCulture);
    }

    // A button does its action first and then logs its event.
    private static void Pressed(string analyticsEvent, Action action)
    {
        action();
        GameController.AnalyticController.LogEvent(analyticsEvent);
    }

    /// <summary>Opens the table menu.</summary>
    public void ClickButtonBack() => GameController.DialogManager.DialogOptions.OnShow();

    private void Tip()
    {
        TipDealer.Interactable = false;
        SendData.TipDealer();
        Tween.After(TipRestSeconds, () => TipDealer.Interactable = true).BindTo(this);
    }
}
