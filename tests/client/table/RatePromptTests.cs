using Tessaro.Core.Model;
using Tessaro.Core.Protocol;

namespace Tessaro.Client.Tests.Table;

public class RatePromptTests
{
    // Hands out the given draws in order and counts how many were taken.
    private sealed class Draws(params int[] values) : Random
    {
        public int Taken { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Assert.Equal((0, 99), (minValue, maxValue));
            return values[Taken++];
        }
    }

    public static TheoryData<long, long, int[], bool, int> Cases => new()
    {
        // Nothing brought to the table: no prompt, and no draw is made.
        { 0, 150_000, [0], false, 0 },
        // The account grew by twice the chips brought: four weighted draws, the first under its odds wins.
        { 20_000, 150_000, [60, 40, 19], true, 3 },
        { 20_000, 150_000, [59], true, 1 },
        // All four missed: the last, plain draw still decides.
        { 20_000, 150_000, [60, 40, 20, 10, 4], true, 5 },
        { 20_000, 150_000, [60, 40, 20, 10, 5], false, 5 },
        // Grown by less than twice (the division drops the remainder): only the plain draw.
        { 20_000, 139_999, [4], true, 1 },
        { 20_000, 130_000, [5], false, 1 },
        // A table that lost chips gets the plain draw too.
        { 20_000, 90_000, [3], true, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_prompt_after_the_own_exit_follows_how_the_table_went(long betTable, long money, int[] draws, bool due, int taken)
    {
        var me = new Profile { BetTable = betTable, OldMoney = 100_000, Money = money };
        var random = new Draws(draws);

        Assert.Equal(due, ListernerServer.RatePromptDue(me, random));
        Assert.Equal(taken, random.Taken);
    }
}
