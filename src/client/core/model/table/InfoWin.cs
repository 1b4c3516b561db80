namespace Tessaro.Core.Model.Table;

/// <summary>A winner of the hand: the amount, the hand class (a <see cref="PokerLogic.POKER_TYPE"/> value) and the cards.</summary>
public sealed class InfoWin
{
    public string? Id;
    public long MoneyWin;
    public int TypeCard;
    public int[]? cardHand;
}
