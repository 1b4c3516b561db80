using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tessaro.Desktop.Sandbox;
using Tessaro.Platform;
using Tessaro.Platform.Pictures;
using Tessaro.Platform.Storage;

namespace Tessaro.Desktop.Harness.Shots;

/// <summary>Outside services for pictures of screens: stores in memory, no links, no downloads, no gallery, and a
/// near game server's latency.</summary>
public sealed class OfflinePlatform : IDeviceServices, IPictureLoader, IPing, IGallery
{
    /// <summary>The round trip that every echo takes, in milliseconds.</summary>
    public const long Latency = 34;

    /// <inheritdoc />
    public string DeviceId => "pictures";

    /// <inheritdoc />
    public int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc />
    public bool OpenLink(string url) => false;

    /// <inheritdoc />
    public void AllowScreenSleep(bool allowed)
    {
    }

    /// <inheritdoc />
    public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default) =>
        Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Unavailable, "pictures are not downloaded here"));

    /// <inheritdoc />
    public Task<long?> EchoAsync(string address) => Task.FromResult<long?>(Latency);

    /// <inheritdoc />
    public string Folder => "";

    /// <inheritdoc />
    public string Save(ReadOnlySpan<byte> png, string name) => throw new IOException("pictures are not saved here");

    /// <summary>The platform record for the game.</summary>
    public static GamePlatform Create(ILoggerFactory? logs = null)
    {
        var services = new OfflinePlatform();
        return new GamePlatform(new InMemoryKeyValueStore(), new InMemoryProtectedStorage(), services, services,
            new SandboxSocialNetwork(services.DeviceId), new SandboxStore(), new SandboxVideos("Sandbox video"),
            new SandboxVideos("Sandbox video (second service)"), new OfflineNotifications(), new SandboxShareSheet(), services, services,
            logs ?? NullLoggerFactory.Instance);
    }
}
