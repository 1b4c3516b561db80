namespace Tessaro.Engine.Tweens;

/// <summary>The ease curves: progress in 0..1 to eased progress, exactly 0 at the start and 1 at the end.</summary>
public static class Easing
{
    // The customary overshoot of the back eases, about 10 %.
    private const double BackOvershoot = 1.70158;

    // The bounce curve: four parabolas whose widths shrink by the ratios below.
    private const double BounceStrength = 7.5625;
    private const double BounceSpan = 2.75;

    /// <summary>The eased progress of <paramref name="t"/> under <paramref name="ease"/>.</summary>
    public static float Evaluate(Ease ease, float t) => (float)Evaluate(ease, (double)t);

    /// <summary>The eased progress of <paramref name="t"/> under <paramref name="ease"/>, in double precision.</summary>
    public static double Evaluate(Ease ease, double t)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
            Ease.OutBack => 1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2),
            Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Ease.OutBounce => OutBounce(t),
            Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            _ => t,
        };
    }

    private static double OutBounce(double t)
    {
        if (t < 1 / BounceSpan)
            return BounceStrength * t * t;
        if (t < 2 / BounceSpan)
        {
            t -= 1.5 / BounceSpan;
            return BounceStrength * t * t + 0.75;
        }
        if (t < 2.5 / BounceSpan)
        {
            t -= 2.25 / BounceSpan;
            return BounceStrength * t * t + 0.9375;
        }
        t -= 2.625 / BounceSpan;
        return BounceStrength * t * t + 0.984375;
    }
}
