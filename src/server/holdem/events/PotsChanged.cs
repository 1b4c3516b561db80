using Tessaro.Server.Holdem.Betting;

namespace Tessaro.Server.Holdem.Events;

/// <summary>The street's bets were gathered into the pots: the main pot first, then the side pots.</summary>
public sealed record PotsChanged(long Total, IReadOnlyList<Pot> Pots) : HandEvent;
