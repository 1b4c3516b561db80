using Tessaro.Server.Connections;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Lobby;

/// <summary>Answers the game-info request with the links, the invite text, the first-login chips and the video cooldown.</summary>
internal static class GameInfoHandler
{
    public static void Register(RequestRouter router) =>
        router.On(CMDClient.CMD_INFOGAME, RouteAccess.Anyone, (peer, r) =>
        {
            // Provider, client version and language: every client gets the same answer.
            r.ReadInt();
            r.ReadUTF();
            r.ReadByte();
            peer.Send(GameInfoReply.Build());
        });
}
