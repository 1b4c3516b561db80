using System.Globalization;
using System.Numerics;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>The level widget drawn with a slider for the experience in place of a fill image.</summary>
public sealed class LevelAvatar : Component
{
    private Tween? _tween;
    private long _oldExp;
    // Never read from the template: the pop-up rises from the widget's centre.
    private readonly Vector2 _expUpPos = Vector2.Zero;

    /// <summary>The level number.</summary>
    public required Text Level { get; init; }

    /// <summary>The badge behind the number; decoration only.</summary>
    public Image? Star { get; init; }

    /// <summary>The experience, as the slider's value from 0 to 1.</summary>
    public required Slider ExpSlider { get; init; }

    /// <summary>The pop-up that shows the experience gained.</summary>
    public required Text TextExpUp { get; init; }

    /// <summary>Shows the profile's level and experience at once.</summary>
    public void UpdateLevelNoff(Profile profile)
    {
        Level.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        _oldExp = profile.CurrentEXP;
        ExpSlider.Value = profile.LevelFill;
    }

    /// <summary>Shows the level and, when the experience grew, pops up the gain and moves the slider.</summary>
    /// <param name="profile">The player's profile.</param>
    /// <param name="position">Where the gain came from; the pop-up stays on the widget.</param>
    public void UpdateLevel(Profile profile, Vector3 position)
    {
        Level.Value = profile.Level.ToString(CultureInfo.InvariantCulture);
        if (profile.CurrentEXP == _oldExp)
            return;
        LevelBar.PopUp(TextExpUp, _expUpPos, profile.CurrentEXP - _oldExp);
        TweenBar(profile);
    }

    /// <summary>Moves the slider to the profile's fill and remembers its experience.</summary>
    public void TweenBar(Profile profile)
    {
        _tween?.Kill();
        _tween = Tween.To(() => ExpSlider.Value, v => ExpSlider.Value = v, profile.LevelFill, LevelBar.BarSeconds, ExpSlider)
            .SetEase(Ease.Linear);
        _oldExp = profile.CurrentEXP;
    }
}
