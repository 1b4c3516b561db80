using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Events;

/// <summary>A seat's two hole cards; only that seat may be told.</summary>
public sealed record HoleCardsDealt(int Seat, IReadOnlyList<Card> Cards) : HandEvent;
