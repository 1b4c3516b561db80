using Tessaro.Platform.Videos;

namespace Tessaro.Journeys.Harness;

/// <summary>A rewarded-video service that a journey scripts: each shown video waits until the journey ends it.</summary>
public sealed class ScriptedVideos : IRewardedVideos
{
    private Action<VideoResult>? _pending;

    /// <summary>Placements the game asked to show, in order.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>When set, every show fails at once, as a service without videos does.</summary>
    public bool FailShows { get; set; }

    /// <summary>The identifier the game started the service with.</summary>
    public string? AppId { get; private set; }

    /// <summary>True while a video is on screen.</summary>
    public bool Playing => _pending is not null;

    /// <inheritdoc />
    public event Action<VideoEvent>? Progress;

    /// <inheritdoc />
    public bool IsSupported => true;

    /// <inheritdoc />
    public bool IsLoaded { get; set; }

    /// <inheritdoc />
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc />
    public void Load(string unitId, Action<bool, string> loaded)
    {
        IsLoaded = !FailShows;
        loaded(IsLoaded, FailShows ? "no fill" : "");
    }

    /// <inheritdoc />
    public void Show(string placement, Action<VideoResult> done)
    {
        Shown.Add(placement);
        if (FailShows)
        {
            done(VideoResult.Failed);
            return;
        }
        _pending = done;
        Progress?.Invoke(VideoEvent.Opened);
        Progress?.Invoke(VideoEvent.Started);
    }

    /// <summary>The player leaves the game while the video is on screen.</summary>
    public void Leave() => Progress?.Invoke(VideoEvent.LeftApplication);

    /// <summary>Ends the video on screen as the player would.</summary>
    public void End(VideoResult result)
    {
        var done = _pending ?? throw new InvalidOperationException("No video is on screen.");
        _pending = null;
        done(result);
    }
}
