namespace Tessaro.Server.Holdem.Events;

/// <summary>A request was refused, for the requesting seat only; the turn is unchanged.</summary>
public sealed record ActionRefused(int Seat, string Reason) : HandEvent;
