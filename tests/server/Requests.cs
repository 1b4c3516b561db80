/*
 * Builds the request messages that tests send to the server. The public methods choose a command
 * and pass their texts to WithStrings, and those whose request starts with the provider ID and
 * version get their message from Header first.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>The client's requests, laid out as the client writes them.</summary>
internal static class Requests
{
    public const string Version = "1.0.0";

    public static Message GameInfo(int language = 1)
    {
        // The language byte has to come after the header fields, since the writer appends.
        var m = Header(CMDClient.CMD_INFOGAME);
        m.writer().WriteByte(language);
        return m;
    }

    public static Message Guest(string device) => WithStrings(Header(CMDClient.CMD_FASTLOGIN), device);

    public static Message Social(string token) => WithStrings(Header(CMDClient.CMD_FB_LOGIN), token);

    public static Message Login(string user, string password) => WithStrings(Header(CMDClient.CMD_LOGIN), user, password);

    public static Message Register(string user, string password) => WithStrings(Header(CMDClient.CMD_REGISTER), user, password);

    /// <summary>
    /// Built without Header: the old password is the first field, then the new one.
    /// </summary>
    public static Message ChangePassword(string oldPassword, string newPassword) =>
        WithStrings(new Message(CMDClient.CMD_CHANGE_PASSWORD), oldPassword, newPassword);

    public static Message ResetPassword(string email) => WithStrings(new Message(CMDClient.CMD_RESET_PASSWORD), email);

    /// <summary>A request whose one field is a text: a profile, a buddy request, an invite code.</summary>
    public static Message Text(sbyte command, string value) => WithStrings(new Message(command), value);

    private static Message Header(sbyte command)
    {
        var m = new Message(command);
        m.writer().WriteInt(CMDClient.PROVIDER_ID);
        m.writer().WriteUTF(Version);
        return m;
    }

    /// <summary>
    /// Appends the texts in argument order to the message it was given and returns that same
    /// message, so calls can be nested.
    /// </summary>
    private static Message WithStrings(Message m, params string[] values)
    {
        foreach (var v in values)
        {
            m.writer().WriteUTF(v);
        }
        return m;
    }
}
