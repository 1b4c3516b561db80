namespace Tessaro.Server.Holdem.Betting;

/// <summary>The main pot or a side pot: its chips and the seats that can win it.</summary>
public sealed record Pot(long Amount, IReadOnlyList<int> Eligible);
