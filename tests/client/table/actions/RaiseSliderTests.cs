/*
 * Checks the raise slider's arithmetic in PokerButtons without building a bar. AmountAt turns a
 * step into an amount, MarkAmounts derives three amounts from the maximum, and MarkShares tells
 * where each stands as a share of the track, or null. The second test feeds each share back
 * through AmountAt to show that the two agree.
 */
using Tessaro.Table.Actions;

namespace Tessaro.Client.Tests.Table.Actions;

public sealed class RaiseSliderTests
{
    /// <summary>
    /// Step 10 of 20 over 200 to 1,200 adds half of 1,000, giving 700.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 1_200, 200)]
    [InlineData(10, 200, 1_200, 700)]
    [InlineData(20, 200, 1_200, 1_200)]
    [InlineData(20, 16_777_217, 33_554_433, 33_554_433)]
    [InlineData(0, 16_777_217, 33_554_433, 16_777_217)]
    [InlineData(1, 9_000_000_000_000_001, 9_000_000_000_000_021, 9_000_000_000_000_002)]
    [InlineData(5, 900, 900, 900)]
    public void A_step_maps_into_the_range_exactly_even_above_single_precision(float step, long min, long max, long amount) =>
        Assert.Equal(amount, PokerButtons.AmountAt(step, min, max));

    // Each mark must stand where the slider reaches its amount, so that the handle and the marks tell the same story.
    [Theory]
    [InlineData(1_200, 18_400, 6_133, 12_880, 14_720)]
    [InlineData(0, 900, 300, 630, 720)]
    [InlineData(7_000, 18_400, -1, 12_880, 14_720)]
    [InlineData(15_000, 18_400, -1, -1, -1)]
    [InlineData(900, 900, -1, -1, -1)]
    public void Every_mark_stands_where_the_slider_reaches_its_amount(long min, long max, long third, long seventy, long eighty)
    {
        // -1 stands for a mark that is not shown: a third of 18,400 is 6,133, below a minimum of
        // 7,000, while 70% is 12,880 and 80% is 14,720.
        long[] expected = [third, seventy, eighty];
        var amounts = PokerButtons.MarkAmounts(max);
        var shares = PokerButtons.MarkShares(min, max);
        for (int i = 0; i < 3; i++)
        {
            if (expected[i] < 0)
            {
                Assert.Null(shares[i]);
                continue;
            }
            Assert.Equal(expected[i], amounts[i]);
            float step = shares[i]!.Value * PokerButtons.SliderSteps;
            // The step is a float, so the way back may miss the amount by up to 2.
            Assert.InRange(PokerButtons.AmountAt(step, min, max), expected[i] - 2, expected[i] + 2);
        }
    }
}
