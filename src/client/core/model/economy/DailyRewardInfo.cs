namespace Tessaro.Core.Model.Economy;

/// <summary>One day of the daily-reward calendar.</summary>
public sealed class DailyRewardInfo
{
    public int DayID;
    public string? Day;
    public long Value;
    public bool IsActive;
}
