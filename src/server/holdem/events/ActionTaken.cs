using Tessaro.Server.Holdem.Betting;

namespace Tessaro.Server.Holdem.Events;

/// <summary>A seat folded, checked, called or raised; <see cref="Bet"/> is its street total after the action.</summary>
public sealed record ActionTaken(int Seat, SeatAction Action, long Bet, long Stack) : HandEvent
{
    /// <summary>Whether the action put the seat's last chip in.</summary>
    public bool AllIn => Stack == 0 && Action != SeatAction.Fold;
}
