namespace Tessaro.Server.Holdem;

/// <summary>Board cards were turned up; <see cref="Board"/> is the whole board so far.</summary>
public sealed record StreetDealt(Street Street, IReadOnlyList<Card> Board) : HandEvent;
