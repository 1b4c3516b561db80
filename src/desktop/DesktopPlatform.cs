using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Input;
using Tessaro.Platform;
using Tessaro.Platform.Pictures;

namespace Tessaro.Desktop;

/// <summary>Everything the desktop supplies to the game: its options, folder and outside services.</summary>
public sealed record DesktopPlatform(
    LaunchOptions Options,
    DataFolder Data,
    IDeviceServices Device,
    IPictureLoader Pictures,
    ISoundOutput Sound,
    IInputHost Input,
    ILoggerFactory Logs);
