/*
 * Checks each listed easing curve at its start, middle and end.
 */
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.OutBack, 1.0876975)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBounce, 0.765625)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.OutSine, 0.70710678)]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_its_shape_halfway(Ease ease, double halfway)
    {
        // The ends are compared exactly, while the midpoint is rounded to six decimals. Back
        // curves leave the 0 to 1 range: OutBack is already at 1.0877 halfway.
        Assert.Equal(0, Easing.Evaluate(ease, 0.0));
        Assert.Equal(1, Easing.Evaluate(ease, 1.0));
        Assert.Equal(halfway, Easing.Evaluate(ease, 0.5), 6);
    }
}
