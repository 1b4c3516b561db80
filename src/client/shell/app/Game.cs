using Tessaro.Engine.Assets;
using Tessaro.Engine.Scene;

namespace Tessaro.Shell.App;

/// <summary>The world the game runs in and the outside services it was started with.</summary>
/// <remarks>Set once by <see cref="GameBoot"/>; the static style matches the rest of the game's shared state.</remarks>
public static class Game
{
    private static World? world;

    /// <summary>The engine world of this run.</summary>
    public static World World => world ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The resources by path of this run.</summary>
    public static Resources Resources => World.Resources;

    /// <summary>True once the game has a world.</summary>
    public static bool IsStarted => world is not null;

    internal static void Use(World? next) => world = next;
}
