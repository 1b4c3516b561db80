namespace Tessaro.Platform.Videos;

/// <summary>What happens to a rewarded video while it is shown, before its result.</summary>
public enum VideoEvent
{
    /// <summary>The video's screen opened over the game.</summary>
    Opened,

    /// <summary>The video began to play.</summary>
    Started,

    /// <summary>The player left the game while the video was shown.</summary>
    LeftApplication,
}
