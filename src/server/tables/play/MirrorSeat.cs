using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Tables.Play;

/// <summary>A dealt-in seat as the table has told it so far: chips behind, street bet, last action and hole cards.</summary>
internal sealed class MirrorSeat(string id, IReadOnlyList<Card> cards)
{
    public string Id { get; } = id;

    public IReadOnlyList<Card> Cards { get; } = cards;

    public long Stack { get; set; }

    public long Bet { get; set; }

    public SeatAction LastAction { get; set; }
}
