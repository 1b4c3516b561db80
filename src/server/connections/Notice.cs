using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>Builds the server notice, a text that the client shows as a toast whenever it arrives.</summary>
internal static class Notice
{
    private const int PlainKind = 0;

    public static Message Of(string text)
    {
        var message = new Message(CMDClient.CMD_SERVER_MESS);
        message.writer().WriteByte(PlainKind);
        message.writer().WriteUTF(text);
        return message;
    }
}
