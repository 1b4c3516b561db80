namespace Tessaro.Core.Model.Economy;

/// <summary>A gold stake of the lucky bonus and the chips it can win.</summary>
public sealed class SpinStake
{
    public long Gold;
    public long MoneyWin;
}
