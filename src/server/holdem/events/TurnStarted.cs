namespace Tessaro.Server.Holdem.Events;

/// <summary>
/// A seat is on turn. <see cref="ToCall"/> is the additional amount to call; <see cref="MinRaise"/> and
/// <see cref="MaxRaise"/> are street totals, and when the maximum (all in) is below the minimum it is the only raise.
/// It comes again for the same seat when a fold out of turn changed these limits.
/// </summary>
public sealed record TurnStarted(int Seat, long ToCall, bool CanRaise, long MinRaise, long MaxRaise) : HandEvent;
