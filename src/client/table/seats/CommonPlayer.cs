using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Cards;

namespace Tessaro.Table.Seats;

/// <summary>What a seat shows: avatar and body, stack, league badge, gift spot, turn ring, rings for all-in and wins, and the bubble.</summary>
public sealed class CommonPlayer : BaseController
{
    /// <summary>Seconds of one turn of the ring image; it turns whenever it shows.</summary>
    public const float RingTurnSeconds = 8;

    /// <summary>Seconds of each half of the all-in pulse.</summary>
    public const float PulseSeconds = 1;

    /// <summary>The scale the win ring grows to.</summary>
    public const float WinRingScale = 1.6f;

    /// <summary>Seconds the win ring takes to fade while it grows.</summary>
    public const float WinRingFadeSeconds = 0.7f;

    /// <summary>Seconds the win ring rests between two growths.</summary>
    public const float WinRingRestSeconds = 0.5f;

    /// <summary>The hand class from which a win also throws nice-hand particles (a straight).</summary>
    public const int NiceHandFrom = 4;

    private const float LeagueRise = 40;
    private const float LeagueStepSeconds = 0.5f;
    private const float FlashSweepSeconds = 1;
    private const float FlashReach = 2f / 3;

    /// <summary>Another player's cards shown at the showdown.</summary>
    public required Card[] CardHand { get; init; }

    /// <summary>The empty seat's invite button.</summary>
    public required Button ButtonInvite { get; init; }

    /// <summary>The empty seat's sit button.</summary>
    public required Button ButtonSit { get; init; }

    /// <summary>The body; hidden on an empty seat; its scale is the seat's size.</summary>
    public required Node Body { get; init; }

    /// <summary>The table stack, or "All-in".</summary>
    public required Text Money { get; init; }

    /// <summary>The avatar picture.</summary>
    public required Image Avatar { get; init; }

    /// <summary>The frame of the avatar; greyed with the seat.</summary>
    public required Shape R_Avatar { get; init; }

    /// <summary>The gift spot.</summary>
    public required Button Gift { get; init; }

    /// <summary>The gift spot's picture.</summary>
    public required Image GiftImage { get; init; }

    /// <summary>The empty gift spot's icon, offered to a seated player.</summary>
    public required Node GiftEmpty { get; init; }

    /// <summary>Parent of particles behind the avatar.</summary>
    public required Node BehindOfAvatar { get; init; }

    /// <summary>Parent of particles in front of the avatar.</summary>
    public required Node FrontOfAvatar { get; init; }

    /// <summary>The turn ring.</summary>
    public required TurnTime TurnTime { get; init; }

    /// <summary>The ring of the all-in and win pulses.</summary>
    public required Image RoundEff { get; init; }

    /// <summary>The seat's speech bubble.</summary>
    public required Chat Chat { get; init; }

    /// <summary>The avatar's button.</summary>
    public required Button ButtonAvatar { get; init; }

    /// <summary>The league badge.</summary>
    public required Image League { get; init; }

    /// <summary>The badge's flash overlay.</summary>
    public required Image LeagueFlashEff { get; init; }

    /// <summary>The light sweep inside the flash overlay.</summary>
    public required Image LeagueFlash { get; init; }

    /// <summary>Seconds the win ring takes to grow.</summary>
    public float ScaleParam { get; private set; } = 1;

    private Tween? _ring;
    private bool isWinEff;

    /// <summary>True while the win effect runs.</summary>
    public bool IsWinEffect => isWinEff;

    /// <inheritdoc />
    protected override void Start()
    {
        ScaleParam = 1;
        if (!_ring.IsRunning())
            RoundEff.Node.SetActive(false);
        RoundEff.Node.Spin(SpinningExtensions.Clockwise, RingTurnSeconds);
    }

    /// <summary>The all-in pulse: the ring between full and half opacity, a second each way.</summary>
    public void StartRoundEff()
    {
        ClearRoundEff();
        RoundEff.Node.SetActive(true);
        RoundEff.Color = SKColors.White;
        _ring = RoundEff.FadeTo(0.5f, PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).BindTo(this);
    }

    /// <summary>Stops the ring's pulse and gives it its scale and colour back.</summary>
    public void ClearRoundEff()
    {
        _ring?.Kill();
        RoundEff.Node.Scale = Vector2.One;
        RoundEff.Color = SKColors.White;
    }

    /// <summary>The win: a growing ring, a burst of stars (more for a straight or better) and stars rising until it stops.</summary>
    public void StartWinEffect(int type)
    {
        StopWinEffect();
        isWinEff = true;
        StartRoutine(StarRoutine());
        ClearRoundEff();
        RoundEff.Node.SetActive(true);
        RoundEff.Node.Scale = new Vector2(ScaleParam);
        RoundEff.Color = Theme.Amount;
        _ring = Tween.Sequence()
            .Then(RoundEff.Node.ScaleTo(WinRingScale, ScaleParam).SetEase(Ease.Linear))
            .With(RoundEff.FadeTo(0, WinRingFadeSeconds).SetEase(Ease.Linear))
            .Insert(WinRingFadeSeconds + WinRingRestSeconds, () =>
            {
                RoundEff.Node.Scale = Vector2.One;
                RoundEff.Color = Theme.Amount;
            })
            .SetLoops(-1)
            .BindTo(this);
        StarInWinEff.Burst(BehindOfAvatar, 10, 14, spark => spark.StartBustEff(BehindOfAvatar));
        if (type >= NiceHandFrom)
            StarInWinEff.Burst(BehindOfAvatar, 20, 24, spark => spark.StartNiceHandEff(BehindOfAvatar));
    }

    /// <summary>Stops the win effect and whatever else this seat's visuals run (a league promotion).</summary>
    public void StopWinEffect()
    {
        isWinEff = false;
        StopAllRoutines();
        RoundEff.Node.SetActive(false);
        ClearRoundEff();
    }

    /// <summary>Takes away the particles still in the air: the seat is about to show another player.</summary>
    public void ClearParticles()
    {
        foreach (var parent in new[] { BehindOfAvatar, FrontOfAvatar })
            foreach (var particle in parent.Children.ToList())
                particle.Destroy();
    }

    /// <summary>Plays the promotion to league <paramref name="id"/> on the badge.</summary>
    public void SetLeagueLevelUp(int id) => StartRoutine(LeagueLevelUp(id));

    /// <summary>Sweeps the light across the flash overlay once.</summary>
    public void StartFlashEffect(Image image)
    {
        float width = LeagueFlashEff.Node.Width;
        image.Node.Position = new Vector2(width * FlashReach, 0);
        image.Node.MoveXTo(-width * FlashReach, FlashSweepSeconds).SetEase(Ease.Linear).BindTo(image);
    }

    private IEnumerator<Wait?> StarRoutine()
    {
        while (isWinEff)
        {
            StarInWinEff.Burst(FrontOfAvatar, 2, 3, spark => spark.StartNormalEff(FrontOfAvatar));
            yield return Wait.Seconds(0.5 + World.Random.NextDouble() * 0.2);
        }
    }

    private IEnumerator<Wait?> LeagueLevelUp(int id)
    {
        var badge = League.Node;
        var rest = badge.Position;
        Tween.Sequence()
            .Then(badge.MoveTo(rest + new Vector2(0, LeagueRise), LeagueStepSeconds))
            .Then(League.FadeTo(0, LeagueStepSeconds))
            .Call(() =>
            {
                League.Sprite = Game.Resources.Sprite(SpritePath.SEAT_LEAGUES + id);
                LeagueFlashEff.Sprite = League.Sprite;
            })
            .BindTo(this);
        yield return Wait.Seconds(1);
        badge.Position = rest + new Vector2(0, LeagueRise);
        badge.MoveTo(rest, LeagueStepSeconds).BindTo(this);
        League.FadeTo(1, LeagueStepSeconds).BindTo(this);
        yield return Wait.Seconds(LeagueStepSeconds);
        LeagueFlashEff.Node.SetActive(true);
        StartFlashEffect(LeagueFlash);
        yield return Wait.Seconds(1);
        StartFlashEffect(LeagueFlash);
        yield return Wait.Seconds(1);
        LeagueFlashEff.Node.SetActive(false);
    }
}
