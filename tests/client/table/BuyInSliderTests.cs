/*
 * Checks two pure functions against fixed rows: DialogBuyin.AmountAt, which turns a slider step
 * into a buy-in, and Screenshots.FileName, which names a picture from a time.
 */
using Tessaro.Table.Bar;
using Tessaro.Table.Dialogs;

namespace Tessaro.Client.Tests.Table;

public sealed class BuyInSliderTests
{
    /// <summary>
    /// Step 20 of 40 lands halfway, 1,000 + 9,000 / 2 = 5,500, and a maximum below the minimum runs
    /// downwards, from 1,000 to 600 through 800.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000, 10_000, 1_000)]
    [InlineData(40, 1_000, 10_000, 10_000)]
    [InlineData(20, 1_000, 10_000, 5_500)]
    [InlineData(40, 16_777_217, 33_554_433, 33_554_433)]
    [InlineData(39, 16_777_217, 9_000_000_000_000_001, 8_775_000_000_419_431)]
    [InlineData(40, 1_000, 600, 600)]
    [InlineData(20, 1_000, 600, 800)]
    public void The_ends_are_the_bounds_and_no_step_leaves_them(float step, long min, long max, long amount) =>
        Assert.Equal(amount, DialogBuyin.AmountAt(step, min, max));

    /// <summary>
    /// The parts are joined without padding, so 01:11:05 and 11:01:05 both give 1115.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 7, "dirodarodora_957.png")]
    [InlineData(1, 11, 5, "dirodarodora_1115.png")]
    [InlineData(11, 1, 5, "dirodarodora_1115.png")]
    public void A_screenshot_is_named_by_the_clock(int hour, int minute, int second, string name) =>
        Assert.Equal(name, Screenshots.FileName(new DateTime(2026, 1, 2, hour, minute, second)));
}
