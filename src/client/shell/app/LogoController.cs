using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Shell.App;

/// <summary>Two light sparkles over the logo, each flashing at its own random moments and angles.</summary>
public sealed class LogoController : Component
{
    private const float FadeSeconds = 1;
    private const int FullTurn = 360;

    /// <summary>The first sparkle.</summary>
    public required Image Light1 { get; init; }

    /// <summary>The second sparkle.</summary>
    public required Image Light2 { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        Cycle(Light1);
        Cycle(Light2);
    }

    private void Cycle(Image light)
    {
        light.Color = SKColors.White.WithAlpha(0);
        light.Node.Rotation = World.Random.Next(0, FullTurn);
        float first = (float)World.Random.NextDouble();
        float second = 1 + 2 * (float)World.Random.NextDouble();
        Tween.Sequence()
            .Wait(first)
            .Wait(second)
            .Then(light.FadeTo(1, FadeSeconds))
            .Then(light.FadeTo(0, FadeSeconds))
            .OnComplete(() => Cycle(light))
            .BindTo(light);
    }
}
