using Tessaro.Server.Holdem.Betting;

namespace Tessaro.Server.Holdem.House;

/// <summary>A house player's choice: the action and, for a raise, the street total.</summary>
public sealed record HouseDecision(PlayerAction Action, long Amount = 0);
