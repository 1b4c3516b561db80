using Tessaro.Wire;

namespace Tessaro.Server.Features.Lobby;

/// <summary>Builds the reply to the game-info request, the first message of every connection.</summary>
internal static class GameInfoReply
{
    public static Message Build()
    {
        var message = new Message(CMDClient.CMD_INFOGAME);
        var w = message.writer();
        w.WriteUTF(Catalog.PolicyLink);
        w.WriteLong(Catalog.FirstLoginChips);
        w.WriteUTF(Catalog.DownloadLink);
        w.WriteUTF(Catalog.InviteText);
        w.WriteUTF(Catalog.ShareLink);
        w.WriteLong((long)Catalog.InstantVideoCooldown.TotalMilliseconds);
        return message;
    }
}
