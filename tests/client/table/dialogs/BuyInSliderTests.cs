/*
 * Checks the list of buy-in amounts that DialogBuyin offers, and the screenshot names taken from
 * the clock. Amounts starts and ends on the exact bounds and fills the space between with
 * multiples of a round step, going downwards when the maximum is the smaller.
 */
using Tessaro.Table.Bar;
using Tessaro.Table.Dialogs;

namespace Tessaro.Client.Tests.Table.Dialogs;

public sealed class BuyInSliderTests
{
    // The bounds exactly at the ends, and round amounts of one step between them: from the maximum, − takes off a step.
    [Theory]
    [InlineData(1_000, 20_000, 500, 1_000, 1_500, 19_500, 20_000)]
    [InlineData(1_000, 18_734, 500, 1_000, 1_500, 18_500, 18_734)]
    [InlineData(1_250, 10_000, 500, 1_250, 1_500, 9_500, 10_000)]
    [InlineData(16_777_217, 33_554_433, 500_000, 16_777_217, 17_000_000, 33_500_000, 33_554_433)]
    [InlineData(16_777_217, 9_000_000_000_000_000_001, 500_000_000_000_000_000, 16_777_217, 500_000_000_000_000_000,
        9_000_000_000_000_000_000, 9_000_000_000_000_000_001)]
    [InlineData(1_000, 600, 10, 1_000, 990, 610, 600)]
    [InlineData(0, 7, 1, 0, 1, 6, 7)]
    public void The_slider_runs_from_bound_to_bound_in_round_steps(long min, long max, long step, long first, long second,
        long lastButOne, long last)
    {
        // From 1,000 to 18,734 the step is 500, so the list runs 1,000, 1,500 and on to 18,500,
        // then closes with a shorter move to 18,734.
        var amounts = DialogBuyin.Amounts(min, max);
        Assert.Equal((first, second, lastButOne, last), (amounts[0], amounts[1], amounts[^2], amounts[^1]));
        // Bounds that are no multiple of the step add a part step at each end, hence one interval
        // more than SliderSteps.
        Assert.InRange(amounts.Length - 1, 2, (int)DialogBuyin.SliderSteps + 1);
        // The first and last moves are skipped because they may be shorter; Abs covers a falling
        // list.
        for (int i = 2; i < amounts.Length - 1; i++)
            Assert.Equal(step, Math.Abs(amounts[i] - amounts[i - 1]));
        // Equal bounds leave a single amount.
        Assert.Equal([500L], DialogBuyin.Amounts(500, 500));
    }

    [Theory]
    [InlineData(9, 5, 7, "dirodarodora_957.png")]
    [InlineData(1, 11, 5, "dirodarodora_1115.png")]
    [InlineData(11, 1, 5, "dirodarodora_1115.png")]
    public void A_screenshot_is_named_by_the_clock(int hour, int minute, int second, string name) =>
        Assert.Equal(name, Screenshots.FileName(new DateTime(2026, 1, 2, hour, minute, second)));
}
