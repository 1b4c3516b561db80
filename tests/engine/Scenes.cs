using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Engine.Tests;

/// <summary>Small builders shared by the engine's tests: a world at the reference size and placed nodes.</summary>
internal static class Scenes
{
    public const float Frame = 1f / 60;

    public static World NewWorld()
    {
        var world = new World(random: new Random(1));
        world.Resize((int)World.ReferenceWidth, (int)World.ReferenceHeight);
        return world;
    }

    /// <summary>A node whose lower-left corner sits at (x, y) of its parent's lower-left corner, y up.</summary>
    public static Node At(string name, float x, float y, float width, float height) =>
        new Node(name).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Node Box(string name, float x, float y, float width, float height, SKColor color) =>
        At(name, x, y, width, height).With(new Image { Color = color });

    public static Node Pressable(string name, float x, float y, float width, float height, out Button button)
    {
        button = new Button();
        return At(name, x, y, width, height).With(new Image()).With(button);
    }

    public static void RunFrames(this World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step(Frame);
    }
}
