namespace Tessaro.Platform.Videos;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult
{
    /// <summary>Watched to the end: the player earns the reward.</summary>
    Finished,

    /// <summary>Left before the end: no reward.</summary>
    Skipped,

    /// <summary>Could not be shown at all.</summary>
    Failed,
}
