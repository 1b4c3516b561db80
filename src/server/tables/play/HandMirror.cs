using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Cards;

namespace Tessaro.Server.Tables.Play;

/// <summary>
/// The running hand as far as its messages have gone out, which can lag the rules by the pauses; a player who joins
/// mid-hand gets a snapshot of this, so that the messages still to come fit it.
/// </summary>
internal sealed class HandMirror(long number, string dealerId)
{
    public long Number { get; } = number;

    public string DealerId { get; } = dealerId;

    public List<Card> Board { get; } = [];

    /// <summary>The pots gathered from earlier streets, as the pot message last told them.</summary>
    public long Pot { get; set; }

    /// <summary>Dealt-in seats by seat number.</summary>
    public SortedDictionary<int, MirrorSeat> Seats { get; } = [];

    public int? Turn { get; set; }

    public long ToCall { get; set; }

    public DateTimeOffset TurnStartedAt { get; set; }
}
