namespace Tessaro.Desktop.Harness.Shots;

/// <summary>The pictures of the game's screens and dialogs, one list per part of the game.</summary>
public static partial class GameShots
{
    /// <summary>Every picture of the game.</summary>
    public static IEnumerable<IBenchScene> All => [.. Common, .. Login, .. Lobby, .. Table, .. Store, .. Leagues, .. Rewards, .. Settings, .. Social, .. Extremes];
}
