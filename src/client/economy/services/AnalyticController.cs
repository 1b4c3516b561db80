using System.Globalization;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Services;

/// <summary>Sends the game's analytics events: each a named app event of the social network with the value 1.</summary>
public sealed class AnalyticController : BaseController
{
    private const float ValueToSum = 1.0f;

    /// <summary>Sends an event without a parameter.</summary>
    public void LogEvent(string eventName) => FBLogEvent(eventName, null, null);

    /// <summary>Sends an event with one whole-number parameter.</summary>
    public void LogEvent(string eventName, string paramName, int value) => FBLogEvent(eventName, paramName, value);

    /// <summary>Sends an event with one real-number parameter.</summary>
    public void LogEvent(string eventName, string paramName, double value) => FBLogEvent(eventName, paramName, value);

    /// <summary>Sends an event with one text parameter.</summary>
    public void LogEvent(string eventName, string paramName, string value) => FBLogEvent(eventName, paramName, value);

    /// <summary>Sends an event, with one parameter only when both its name and value are given.</summary>
    public void FBLogEvent(string eventName, string? paramName, object? paramValue)
    {
        bool withParameter = !string.IsNullOrEmpty(paramName) && paramValue is not null;
        GameBoot.Platform.Social.LogAppEvent(eventName, ValueToSum,
            withParameter ? paramName : null,
            withParameter ? Convert.ToString(paramValue, CultureInfo.InvariantCulture) : null);
    }
}
