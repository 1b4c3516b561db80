using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Core;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Seats;

/// <summary>The turn clock around a seat's avatar: a ring that fills as the turn runs out, green to yellow to red, with a star at its head.</summary>
public sealed class TurnTime : BaseController
{

    private const float FullTurn = 360;
    private const float StarPulseSeconds = 0.15f;
    private const float StarPopScale = 2;
    private const float StarPopSeconds = 0.1f;
    private const float StarSettleSeconds = 0.2f;

    private static ILogger Log => GameLog.For(nameof(TurnTime));

    /// <summary>The star that travels with the head of the ring.</summary>
    public required Image Star { get; init; }

    /// <summary>The ring; its fill amount is the elapsed part of the turn.</summary>
    public required Image ImageFill { get; init; }

    private Node _starParent = null!;
    private Tween? _fill;
    private Tween? _colors;
    private float _time;
    private float _turnTime;

    /// <summary>Seconds left of the turn; 0 when the ring is hidden.</summary>
    public float CurrentTime => ImageFill.Node.ActiveSelf ? _turnTime * (1 - ImageFill.FillAmount) : 0;

    /// <summary>True while the ring shows.</summary>
    public bool IsRunning => ImageFill.Node.ActiveSelf;

    /// <inheritdoc />
    protected override void Start()
    {
        _starParent = Star.Node.Parent!;
        Tween.Sequence()
            .Then(Star.FadeTo(1, StarPulseSeconds))
            .Call(ShedStar)
            .Then(Star.FadeTo(0.5f, StarPulseSeconds))
            .SetLoops(-1)
            .BindTo(this);
        if (!_fill.IsRunning())
            ImageFill.Node.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (ImageFill.Node.ActiveSelf)
            _starParent.Rotation = FullTurn - ImageFill.FillAmount * FullTurn;
    }

    /// <summary>Starts the clock with <paramref name="time"/> seconds left of a turn of <paramref name="turnTime"/>; the own
    /// turn sounds the warning loop in its last third.</summary>
    public void StartTurn(float time, float turnTime, bool isMe)
    {
        if (!(turnTime > 0) || !(time > 0))
        {
            Log.LogWarning("A turn of {Time} s left of {TurnTime} s cannot run; the clock stays hidden", time, turnTime);
            StopTurn();
            return;
        }
        _time = Math.Min(time, turnTime);
        _turnTime = turnTime;
        _fill?.Kill();
        _colors?.Kill();
        Star.Node.Scale = System.Numerics.Vector2.One;
        Tween.Sequence()
            .Then(Star.Node.ScaleTo(StarPopScale, StarPopSeconds))
            .Then(Star.Node.ScaleTo(1, StarSettleSeconds))
            .BindTo(this);
        ImageFill.Node.SetActive(true);
        ImageFill.FillAmount = 1 - _time / _turnTime;
        _fill = ImageFill.FillTo(1, _time).SetEase(Ease.Linear)
            .OnComplete(() => ImageFill.Node.SetActive(false)).BindTo(this);
        ImageFill.Color = Theme.TurnEarly;
        float third = _time / 3;
        _colors = Tween.Sequence()
            .Wait(third)
            .Then(ImageFill.ColorTo(Theme.TurnMiddle, third).SetEase(Ease.Linear))
            .Call(() =>
            {
                if (isMe)
                    GameController.AudioController.PlayLoopSoundEffect(DATA_RESOURCES.AUDIO.EFFECT_OVERTIME);
            })
            .Then(ImageFill.ColorTo(Theme.TurnLate, third).SetEase(Ease.Linear))
            .Call(() => GameController.AudioController.StopLoopSoundEffect(DATA_RESOURCES.AUDIO.EFFECT_OVERTIME))
            .BindTo(this);
    }

    /// <summary>Stops the clock, hides the ring and ends one start of the warning loop.</summary>
    public void StopTurn()
    {
        _fill?.Kill();
        _colors?.Kill();
        GameController.AudioController.StopLoopSoundEffect(DATA_RESOURCES.AUDIO.EFFECT_OVERTIME);
        ImageFill.Node.SetActive(false);
    }

    private void ShedStar()
    {
        if (!ImageFill.Node.ActiveInHierarchy)
            return;
        var particle = BaseController.InstantiatePrefab<StarInTimer>(DATA_RESOURCES.PREFAB.STAR_IN_TIMER);
        particle.Node.SetParent(ImageFill.Node);
        particle.StartEff(Star);
    }
}
