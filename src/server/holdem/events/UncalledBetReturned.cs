namespace Tessaro.Server.Holdem.Events;

/// <summary>The part of a bet nobody called went back to the bettor's stack.</summary>
public sealed record UncalledBetReturned(int Seat, long Amount, long Stack) : HandEvent;
