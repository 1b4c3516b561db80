namespace Tessaro.Server.Holdem;

/// <summary>A seat that won chips in the hand, with its best five cards when there was a showdown.</summary>
public sealed record Winner(int Seat, long Won, BestHand? Hand);
