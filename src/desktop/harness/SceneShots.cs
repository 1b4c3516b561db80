using SkiaSharp;
using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Harness;

/// <summary>Renders named scenes to PNG pictures offscreen, without a display.</summary>
public static class SceneShots
{
    /// <summary>Width of a picture in pixels unless told otherwise: the reference canvas.</summary>
    public const int Width = (int)World.ReferenceWidth;

    /// <summary>Height of a picture in pixels unless told otherwise: the reference canvas.</summary>
    public const int Height = (int)World.ReferenceHeight;

    /// <summary>Frames stepped before the picture, so that loads, first frames, layout and show effects have happened.</summary>
    public const int SettleFrames = 45;

    /// <summary>Seconds of one frame.</summary>
    public const float FrameSeconds = 1f / 60;

    /// <summary>Writes NAME.png of <paramref name="size"/> into <paramref name="folder"/> for each named scene (every scene when none are named).</summary>
    public static int Run(string folder, IReadOnlyList<string> names, (int Width, int Height) size, TextWriter output, TextWriter error)
    {
        var (scenes, unknown) = BenchScenes.Select(names);
        if (unknown is not null)
        {
            error.WriteLine($"{ProductInfo.Command}: no scene is called '{unknown}'; known: {string.Join(", ", BenchScenes.All.Select(s => s.Name))}");
            return ExitCodes.ToolFailed;
        }
        Directory.CreateDirectory(folder);
        foreach (var scene in scenes)
        {
            var path = Path.Combine(folder, scene.Name + ".png");
            using var picture = Render(scene, size.Width, size.Height, out var missing);
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            using (var file = File.Create(path))
                png.SaveTo(file);
            output.WriteLine(path);
            // A missing text shows as its raw key and a missing sprite as nothing: both are named.
            foreach (var entry in missing)
                error.WriteLine($"{ProductInfo.Command}: {scene.Name} lacks {entry}");
        }
        return ExitCodes.Ok;
    }

    /// <summary>The scene built on a fresh world, settled and drawn at the given size, with the resources it asked
    /// for and did not find.</summary>
    public static SKImage Render(IBenchScene scene, int width, int height, out IReadOnlyList<string> missing)
    {
        // The canvas takes the picture's shape before the scene is built, as a window's does before the game opens.
        var world = new World();
        world.Resize(width, height);
        scene.Build(world);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no {width}×{height} raster surface");
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            world.Step(FrameSeconds);
            world.Render(surface.Canvas, width, height);
            world.EndFrame();
        }
        surface.Flush();
        missing = [.. world.Resources.Missing.Entries];
        return surface.Snapshot();
    }
}
