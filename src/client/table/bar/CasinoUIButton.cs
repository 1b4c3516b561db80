using System.Globalization;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Table.Seats;

namespace Tessaro.Table.Bar;

/// <summary>The buttons over the table: menu, chips, clock and latency, leagues, challenges, buddies, chat, screenshot,
/// the level, the dealer's tip button and the dealer's bubble.</summary>
public sealed partial class CasinoUIButton : BaseController
{
    /// <summary>Seconds the tip button rests after a tip, so that one press sends one tip.</summary>
    public const float TipRestSeconds = 1.5f;

    /// <summary>Seconds between two latency probes.</summary>
    public const float PingSeconds = 3;

    private const float FlipSeconds = 0.2f, RankPause = 1, RankMove = 0.2f, RankJump = 0.01f, RankTravel = 70;

    private static ILogger Log => GameLog.For(nameof(CasinoUIButton));

    private Tween? _tween;
    private Tween? _tweenChallenge;
    private Tween? _tweenUpdateChallenge;
    private System.Numerics.Vector2 _origilMaskSize;
    private float _origilPostTextLeagues;
    private int _shownMinute = -1;
    private Routine? _capture;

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

    private void ClickLeagues()
    {
        if (ImageLeagues.Node.ActiveSelf)
            GameController.DialogManager.AdvanceLeaguesEffect.OnShow();
        else
            GameController.DialogManager.DialogLeagueL.OnShow();
    }

    private void ClickChallenges()
    {
        if (IconChallenges.Node.ActiveSelf)
        {
            GameController.DialogManager.DialogChallenges.OnShow(false);
            return;
        }
        GameController.EffectController.StartTicketEff(IconTicket, true);
        SendData.ClaimChallenges(-1);
        SetCompeteChallenges(false);
    }

    // Each probe runs off the main thread; the first echo shows as soon as it is back, later ones at most once every
    // few seconds, and a probe that got no echo leaves the last readout as it was.
    private IEnumerator<Wait?> _Ping()
    {
        while (true)
        {
            var probe = Task.Run(() => Latency.Probe(Res.IP_PING));
            yield return Wait.For(probe);
            if (probe.IsCompletedSuccessfully && probe.Result is { } ms)
            {
                TextPing.Value = ms.ToString(CultureInfo.InvariantCulture) + "ms";
                TextPing.Color = Latency.ColorOf(ms);
            }
            yield return Wait.Seconds(PingSeconds);
        }
    }

    /// <summary>Puts the promotion badge of tier <paramref name="idLeague"/> on the leagues button.</summary>
    public void SetLeaguesIcon(int idLeague)
    {
        // A tier without a badge leaves the button as it is.
        if (Social.Leagues.LeagueLook.Badge(idLeague) is not { } badge)
            return;
        _tween?.Kill();
        ImageLeagues.Sprite = badge;
        ImageLeagues.Node.SetActive(true);
        IconLeagues.Node.SetActive(false);
        RotateLeagues.SetActive(true);
    }

    /// <summary>Takes the promotion badge off: the plain icon opens the league panel again.</summary>
    public void ClearLeaguesIcon()
    {
        ImageLeagues.Node.SetActive(false);
        RotateLeagues.SetActive(false);
        IconLeagues.Node.SetActive(true);
    }

    // No rank yet reads as the lobby writes it.
    private static string RankText(int rank) => rank > 0 ? rank.ToString(CultureInfo.InvariantCulture) : Profile.NoValue;

    /// <summary>The own rank went from <paramref name="oldRank"/> to <paramref name="newRank"/>: the number rolls over
    /// with an arrow, up for a better rank; nothing while a promotion is pending.</summary>
    public void StartEffectChangeRank(int oldRank, int newRank)
    {
        if (oldRank == newRank || ImageLeagues.Node.ActiveSelf)
            return;
        _tween?.Kill();
        bool better = newRank < oldRank;
        float d = better ? RankTravel : -RankTravel;
        var text = TextLeagues.Node;
        text.Position = text.Position with { Y = _origilPostTextLeagues };
        text.SetActive(true);
        TextLeagues.Value = RankText(oldRank);
        ArrowLeagues.SetActive(true);
        ArrowLeagues.Rotation = better ? 0 : 180;
        IconLeagues.Node.SetActive(false);
        _tween = Tween.Sequence()
            .Wait(0.1f + RankPause)
            .Then(text.MoveYTo(_origilPostTextLeagues + d, RankMove))
            .Wait(RankJump)
            .Call(() =>
            {
                text.Position = text.Position with { Y = _origilPostTextLeagues - d };
                TextLeagues.Value = RankText(newRank);
            })
            .Wait(RankJump)
            .Then(text.MoveYTo(_origilPostTextLeagues, RankMove))
            .Wait(RankPause)
            .Call(() =>
            {
                text.SetActive(false);
                ArrowLeagues.SetActive(false);
                IconLeagues.Node.SetActive(true);
                IconLeagues.Node.Position = IconLeagues.Node.Position with { Y = -RankTravel };
            })
            .Wait(RankMove)
            .Then(IconLeagues.Node.MoveYTo(0, RankMove))
            .BindTo(this);
    }

    /// <summary>Resets the challenges button, and turns it to the ticket when a challenge is finished.</summary>
    public void CheckCompleteChallenges()
    {
        RotateChallenges.SetActive(false);
        IconChallenges.Node.SetActive(true);
        IconChallenges.Node.Scale = new(1);
        IconTicket.Node.SetActive(false);
        if (GameInfo.ChallengesInfo.Values.Any(c => c.Status == ChallengeInfo.STATUS.DONE))
            SetCompeteChallenges(true);
    }

    /// <summary>Flips the challenges button like a card: to the ticket when a challenge is finished, else back to the icon.</summary>
    public void SetCompeteChallenges(bool isComplete)
    {
        _tweenChallenge?.Kill();
        RotateChallenges.SetActive(isComplete);
        var from = isComplete ? IconChallenges.Node : IconTicket.Node;
        var to = isComplete ? IconTicket.Node : IconChallenges.Node;
        to.Scale = new(0, 1);
        from.Scale = new(1);
        _tweenChallenge = Tween.Sequence()
            .Then(from.ScaleXTo(0, FlipSeconds))
            .Call(() =>
            {
                from.SetActive(false);
                to.SetActive(true);
            })
            .Then(to.ScaleXTo(1, FlipSeconds))
            .BindTo(this);
    }

    /// <summary>Seconds of the challenge pop-up: opening and closing, the bar's run, and the rest between.</summary>
    public const float MaskSeconds = 0.3f, ProgressSeconds = 1, ProgressRest = 2;

    /// <summary>A challenge moved on: a pop-up under the challenges button runs its bar from <paramref name="oldValue"/>
    /// percent to the present one, rests, and closes.</summary>
    public void UpChallengeUpdate(ChallengeInfo challengeInfo, int oldValue)
    {
        CheckCompleteChallenges();
        SliderChallenge.SetWithoutNotify(oldValue);
        SliderChallenge.Node.SetActive(true);
        TextChallengeValue.ShowLiteral(challengeInfo.Value ?? "");
        TextChallengeName.ShowLiteral(challengeInfo.Description ?? "");
        ImageMark.Size = _origilMaskSize with { X = 0 };
        ImageBlur.SetActive(true);
        int type = (int)challengeInfo.ChallengeType;
        if (type >= 0 && type < SpritePath.TypeChallengeName.Length)
            TypeIcon.Sprite = Game.Resources.Sprite(SpritePath.CHALLENGES + SpritePath.TypeChallengeName[type]);
        TypeBackground.Fill = Engine.Ui.Fill.Solid(challengeInfo.TableType switch
        {
            ChallengeInfo.TABLE_TYPE.HOLDEM => COLOR.HOLDEM,
            ChallengeInfo.TABLE_TYPE.TOURNAMENT => COLOR.TOURNAMENT,
            _ => COLOR.ANY_TABLE,
        });
        _tweenUpdateChallenge?.Kill();
        _tweenUpdateChallenge = Tween.Sequence()
            .Then(ImageMark.WidthTo(_origilMaskSize.X, MaskSeconds).SetEase(Ease.Linear))
            .Then(Tween.To(() => SliderChallenge.Value, SliderChallenge.SetWithoutNotify, challengeInfo.Percent, ProgressSeconds)
                .SetEase(Ease.Linear))
            .Call(() => ImageBlur.SetActive(false))
            .Wait(ProgressRest)
            .Call(() => ImageBlur.SetActive(true))
            .Then(ImageMark.WidthTo(0, MaskSeconds).SetEase(Ease.Linear))
            .Call(() => ImageBlur.SetActive(false))
            .BindTo(this);
    }

    // The frame as shown is drawn here; the file is written off the main thread, and the button works again when
    // the save has ended, well or badly.
    private void Capture()
    {
        if (_capture is { IsDone: false })
            return;
        ButtonCapture.Interactable = false;
        string name = Screenshots.FileName(Game.World.Clock.GetLocalNow().DateTime);
        SKImage shot;
        try
        {
            shot = RenderScreen();
        }
        catch (InvalidOperationException error)
        {
            Log.LogWarning(error, "The screen could not be drawn for a screenshot");
            CaptureEnded(null);
            return;
        }
        var save = Task.Run(() =>
        {
            using (shot)
            using (var data = shot.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the screen could not be encoded"))
                return Screenshots.Save(data.AsSpan(), name);
        });
        _capture = StartRoutine(_Saved(save));
    }

    private IEnumerator<Wait?> _Saved(Task<string> save)
    {
        yield return Wait.For(save);
        if (save.IsCompletedSuccessfully)
        {
            LastScreenshot = save.Result;
            CaptureEnded(save.Result);
            yield break;
        }
        Log.LogWarning(save.Exception?.InnerException, "A screenshot could not be saved");
        CaptureEnded(null);
    }

    private void CaptureEnded(string? path)
    {
        ButtonCapture.Interactable = true;
        GameController.DialogManager.Toast.ShowToast(path is null ? Kit.T("CaptureFailed") : Kit.T("CaptureSuccess", path));
    }

    /// <summary>The path of the last screenshot saved.</summary>
    public string? LastScreenshot { get; private set; }

    private static SKImage RenderScreen()
    {
        int width = (int)World.ReferenceWidth, height = (int)World.ReferenceHeight;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pictures kept on the window's GPU draw only there: the screen is drawn there too and its pixels read back.
        if (Gpu.Context is { } gpu)
        {
            using var onGpu = SKSurface.Create(gpu, false, info) ?? throw new InvalidOperationException($"no {width}×{height} surface");
            Game.World.Render(onGpu.Canvas, width, height);
            var bitmap = new SKBitmap(info);
            if (!onGpu.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0))
            {
                bitmap.Dispose();
                throw new InvalidOperationException("the screen could not be read back");
            }
            bitmap.SetImmutable();
            var shot = SKImage.FromBitmap(bitmap);
            bitmap.Dispose();
            return shot;
        }
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no {width}×{height} surface");
        Game.World.Render(surface.Canvas, width, height);
        surface.Flush();
        return surface.Snapshot();
    }
}
