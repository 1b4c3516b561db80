using System.Reflection;
using System.Runtime.Loader;

namespace Tessaro.Journeys.Harness;

/// <summary>A second game in the same process, for journeys of two players on one server.</summary>
/// <remarks>The game keeps its state in static fields, so the second one runs on its own copy of the game's assemblies,
/// loaded apart from the first. It is driven through <see cref="OtherPlayer"/>, whose code runs on that copy; the
/// journey steps both games in turn.</remarks>
public sealed class SecondGame : IDisposable
{
    private readonly dynamic _player;

    private SecondGame(dynamic player) => _player = player;

    /// <summary>Starts the second game on <paramref name="port"/> and logs it in as a guest on <paramref name="device"/>.</summary>
    public static SecondGame Start(int port, string device)
    {
        var journeys = typeof(SecondGame).Assembly;
        var copy = new GameCopy(Path.GetDirectoryName(journeys.Location)!).LoadFromAssemblyPath(journeys.Location);
        dynamic player = Activator.CreateInstance(copy.GetType(typeof(OtherPlayer).FullName!, throwOnError: true)!)!;
        player.Start(port, device);
        return new SecondGame(player);
    }

    /// <summary>The second game's own player, through which the journey asks and presses.</summary>
    public dynamic Player => _player;

    /// <summary>Steps one frame of the second game.</summary>
    public void Step() => _player.Step();

    /// <inheritdoc />
    public void Dispose() => _player.Dispose();

    // The game's own assemblies are loaded again from the test's folder; the platform's and the test tools' are shared.
    private sealed class GameCopy(string folder) : AssemblyLoadContext("second game")
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(folder, name.Name + ".dll");
            return name.Name!.StartsWith("Tessaro.", StringComparison.Ordinal) && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
