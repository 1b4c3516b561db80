namespace Tessaro.Core.Model.Social;

/// <summary>The current event: its texts, minimum bet, prizes and remaining time.</summary>
public sealed class EventInfo
{
    public string? Name;
    public string? Des;
    public long MinBet;
    public long FirstBonus;
    public long SecondBonus;
    public long ThirdBonus;
    public long TimeRemain;
}
