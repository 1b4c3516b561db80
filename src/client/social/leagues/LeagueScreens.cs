using Tessaro.Engine.Scene;
using Tessaro.Shell.App;

namespace Tessaro.Social.Leagues;

/// <summary>The lobby and the table as the league sees them: present only while loaded and able to show the league.</summary>
public static class LeagueScreens
{
    /// <summary>The lobby, while it is loaded.</summary>
    public static ILeaguesLobby? Lobby =>
        GameController.HasServices && GameController.ScreenManager.lobby is { } lobby && lobby.Exists() ? (object)lobby as ILeaguesLobby : null;

    /// <summary>The table, while one is open.</summary>
    public static ILeaguesTable? Table =>
        GameController.HasServices && GameController.ScreenManager.casino is { } casino && casino.Exists() ? (object)casino as ILeaguesTable : null;
}
