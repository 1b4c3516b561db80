using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>A shine that sweeps across a picture from right to left, again and again.</summary>
public sealed class FlashEfffect : Engine.Scene.Component
{
    private const float PauseSeconds = 1.5f, ReachOfWidth = 2f / 3;

    /// <summary>The picture the shine crosses.</summary>
    public required Graphic Image { get; init; }

    /// <summary>The shine inside the picture.</summary>
    public required Graphic Flash { get; init; }

    /// <summary>Seconds of one crossing.</summary>
    public float time { get; init; } = 1.5f;

    /// <inheritdoc />
    /// <remarks>Hiding the picture stops the sweep; each showing starts it again from the right.</remarks>
    protected override void OnEnable() => StartRoutine(Sweep());

    private IEnumerator<Wait?> Sweep()
    {
        var flash = Flash.Node;
        while (true)
        {
            float reach = Image.Node.RectSize.X * ReachOfWidth;
            flash.LocalPosition = flash.LocalPosition with { X = reach };
            yield return Wait.Seconds(PauseSeconds);
            var cross = Tween.To(() => flash.LocalPosition.X, x => flash.LocalPosition = flash.LocalPosition with { X = x },
                -reach, time, flash).SetEase(Ease.Linear);
            yield return Wait.Until(() => !cross.IsActive);
        }
    }
}
