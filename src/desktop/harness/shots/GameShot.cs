using Tessaro.Engine.Scene;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness.Shots;

/// <summary>A picture of the real game: its services started without a connection, the shared state filled with
/// plausible data, and then a stage opened or a dialog shown by <see cref="Setup"/>.</summary>
/// <param name="Name">The picture's name.</param>
/// <param name="Setup">Opens the stage or shows the dialog to picture, once the root object exists.</param>
/// <param name="Seconds">Seconds the game plays on after <paramref name="Setup"/>, for a moment that is a while after
/// what set it up (the chips of a showdown landed).</param>
public sealed record GameShot(string Name, Action Setup, float Seconds = 0) : IBenchScene
{
    /// <inheritdoc />
    public void Build(World world)
    {
        Prepare(world);
        Setup();
        for (float played = 0; played < Seconds; played += SceneShots.FrameSeconds)
        {
            world.Step(SceneShots.FrameSeconds);
            world.EndFrame();
        }
    }

    /// <summary>Starts the game on <paramref name="world"/> and fills its state, short of opening what is pictured.</summary>
    public static void Prepare(World world)
    {
        GameBoot.Reset();
        world.UseAssets(GameHost.AssetsFolder);
        GameBoot.StartOffline(world, OfflinePlatform.Create(world.Logs));
        world.Step(SceneShots.FrameSeconds);
        ShotData.Fill();
    }
}
