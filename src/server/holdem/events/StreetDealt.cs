using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Events;

/// <summary>Board cards were turned up; <see cref="Board"/> is the whole board so far.</summary>
public sealed record StreetDealt(Street Street, IReadOnlyList<Card> Board) : HandEvent;
