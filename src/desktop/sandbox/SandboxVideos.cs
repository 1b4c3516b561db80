using Tessaro.Platform.Videos;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Sandbox;

/// <summary>A sandbox rewarded-video service: a sheet over the game, plainly marked as a sandbox, that counts down and
/// then lets the player finish, or skip at any time.</summary>
/// <remarks>Nothing leaves the machine. Presses on the sheet run on the game's main thread, and so does the result.</remarks>
public sealed class SandboxVideos : IRewardedVideos
{
    /// <summary>Seconds that a sandbox video lasts before it can be finished.</summary>
    public const float DefaultSeconds = 5;

    private readonly string _name;
    private readonly float _seconds;
    private SandboxVideoSheet? _open;

    /// <summary>Makes a service that names itself <paramref name="name"/> on its sheet.</summary>
    public SandboxVideos(string name, float seconds = DefaultSeconds)
    {
        _name = name;
        _seconds = seconds;
    }

    /// <summary>The identifier the game started the service with, once started.</summary>
    public string? AppId { get; private set; }

    /// <inheritdoc />
    public event Action<VideoEvent>? Progress;

    /// <inheritdoc />
    public bool IsSupported => true;

    /// <inheritdoc />
    public bool IsLoaded { get; private set; }

    /// <inheritdoc />
    public void Initialize(string appId) => AppId = appId;

    /// <inheritdoc />
    public void Load(string unitId, Action<bool, string> loaded)
    {
        IsLoaded = true;
        loaded(true, "");
    }

    /// <inheritdoc />
    public void Show(string placement, Action<VideoResult> done)
    {
        // One sheet at a time: a second request while one plays cannot be shown.
        if (_open is not null && !_open.IsDestroyed)
        {
            done(VideoResult.Failed);
            return;
        }
        IsLoaded = false;
        var node = SandboxVideoSheet.Build(_name, _seconds, result =>
        {
            _open = null;
            done(result);
        }, out _open);
        _open.Left = () => Progress?.Invoke(VideoEvent.LeftApplication);
        Game.World.Persistent.Add(node);
        Progress?.Invoke(VideoEvent.Opened);
        Progress?.Invoke(VideoEvent.Started);
    }
}
