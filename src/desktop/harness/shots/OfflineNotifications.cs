using Tessaro.Platform.Notifications;

namespace Tessaro.Desktop.Harness.Shots;

/// <summary>Local notifications for pictures of screens: scheduled in memory and never shown.</summary>
public sealed class OfflineNotifications : INotifications
{
    private int _nextId;

    /// <summary>What the game scheduled.</summary>
    public List<LocalNotification> Scheduled { get; } = [];

    /// <inheritdoc />
    public int NextId() => ++_nextId;

    /// <inheritdoc />
    public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

    /// <inheritdoc />
    public void CancelAll() => Scheduled.Clear();
}
