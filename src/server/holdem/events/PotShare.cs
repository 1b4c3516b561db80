namespace Tessaro.Server.Holdem.Events;

/// <summary>The chips of a pot one winner takes.</summary>
public sealed record PotShare(int Seat, long Amount);
