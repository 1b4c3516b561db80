using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The lobby stage: the player's balances, the game modes and the way to every feature.</summary>
public sealed partial class LobbyController : StageController
{
    /// <summary>The lobby's whole interface, hidden while a table is open over it.</summary>
    public required Node Canvas { get; init; }

    internal static Node BuildScene()
    {
        var room = Kit.Room("Lobby");
        return room.With(new LobbyController { Canvas = room });
    }
}
