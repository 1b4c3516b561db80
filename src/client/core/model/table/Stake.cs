namespace Tessaro.Core.Model.Table;

/// <summary>One stake of a game mode: blinds, buy-in limits, prizes and seats.</summary>
public sealed class Stake
{
    public long SB;
    public long MinBuyin;
    public long MaxBuyin;
    public long BuyIn;
    public long Money1st;
    public long Money2st;
    public long Money3st;
    public int NumPlayer;
}
