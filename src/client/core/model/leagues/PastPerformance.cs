namespace Tessaro.Core.Model.Leagues;

/// <summary>One earlier league week: how long ago, the league and the chips won.</summary>
public sealed class PastPerformance
{
    public int TimeAgo;
    public int Leagues;
    public long ChipWon;
}
