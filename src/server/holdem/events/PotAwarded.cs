namespace Tessaro.Server.Holdem.Events;

/// <summary>A pot went to its winners (index 0 is the main pot); a split gives the odd chips first left of the button.</summary>
public sealed record PotAwarded(int Index, long Amount, IReadOnlyList<PotShare> Shares) : HandEvent;
