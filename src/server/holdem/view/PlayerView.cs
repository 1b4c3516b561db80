using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Holdem.View;

/// <summary>
/// A dealt-in seat as one viewer may see it; <see cref="Cards"/> is empty unless they are the viewer's own or were
/// shown at the showdown.
/// </summary>
public sealed record PlayerView(
    int Seat,
    long Stack,
    long Bet,
    bool Folded,
    bool AllIn,
    SeatAction LastAction,
    IReadOnlyList<Card> Cards);
