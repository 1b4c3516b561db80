/*
 * Writes the daily event for the game: its terms and time left, the winners once a day is settled,
 * and a chip balance after a payment. The methods hold no state and check nothing, so the order
 * and completeness of the lists passed in are up to the caller.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>Builds the running event and the winners of an event that ended.</summary>
internal static class EventMessages
{
    /// <summary>
    /// The prizes are written without a count, so the reader must already know how many there are;
    /// one more or less would shift the seconds that follow.
    /// </summary>
    public static Message Info(string name, string description, long minBet, IReadOnlyList<long> prizes, long secondsLeft)
    {
        var message = new Message(CMDClient.CMD_EVENT_INFO);
        var w = message.writer();
        w.WriteUTF(name);
        w.WriteUTF(description);
        w.WriteLong(minBet);
        foreach (var prize in prizes)
        {
            w.WriteLong(prize);
        }
        w.WriteLong(secondsLeft);
        return message;
    }

    public static Message Finish(IReadOnlyList<(KnownPlayer Player, long Won, long Prize)> winners)
    {
        var message = new Message(CMDClient.CMD_EVENT_FINISH);
        var w = message.writer();
        w.WriteByte(winners.Count);
        for (var i = 0; i < winners.Count; i++)
        {
            var (player, won, prize) = winners[i];
            w.WriteUTF(player.Id);
            w.WriteUTF(player.Name);
            w.WriteUTF(player.Avatar);
            // The place is the position in the list, index 0 being place 1, so winners must come
            // best first.
            w.WriteByte(i + 1);
            w.WriteLong(won);
            w.WriteLong(prize);
        }
        return message;
    }

    /// <summary>The own chip balance after a prize or a referral reward.</summary>
    public static Message Money(long balance)
    {
        var message = new Message(CMDClient.CMD_UPDATE_MONEY);
        message.writer().WriteLong(balance);
        return message;
    }
}
