using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Events;

/// <summary>The hole cards of a seat shown at the showdown.</summary>
public sealed record RevealedHand(int Seat, IReadOnlyList<Card> Cards);
