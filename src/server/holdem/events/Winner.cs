using Tessaro.Server.Holdem.Evaluation;

namespace Tessaro.Server.Holdem.Events;

/// <summary>A seat that won chips in the hand, with its best five cards when there was a showdown.</summary>
public sealed record Winner(int Seat, long Won, BestHand? Hand);
