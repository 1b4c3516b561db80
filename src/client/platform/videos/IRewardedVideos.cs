namespace Tessaro.Platform.Videos;

/// <summary>A rewarded-video service: loads and shows a video and reports once how it ended.</summary>
/// <remarks>The game holds two of them; every callback comes on the game's main thread.</remarks>
public interface IRewardedVideos
{
    /// <summary>False where the service cannot serve videos; it is then not started.</summary>
    bool IsSupported { get; }

    /// <summary>Starts the service with the game's identifier at the service.</summary>
    void Initialize(string appId);

    /// <summary>Loads a video of the unit; <paramref name="loaded"/> reports success, or failure with a reason.</summary>
    void Load(string unitId, Action<bool, string> loaded);

    /// <summary>True when a loaded video waits to be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Shows a video of the placement; <paramref name="done"/> runs exactly once with the result.</summary>
    void Show(string placement, Action<VideoResult> done);

    /// <summary>Raised as a shown video goes along; a service that reports nothing of the kind never raises it.</summary>
    event Action<VideoEvent>? Progress
    {
        add { }
        remove { }
    }
}
