using Tessaro.Desktop.Harness.Shots;

namespace Tessaro.Desktop.Harness;

/// <summary>The scenes the picture and timing tools know, by name.</summary>
public static class BenchScenes
{
    /// <summary>Every known scene; the bare backdrop first, as the baseline of a timing run.</summary>
    public static IReadOnlyList<IBenchScene> All { get; } =
    [
        new BackdropScene(),
        new ParticlesScene(),
        .. GameShots.All,
    ];

    /// <summary>The scenes called <paramref name="names"/> (all of them when none are named), or the first unknown name.</summary>
    public static (IReadOnlyList<IBenchScene> Scenes, string? Unknown) Select(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
            return (All, null);
        var chosen = new List<IBenchScene>();
        foreach (var name in names)
        {
            var scene = All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
            if (scene is null)
                return ([], name);
            if (!chosen.Contains(scene))
                chosen.Add(scene);
        }
        return (chosen, null);
    }
}
