namespace Tessaro.Desktop;

/// <summary>What the player asked for on the command line; empty or null means the game's own default.</summary>
/// <param name="Servers">Game servers to try in order: a primary and optionally a secondary host.</param>
/// <param name="Port">The game server's port.</param>
/// <param name="DataFolder">The folder for this installation's files, instead of the user's data folder.</param>
public sealed record LaunchOptions(IReadOnlyList<string> Servers, int? Port, string? DataFolder)
{
    /// <summary>No options given.</summary>
    public static LaunchOptions None { get; } = new([], null, null);
}
