using Tessaro.Platform.Notifications;

namespace Tessaro.Journeys.Harness;

/// <summary>Local notifications recorded in memory.</summary>
public sealed class RecordingNotifications : INotifications
{
    private int _nextId;

    /// <summary>What is scheduled now.</summary>
    public List<LocalNotification> Scheduled { get; } = [];

    /// <summary>How often every notification was cancelled.</summary>
    public int Cancels { get; private set; }

    /// <inheritdoc />
    public int NextId() => ++_nextId;

    /// <inheritdoc />
    public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

    /// <inheritdoc />
    public void CancelAll()
    {
        Cancels++;
        Scheduled.Clear();
    }
}
