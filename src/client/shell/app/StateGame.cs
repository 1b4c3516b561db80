namespace Tessaro.Shell.App;

public sealed partial class ScreenManager
{
    /// <summary>The stages of the game; the values are those the rest of the game stores and compares.</summary>
    public enum StateGame
    {
        /// <summary>Before the first switch; no switch targets it.</summary>
        NONE = 0,

        /// <summary>The login stage, scene "Login", replacing every loaded scene.</summary>
        LOGIN = 1,

        /// <summary>The lobby, scene "Lobby", replacing every loaded scene.</summary>
        LOBBY = 2,

        /// <summary>The table, scene "Casino", loaded on top of the lobby.</summary>
        CASINO = 3,
    }

    /// <summary>A callback with no arguments and no result, run once the new stage is found.</summary>
    public delegate void CallBack();
}
