using Tessaro.Server.Holdem.Betting;

namespace Tessaro.Server.Holdem.Events;

/// <summary>
/// A hand began: the seats dealt in, clockwise from the button's left, the button and the blinds posted (less than the
/// blind for a short stack).
/// </summary>
public sealed record HandStarted(
    IReadOnlyList<int> Seats,
    int Button,
    int SmallBlindSeat,
    long SmallBlindPosted,
    int BigBlindSeat,
    long BigBlindPosted,
    Blinds Blinds) : HandEvent;
