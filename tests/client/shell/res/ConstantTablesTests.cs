/*
 * Checks two lookup tables of the shell: the colour for a league rank and the daily reward
 * pictures.
 */
using SkiaSharp;
using Tessaro.Shell.Res;

namespace Tessaro.Client.Tests.Shell.Res;

public sealed class ConstantTablesTests
{
    /// <summary>
    /// A band includes its upper end: 40 is still TOP40 and 41 is TOP70. Zero and negative ranks
    /// take the first band's colour.
    /// </summary>
    public static TheoryData<int, SKColor> Ranks => new()
    {
        { -3, COLOR.TOP40 },
        { 0, COLOR.TOP40 },
        { 40, COLOR.TOP40 },
        { 41, COLOR.TOP70 },
        { 70, COLOR.TOP70 },
        { 71, COLOR.TOP100 },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void A_league_rank_takes_the_colour_of_its_band(int rank, SKColor colour) =>
        Assert.Equal(colour, COLOR.RankColor(rank));

    [Fact]
    public void The_daily_reward_of_day_three_shows_the_third_chip_pile_of_the_store()
    {
        Assert.Equal(7, SpritePath.ITEM_DAILY_REWARD.Length);
        Assert.Equal(SpritePath.ITEM_STORE + "chip5", SpritePath.ITEM_DAILY_REWARD[3 - 1]);
    }
}
