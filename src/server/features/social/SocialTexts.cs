/*
 * Builds the English wording shown to players: constants where the text is fixed, methods where a
 * name, code or chip amount goes in. Callers pass raw amounts, and each method that takes one
 * formats it through the same helper.
 */
using System.Globalization;

namespace Tessaro.Server.Features.Social;

/// <summary>The texts the social features send: notices, the event and the referral invitation.</summary>
internal static class SocialTexts
{
    public const string EventName = "Mega Table Marathon";
    public const string EventDescription = "Win the most chips at the Mega Table today. The top three share the prizes.";
    public const string BuddyNotAtTable = "Your buddy is not at a table right now.";
    public const string TableClosed = "That table is closed or full.";
    public const string NoSwapLeft = "This challenge cannot be swapped.";
    public const string OwnCode = "That is your own invite code.";
    public const string CodeUsed = "You have already used an invite code.";
    public const string UnknownCode = "This invite code does not exist.";
    public const string CodeOfYourReferral = "This player joined with your invite code, so you can't use theirs.";

    public static string Accepted(string name) => name + " is now your buddy.";

    public static string CodeAccepted(long chips) => "Invite code accepted! You get " + Chips(chips) + " free chips.";

    public static string FriendJoined(string name, long chips) => name + " used your invite code. You get " + Chips(chips) + " free chips.";

    /// <summary>
    /// Rewards earned while away are stored as one running total per owner, without names, so this
    /// text gives only the sum: two rewards of 5,000 read as 10,000.
    /// </summary>
    public static string FriendsJoinedAway(long chips) =>
        "While you were away, friends used your invite code. You get " + Chips(chips) + " free chips.";

    /// <summary>
    /// The event's name is written out here, not taken from EventName, so a rename must change
    /// both.
    /// </summary>
    public static string EventPrize(long chips) => "You won " + Chips(chips) + " chips in the Mega Table Marathon!";

    public static string Invite(string code, long chips) =>
        "Play Tessaro Poker with me! Enter my invite code " + code + " & we both get " + Chips(chips) + " free chips. " + Catalog.DownloadLink;

    /// <summary>
    /// The invariant culture keeps the separators the same whatever the server's locale: 1234567
    /// becomes "1,234,567".
    /// </summary>
    private static string Chips(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
