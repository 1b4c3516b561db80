using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Evaluation;

/// <summary>The best five cards a player can make, with their strength.</summary>
public sealed record BestHand(HandValue Value, IReadOnlyList<Card> Cards)
{
    /// <summary>The hand's class.</summary>
    public HandClass Class => Value.Class;
}
