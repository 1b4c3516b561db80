using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tests;

/// <summary>Small helpers that build a world with a loaded scene and step its clock.</summary>
public static class Worlds
{
    public const float Frame = 1f / 60;

    /// <summary>A world with one loaded scene "Main", stepped once so that it is in place.</summary>
    public static World Create(TestLog? log = null)
    {
        var world = new World(logs: log);
        world.RegisterScene("Main", _ => { });
        world.LoadScene("Main", LoadMode.Replace);
        world.Step(Frame);
        return world;
    }

    /// <summary>Steps frames of 1/60 s for at least <paramref name="seconds"/>.</summary>
    public static void Run(this World world, double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Frame - 1e-6);
        for (int i = 0; i < frames; i++)
            world.Step(Frame);
    }
}
