namespace Tessaro.Platform.Notifications;

/// <summary>The system's local notifications: scheduled by the game, shown by the system when they fall due.</summary>
public interface INotifications
{
    /// <summary>A fresh identifier for the next notification.</summary>
    int NextId();

    /// <summary>Schedules one notification; fire and forget.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Removes every notification that this game scheduled.</summary>
    void CancelAll();
}
