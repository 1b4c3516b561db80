using System.Drawing;
using SkiaSharp;
using Tessaro.Engine.Input;
using Tessaro.Platform;
using Tessaro.Platform.Pictures;

namespace Tessaro.Journeys.Harness;

/// <summary>Outside services for a game without a window: links, pictures and the clipboard recorded, a scripted social
/// network, and a network that answers no echo unless the journey says otherwise.</summary>
public sealed class TestPlatform : IDeviceServices, IPictureLoader, IPing, IInputHost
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
        return OpensLinks;
    }

    /// <summary>Whether the system has an opener for links.</summary>
    public bool OpensLinks { get; set; } = true;

    /// <summary>The clipboard's text.</summary>
    public string? Clipboard { get; set; }

    /// <inheritdoc />
    public void StartTextInput(RectangleF area)
    {
    }

    /// <inheritdoc />
    public void StopTextInput()
    {
    }

    /// <inheritdoc />
    public string? GetClipboardText() => Clipboard;

    /// <inheritdoc />
    public void SetClipboardText(string text) => Clipboard = text;

    /// <inheritdoc />
    public void SetHandCursor(bool hand)
    {
    }

    /// <inheritdoc />
    public void AllowScreenSleep(bool allowed) => ScreenMaySleep = allowed;

    /// <inheritdoc />
    public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default) =>
        Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Unavailable, "no network in tests"));

    /// <summary>Answers the latency readout's echo requests; by default none comes back.</summary>
    public Func<string, Task<long?>> Echo { get; set; } = _ => Task.FromResult<long?>(null);

    /// <inheritdoc />
    public Task<long?> EchoAsync(string address) => Echo(address);
}
