namespace Tessaro.Server.Holdem.Events;

/// <summary>The betting is over with two or more seats in: every seat that did not fold shows its cards.</summary>
public sealed record HandsRevealed(IReadOnlyList<RevealedHand> Hands) : HandEvent;
