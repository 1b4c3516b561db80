/*
 * Writes CMD_LOGIN messages whose first byte tells the layout: 1 precedes the account and daily
 * fields, 0 a reason text. The write order is the format.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Accounts;

/// <summary>Builds the login reply: accepted with the account's login kind and daily fields, or refused with a reason.</summary>
internal static class LoginReply
{
    private const int Accepted = 1;
    private const int Refusal = 0;

    public static Message Accept(LoginKind kind, int playersOnline, bool firstLogin, DailyReward daily)
    {
        var message = new Message(CMDClient.CMD_LOGIN);
        var w = message.writer();
        w.WriteByte(Accepted);
        w.WriteByte((int)kind);
        w.WriteInt(playersOnline);
        w.WriteBoolean(firstLogin);
        // Day is an int but gets one byte, so it must stay within a byte's range.
        w.WriteByte(daily.Day);
        w.WriteLong(daily.Chips);
        w.WriteByte(daily.VipMultiplier);
        w.WriteByte(daily.Received ? 1 : 0);
        return message;
    }

    /// <summary>
    /// Peers.Bind also sends this unasked, to a connection whose account has moved to another.
    /// </summary>
    public static Message Refused(string reason)
    {
        var message = new Message(CMDClient.CMD_LOGIN);
        message.writer().WriteByte(Refusal);
        message.writer().WriteUTF(reason);
        return message;
    }
}
