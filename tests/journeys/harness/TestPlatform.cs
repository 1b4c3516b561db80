using SkiaSharp;
using Tessaro.Platform;

namespace Tessaro.Journeys.Harness;

/// <summary>Outside services for a game without a window: links and pictures recorded, a scripted social network.</summary>
public sealed class TestPlatform : IDeviceServices, IPictureLoader
{
    /// <inheritdoc />
    public string DeviceId => "journey-device";

    /// <inheritdoc />
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Links the game asked to open.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>The social network, scripted by the journey.</summary>
    public ScriptedSocialNetwork Social { get; } = new();

    /// <summary>App events the game sent.</summary>
    public List<string> AppEvents => Social.AppEvents;

    /// <summary>The purchase service, which the journey drives.</summary>
    public TestStore Purchases { get; } = new();

    /// <summary>Whether the game allows the screen to sleep.</summary>
    public bool ScreenMaySleep { get; private set; } = true;

    /// <inheritdoc />
    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    /// <inheritdoc />
    public void AllowScreenSleep(bool allowed) => ScreenMaySleep = allowed;

    /// <inheritdoc />
    public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default) =>
        Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Unavailable, "no network in tests"));
}
