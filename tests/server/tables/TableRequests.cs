/*
 * Builds the messages that the table tests send: each method starts a message for one command and
 * writes that command's fields into it. The fields carry no names, so the order and width of the
 * writes are the format, and swapping two of them changes what the server reads. Raise and Rebuy
 * share one helper because their payloads have the same shape, a single long.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

/// <summary>The client's table requests, laid out as the client writes them.</summary>
internal static class TableRequests
{
    public const int Holdem = 2;
    public const int SitAndGo = 3;

    public static Message Join(int mode, long stake, int seats, bool slow, bool autoBuyIn)
    {
        var m = new Message(CMDClient.CMD_JOIN_TABLE);
        m.writer().WriteByte(mode);
        m.writer().WriteLong(stake);
        m.writer().WriteByte(seats);
        m.writer().WriteBoolean(slow);
        m.writer().WriteBoolean(autoBuyIn);
        return m;
    }

    /// <summary>
    /// Neither argument is checked here, so a test can send seat 99 or a buy-in outside the limits
    /// and see the server refuse it.
    /// </summary>
    public static Message Sit(int position, long buyIn)
    {
        var m = new Message(CMDClient.CMD_USER_SIT);
        m.writer().WriteByte(position);
        m.writer().WriteLong(buyIn);
        return m;
    }

    public static Message Fold() => new(CMDClient.CMD_FOLD);

    public static Message Call()
    {
        var m = new Message(CMDClient.CMD_CALL);
        m.writer().WriteShort(1);
        return m;
    }

    public static Message Raise(long total) => WithLong(CMDClient.CMD_RAISE, total);

    public static Message Rebuy(long amount) => WithLong(CMDClient.CMD_GET_MONEY, amount);

    public static Message Chat(string text)
    {
        var m = new Message(CMDClient.CMD_CHAT_MSG);
        m.writer().WriteUTF(text);
        return m;
    }

    public static Message Gift(int id, int type, string to)
    {
        var m = new Message(CMDClient.CMD_USE_ITEM);
        m.writer().WriteInt(id);
        m.writer().WriteByte(type);
        m.writer().WriteUTF(to);
        return m;
    }

    public static Message Bare(sbyte command) => new(command);

    private static Message WithLong(sbyte command, long value)
    {
        var m = new Message(command);
        m.writer().WriteLong(value);
        return m;
    }
}
