using Microsoft.Extensions.Logging;
using Tessaro.Platform.Notifications;
using Tessaro.Platform.Pictures;
using Tessaro.Platform.Social;
using Tessaro.Platform.Storage;
using Tessaro.Platform.Store;
using Tessaro.Platform.Videos;

namespace Tessaro.Platform;

/// <summary>The outside services the game runs with; the desktop supplies real ones, tests supply their own.</summary>
/// <param name="Store">The persistent key-value store.</param>
/// <param name="Secrets">Protected storage for the account password.</param>
/// <param name="Device">The device identifier, links and screen sleep.</param>
/// <param name="Pictures">Downloads of players' pictures.</param>
/// <param name="Social">The social network.</param>
/// <param name="Purchases">The in-app purchase service.</param>
/// <param name="Videos">The rewarded-video service that every feature uses.</param>
/// <param name="MobileVideos">The second rewarded-video service, which preloads its videos.</param>
/// <param name="Notifications">The system's local notifications.</param>
/// <param name="Share">The system's share sheet.</param>
/// <param name="Ping">The network's latency probe.</param>
/// <param name="Gallery">The system's gallery, for screenshots.</param>
/// <param name="Logs">Where log lines go.</param>
public sealed record GamePlatform(
    IKeyValueStore Store,
    IProtectedStorage Secrets,
    IDeviceServices Device,
    IPictureLoader Pictures,
    ISocialNetwork Social,
    IStore Purchases,
    IRewardedVideos Videos,
    IRewardedVideos MobileVideos,
    INotifications Notifications,
    IShareSheet Share,
    IPing Ping,
    IGallery Gallery,
    ILoggerFactory Logs);
