/*
 * Checks PokerButtons.AmountAt, which maps a raise slider's step, 0 to 20 here, linearly between a
 * minimum and a maximum.
 */
using Tessaro.Table.Actions;

namespace Tessaro.Client.Tests.Table;

public sealed class RaiseSliderTests
{
    /// <summary>
    /// 16,777,217 is 2^24 + 1, the first whole number a float cannot hold, so a result passed
    /// through single precision would miss it.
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
}
