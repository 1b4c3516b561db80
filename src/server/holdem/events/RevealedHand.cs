namespace Tessaro.Server.Holdem;

/// <summary>The hole cards of a seat shown at the showdown.</summary>
public sealed record RevealedHand(int Seat, IReadOnlyList<Card> Cards);
