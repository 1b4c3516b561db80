using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>The player's level: the number on its badge, the experience bar, and a pop-up of the experience just gained.</summary>
public sealed class LevelBar : Component
{
    /// <summary>Units the pop-up rises.</summary>
    public const float RiseBy = 40;

    /// <summary>Seconds of the pop-up's rise, of its fade and of the bar's move.</summary>
    public const float RiseSeconds = 0.5f, FadeSeconds = 0.2f, BarSeconds = 0.2f;

    private Vector2 _expUpPos;
    private Tween? _tween;
    private long _oldExp;
    private bool _shown;

    /// <summary>The badge behind the level number; decoration only.</summary>
    public required Image Star { get; init; }

    /// <summary>The experience bar, drawn by its fill amount.</summary>
    public required Image Image { get; init; }

    /// <summary>The level number.</summary>
    public required Text Text { get; init; }

    /// <summary>The pop-up that shows the experience gained.</summary>
    public required Text TextExpUp { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        _expUpPos = TextExpUp.Node.LocalPosition;
        // A screen may fill the bar before the bar's own first frame; that reading stays.
        if (_shown)
            return;
        _oldExp = 0;
        Image.FillAmount = 0;
    }

    /// <summary>Shows the profile's level and bar at once.</summary>
    public void UpdateLevelNoff(Profile profile)
    {
        Text.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        _oldExp = profile.CurrentEXP;
        Image.FillAmount = profile.LevelFill;
        _shown = true;
    }

    /// <summary>Shows the level and, when the experience grew, pops up the gain and moves the bar.</summary>
    /// <param name="profile">The player's profile.</param>
    /// <param name="position">Where the gain came from; the pop-up stays on the bar.</param>
    public void UpdateLevel(Profile profile, Vector3 position)
    {
        Text.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        if (profile.CurrentEXP == _oldExp)
            return;
        PopUp(TextExpUp, _expUpPos, profile.CurrentEXP - _oldExp);
        TweenBar(profile);
    }

    /// <summary>As <see cref="UpdateLevel(Profile, Vector3)"/>, from a position on the canvas.</summary>
    public void UpdateLevel(Profile profile, Vector2 position) => UpdateLevel(profile, new Vector3(position, 0));

    /// <summary>Moves the bar to the profile's fill and remembers its experience.</summary>
    public void TweenBar(Profile profile)
    {
        _tween?.Kill();
        _tween = Image.FillTo(profile.LevelFill, BarSeconds).SetEase(Ease.Linear);
        _oldExp = profile.CurrentEXP;
        _shown = true;
    }

    /// <summary>Shows "+gain" at its resting place, raises it, fades it and hides it.</summary>
    internal static void PopUp(Text popUp, Vector2 restingPosition, long gain)
    {
        var node = popUp.Node;
        node.KillTweens();
        popUp.KillTweens();
        popUp.Value = "+" + gain.ToString(CultureInfo.InvariantCulture);
        node.LocalPosition = restingPosition;
        popUp.Color = SKColors.White;
        node.SetActive(true);
        Tween.Sequence()
            .Then(Tween.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y },
                restingPosition.Y + RiseBy, RiseSeconds, node))
            .Then(popUp.FadeTo(0, FadeSeconds).SetEase(Ease.Linear))
            .Call(() => node.SetActive(false));
    }
}
