using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.Betting;

/// <summary>One dealt-in seat during a hand.</summary>
internal sealed class SeatState(int seat, long stack)
{
    public int Seat { get; } = seat;

    public long StartingStack { get; } = stack;

    /// <summary>Chips behind, not yet bet.</summary>
    public long Stack { get; set; } = stack;

    /// <summary>Total bet in the current street.</summary>
    public long Bet { get; set; }

    /// <summary>Chips moved into the pots in earlier streets.</summary>
    public long Committed { get; set; }

    public bool Folded { get; set; }

    /// <summary>Whether the seat has acted since the street began.</summary>
    public bool Acted { get; set; }

    /// <summary>The bet to match when the seat last acted, to tell whether the betting has been reopened for it.</summary>
    public long ActedAgainst { get; set; }

    public SeatAction LastAction { get; set; }

    public Card[] Hole { get; } = new Card[HoldemHand.HoleCardCount];

    public bool Revealed { get; set; }

    public bool AllIn => !Folded && Stack == 0;

    public bool CanAct => !Folded && Stack > 0;
}
