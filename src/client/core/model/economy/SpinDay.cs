namespace Tessaro.Core.Model.Economy;

/// <summary>The bonus of one day in the run of daily spins.</summary>
public sealed class SpinDay
{
    public int Day;
    public int Bonus;
}
