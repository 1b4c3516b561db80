namespace Tessaro.Core.Model.Leagues;

/// <summary>The result of the league week that ended, until the result screen has shown it.</summary>
public sealed class FinishLeaguesInfo
{
    public sbyte LastLeague;
    public long ChipWonLastWeek;
    public sbyte CurrentLeague;
    public long Ticket;
    public sbyte LastRank;
}
