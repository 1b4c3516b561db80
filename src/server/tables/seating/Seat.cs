using Tessaro.Server.Tables.Social;

namespace Tessaro.Server.Tables.Seating;

/// <summary>A taken seat: who sits there, the chips in front of them and the gift they show.</summary>
internal sealed class Seat(int number, TablePlayer player, long stack)
{
    public int Number { get; } = number;

    public TablePlayer Player { get; } = player;

    /// <summary>The chips on the table between hands; while a hand runs the hand holds the live amount.</summary>
    public long Stack { get; set; } = stack;

    public int GiftId { get; set; } = Gifts.None;

    /// <summary>
    /// The player has left during the hand: folded, chips already settled, no longer shown, and the number free for
    /// another player; the seat is forgotten when the hand ends.
    /// </summary>
    public bool Gone { get; set; }

    /// <summary>Dealt into the hand being played.</summary>
    public bool DealtIn { get; set; }
}
