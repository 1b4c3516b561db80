/*
 * Writes challenges as the game reads them: the whole list, the movement of one challenge, and the
 * ticket balance. The fields go out without names, so the order and width of the writes are the
 * format, and moving one shifts what the reader gets after it. List and Update share two helpers,
 * one for the progress text and one for the time left, and take the current time from the caller.
 */
using System.Globalization;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>Builds the challenge list and the update of one challenge.</summary>
internal static class ChallengeMessages
{
    private const long MillisecondsPerSecond = 1000;

    public static Message List(ChallengeBook book, long now)
    {
        var message = new Message(CMDClient.CMD_QUEST_INFO);
        var w = message.writer();
        w.WriteByte(book.SwapsLeft);
        // The count goes first because nothing marks the end of the entries.
        w.WriteByte(book.Entries.Count);
        foreach (var e in book.Entries)
        {
            w.WriteInt(e.Id);
            w.WriteByte(e.TimeType);
            w.WriteByte(e.Kind);
            w.WriteByte(e.TableType);
            w.WriteByte(e.HotStreak);
            w.WriteLong(e.MinBet);
            w.WriteLong(e.Ticket);
            w.WriteUTF(e.Description);
            w.WriteUTF(Value(e));
            w.WriteByte(e.Percent);
            w.WriteByte(e.Status);
            w.WriteLong(SecondsLeft(e, now));
        }
        return message;
    }

    /// <summary>
    /// Here the status follows the time left, while List writes it before; the two orders can't be
    /// swapped.
    /// </summary>
    public static Message Update(ChallengeEntry e, long now)
    {
        var message = new Message(CMDClient.CMD_QUEST_UPDATE);
        var w = message.writer();
        w.WriteInt(e.Id);
        w.WriteUTF(Value(e));
        w.WriteByte(e.Percent);
        w.WriteLong(SecondsLeft(e, now));
        w.WriteByte(e.Status);
        return message;
    }

    /// <summary>The own ticket balance, kind 0: tickets not from a promotion.</summary>
    public static Message Tickets(long balance)
    {
        var message = new Message(CMDClient.CMD_UPDATE_TICKET);
        message.writer().WriteByte(0);
        message.writer().WriteLong(balance);
        return message;
    }

    /// <summary>
    /// The invariant culture keeps the separator a comma whatever the server's locale: 1500 of
    /// 20000 gives "1,500/20,000".
    /// </summary>
    private static string Value(ChallengeEntry e) =>
        e.Progress.ToString("N0", CultureInfo.InvariantCulture) + "/" + e.Goal.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole seconds, rounded down: 1,999 ms left gives 1, and a challenge past its end gives 0,
    /// not a negative number.
    /// </summary>
    private static long SecondsLeft(ChallengeEntry e, long now) => Math.Max(0, (e.EndsAt - now) / MillisecondsPerSecond);
}
