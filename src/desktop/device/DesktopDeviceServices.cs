using Microsoft.Extensions.Logging;
using Tessaro.Platform;
using static SDL.SDL3;

namespace Tessaro.Desktop.Device;

/// <summary>The device services on a desktop: the kept identifier, links and screen sleep through SDL.</summary>
public sealed class DesktopDeviceServices(string deviceId, ILogger log) : IDeviceServices
{
    /// <summary>The frame rate the game runs at unless it asks for another.</summary>
    public const int DefaultFrameRate = 60;

    public string DeviceId { get; } = deviceId;

    public int TargetFrameRate { get; set; } = DefaultFrameRate;

    public bool OpenLink(string url)
    {
        if (LinkPolicy.Check(url) is not { } link)
        {
            log.LogWarning("Refused to open the link {Link}", url);
            return false;
        }

        // SDL hands the link to the system's opener directly, never through a shell.
        if (SDL_OpenURL(link))
            return true;
        log.LogWarning("Could not open the link {Link}: {Reason}", link, SDL_GetError());
        return false;
    }

    public void AllowScreenSleep(bool allowed)
    {
        if (allowed)
            SDL_EnableScreenSaver();
        else
            SDL_DisableScreenSaver();
    }
}
