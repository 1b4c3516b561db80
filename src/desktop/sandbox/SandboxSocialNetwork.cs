using Tessaro.Platform;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sandbox social network: nothing leaves the machine; app events go to a bounded log in memory.</summary>
public sealed class SandboxSocialNetwork : ISocialNetwork
{
    /// <summary>The most app events kept.</summary>
    public const int MaxEvents = 500;

    private readonly Queue<string> _events = new();

    /// <summary>The latest app events, oldest first.</summary>
    public IReadOnlyCollection<string> Events => _events;

    /// <inheritdoc />
    public void LogAppEvent(string name, float valueToSum, string? parameter, object? value)
    {
        if (_events.Count == MaxEvents)
            _events.Dequeue();
        _events.Enqueue(parameter is null ? name : $"{name} {parameter}={value}");
    }
}
