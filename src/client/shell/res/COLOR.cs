using SkiaSharp;

namespace Tessaro.Shell.Res;

/// <summary>The colours of league ranks and of challenge table types.</summary>
public static class COLOR
{
    public static readonly SKColor TOP100 = new(209, 0, 0);
    public static readonly SKColor TOP70 = new(255, 144, 0);
    public static readonly SKColor TOP40 = new(54, 148, 122);
    public static readonly SKColor HOLDEM = new(209, 0, 0);
    public static readonly SKColor TOURNAMENT = new(0, 139, 255);
    public static readonly SKColor ANY_TABLE = new(0, 163, 82);

    private const int TopBand = 40, MiddleBand = 70;

    /// <summary>The colour of a league rank: green up to 40, orange up to 70, red beyond.</summary>
    public static SKColor RankColor(int rank) => rank <= TopBand ? TOP40 : rank > MiddleBand ? TOP100 : TOP70;
}
