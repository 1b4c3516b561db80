using Tessaro.Server.Connections;

namespace Tessaro.Server.Features.Lobby;

/// <summary>A feature that sends its state after each accepted login, before the lobby opens and after it.</summary>
internal interface ILobbyFeature
{
    /// <summary>Sends what the client stores without calling the lobby: products, tiers, videos, gifts.</summary>
    void BeforeLobby(Peer peer);

    /// <summary>Sends what calls the lobby, which is open by now: sale, videos, league, challenges, buddies, event.</summary>
    void AfterLobby(Peer peer);
}
