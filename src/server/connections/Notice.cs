using Tessaro.Wire;

namespace Tessaro.Server.Connections;

/// <summary>Builds the server notice, a text that the client shows as a toast whenever it arrives.</summary>
internal static class Notice
{
    private const int PlainKind = 0;

    /// <summary>The kind of the notice that confirms a password change, which the client then keeps.</summary>
    public const int PasswordChangedKind = 1;

    public static Message Of(string text, int kind = PlainKind)
    {
        var message = new Message(CMDClient.CMD_SERVER_MESS);
        message.writer().WriteByte(kind);
        message.writer().WriteUTF(text);
        return message;
    }
}
