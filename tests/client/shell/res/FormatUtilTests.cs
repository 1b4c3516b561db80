/*
 * Pins the exact text of money amounts and countdowns, each in a short and a longer form, with the
 * cases gathered around the points where the unit changes.
 */
using Tessaro.Shell.Res;

namespace Tessaro.Client.Tests.Shell.Res;

public sealed class FormatUtilTests
{
    /// <summary>
    /// In thousands the tenth is cut, not rounded: 1,999 gives 1.9K and 999,999 gives 999.9K. Yet
    /// 999,999,999 goes up to 1B, and an even trillion still reads 1000B. A tenth of zero is left
    /// out. Negative amounts keep plain digits in the short form and become 0 in the full one;
    /// long.MinValue is included because it has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(7, "7", "7")]
    [InlineData(999, "999", "999")]
    [InlineData(1_000, "1K", "1,000")]
    [InlineData(1_050, "1K", "1,050")]
    [InlineData(1_099, "1K", "1,099")]
    [InlineData(1_100, "1.1K", "1,100")]
    [InlineData(1_500, "1.5K", "1,500")]
    [InlineData(1_999, "1.9K", "1,999")]
    [InlineData(12_345, "12.3K", "12,345")]
    [InlineData(999_999, "999.9K", "999,999")]
    [InlineData(1_000_000, "1M", "1,000,000")]
    [InlineData(1_234_567, "1.2M", "1,234,567")]
    [InlineData(999_999_999, "1B", "999,999,999")]
    [InlineData(1_234_567_890, "1.2B", "1,234,567,890")]
    [InlineData(999_999_999_999, "1000B", "999,999,999,999")]
    [InlineData(1_000_000_000_000, "1000B", "1,000,000,000,000")]
    [InlineData(1_500_000_000_000, "1.5T", "1,500,000,000,000")]
    [InlineData(7_250_000_000_000_000, "7250T", "7,250,000,000,000,000")]
    [InlineData(long.MaxValue, "9223372T", "9,223,372,036,854,775,807")]
    [InlineData(-5, "-5", "0")]
    [InlineData(-250, "-250", "0")]
    [InlineData(-1_500, "-1500", "0")]
    [InlineData(-1_234_567, "-1234567", "0")]
    [InlineData(-123_456_789, "-123456789", "0")]
    [InlineData(long.MinValue, "-9223372036854775808", "0")]
    public void Amounts(long money, string shortForm, string fullForm)
    {
        Assert.Equal(shortForm, FormatUtil.formatMoneyNoUnit(money));
        Assert.Equal("$" + shortForm, FormatUtil.formatMoney(money));
        Assert.Equal(fullForm, FormatUtil.formatMoneyDetailNoUnit(money));
        Assert.Equal("$" + fullForm, FormatUtil.formatMoneyDetail(money));
    }

    /// <summary>
    /// Under an hour the league form keeps only the larger unit, so 310 seconds is 5 MINUTE against
    /// 05:10. From an hour on both agree: 190,800 is two days of 86,400 plus 18,000, or 2D 5H.
    /// Negative seconds are not clamped.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5 SECOND", "00:-5")]
    [InlineData(0, "0 SECOND", "00:00")]
    [InlineData(7, "7 SECOND", "00:07")]
    [InlineData(59, "59 SECOND", "00:59")]
    [InlineData(60, "1 MINUTE", "01:00")]
    [InlineData(310, "5 MINUTE", "05:10")]
    [InlineData(2_700, "45 MINUTE", "45:00")]
    [InlineData(3_599, "59 MINUTE", "59:59")]
    [InlineData(3_600, "01H 00M", "01H 00M")]
    [InlineData(11_220, "03H 07M", "03H 07M")]
    [InlineData(86_399, "23H 59M", "23H 59M")]
    [InlineData(86_400, "1D 0H", "1D 0H")]
    [InlineData(190_800, "2D 5H", "2D 5H")]
    [InlineData(1_036_800, "12D 0H", "12D 0H")]
    public void Countdowns(long seconds, string league, string clock)
    {
        Assert.Equal(league, FormatUtil.formatTimeLeagues(seconds));
        Assert.Equal(clock, FormatUtil.formatTime(seconds));
    }
}
