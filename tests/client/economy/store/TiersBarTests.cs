using Tessaro.Economy.Store;

namespace Tessaro.Client.Tests.Economy.Store;

public sealed class TiersBarTests
{
    private static readonly long[] Tiers = [0, 100, 500, 2_000, 10_000, 50_000];

    public static TheoryData<long[], long, float> Cases => new()
    {
        // Five even shares between six marks: each tier passed fills a fifth, the way to the next its part of one.
        { Tiers, 0, 0 },
        { Tiers, 320, 31 },
        { Tiers, 500, 40 },
        { Tiers, 6_000, 70 },
        { Tiers, 50_000, 100 },
        { Tiers, 80_000, 100 },
        // Below the first tier's requirement the track is empty.
        { new long[] { 100, 500 }, 50, 0 },
        // Two tiers with one requirement: both are passed together, and no share divides by nothing.
        { new long[] { 0, 100, 100, 500 }, 100, 200f / 3 },
        { new long[] { 0 }, 5, 100 },
        { new long[] { }, 5, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_overall_track_reads_between_evenly_spaced_marks(long[] requirements, long points, float expected) =>
        Assert.Equal(expected, TiersBar.Progress(requirements, points), 3);
}
