using Tessaro.Engine.Scene;

namespace Tessaro.Economy.Services;

/// <summary>A second analytics service kept in the registry for its callers to come; it sends nothing.</summary>
public sealed class FirebaseHelper : Component
{
    /// <summary>Whether the service has started; nothing reads it.</summary>
    public bool Status { get; set; }

    /// <summary>Sends nothing.</summary>
    public void LogEvent(string name)
    {
    }

    /// <summary>Sends nothing.</summary>
    public void LogEvent(string name, string type)
    {
    }
}
