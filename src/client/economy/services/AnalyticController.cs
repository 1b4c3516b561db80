using Tessaro.Shell.App;

namespace Tessaro.Economy.Services;

/// <summary>Sends the game's analytics events: each a named app event of the social network with the value 1.</summary>
public sealed class AnalyticController : BaseController
{
    /// <summary>Sends an event without a parameter.</summary>
    public void LogEvent(string eventName) => FBLogEvent(eventName, null, null);

    /// <summary>Sends an event, with one parameter when both its name and value are given.</summary>
    public void FBLogEvent(string eventName, string? paramName, object? paramValue) =>
        GameBoot.Platform.Social.LogAppEvent(eventName, 1.0f, paramName, paramValue);
}
