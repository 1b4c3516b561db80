using Tessaro.Engine.Scene;

namespace Tessaro.Desktop;

/// <summary>The one place where the game is put together on a world that the desktop runs.</summary>
public static class GameHost
{
    /// <summary>The scene the window opens with.</summary>
    public const string StartScene = "Start";

    /// <summary>Registers the game's scenes and services on <paramref name="world"/> and loads the first scene.</summary>
    public static void Compose(World world, DesktopPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);

        // The game's root and its loading stage are built here once they exist; until then the start scene is empty.
        world.RegisterScene(StartScene, _ => { });
        world.LoadScene(StartScene, LoadMode.Replace);
    }
}
