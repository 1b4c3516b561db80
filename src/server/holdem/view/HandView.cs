using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.View;

/// <summary>
/// What one viewer may know of a hand: public chips and board, the viewer's own cards, and the betting limits of the
/// seat on turn. <see cref="Turn"/> is null when nobody is on turn.
/// </summary>
public sealed record HandView(
    int Viewer,
    Street Street,
    int Button,
    Blinds Blinds,
    IReadOnlyList<Card> Board,
    long Pot,
    IReadOnlyList<PlayerView> Players,
    int? Turn,
    long ToCall,
    bool CanRaise,
    long MinRaise,
    long MaxRaise)
{
    /// <summary>The viewer's seat, or null when the viewer is not dealt in.</summary>
    public PlayerView? Me => Players.FirstOrDefault(p => p.Seat == Viewer);

    /// <summary>Seats that have not folded, the viewer included when dealt in.</summary>
    public int PlayersIn => Players.Count(p => !p.Folded);
}
