/*
 * Holds the sentences shown at a table and builds those that carry a limit. The methods that take
 * an amount pass it through Chips, so that numbers look alike in each text.
 */
namespace Tessaro.Server.Tables;

/// <summary>The texts that the tables show to a player when a request is refused.</summary>
internal static class TableTexts
{
    public const string UnknownStake = "This table is not offered.";
    public const string SeatTaken = "This seat is taken.";
    public const string AlreadySeated = "You are already seated.";
    public const string NotSeated = "You are not seated at this table.";
    public const string RebuyDuringHand = "You can add chips when your hand is over.";
    public const string NotEnoughForTip = "You do not have enough chips to tip the dealer.";
    public const string UnknownGift = "This gift is not offered.";
    public const string NoRecipient = "Nobody at the table can receive this gift.";
    public const string NotEnoughForGift = "You do not have enough chips for this gift.";
    public const string TipThanks = "Thank you! Good luck!";

    public static string BuyInRange(long min, long max) =>
        $"The buy-in must be between {Chips(min)} and {Chips(max)} chips.";

    /// <summary>
    /// The caller passes the amount needed, not the amount missing.
    /// </summary>
    public static string NotEnoughChips(long needed) => $"You need {Chips(needed)} chips to play at this table.";

    public static string RebuyRange(long max) => $"You can add up to {Chips(max)} chips.";

    /// <summary>
    /// The invariant culture keeps the grouping the same whatever the server's locale: 1500000
    /// becomes 1,500,000, without decimals.
    /// </summary>
    public static string Chips(long amount) => amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
