namespace Tessaro.Platform;

/// <summary>What the game asks of the device: its identifier, links, the screen's sleep and the frame rate.</summary>
public interface IDeviceServices
{
    /// <summary>A random identifier made once for this installation and kept from then on.</summary>
    string DeviceId { get; }

    /// <summary>Frames a second that the loop aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Opens a web, mail or text-message link in the system's own handler; false when refused or failed.</summary>
    bool OpenLink(string url);

    /// <summary>Lets the screen dim and sleep (true), or keeps it awake while the game runs (false).</summary>
    void AllowScreenSleep(bool allowed);
}
