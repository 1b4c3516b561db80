namespace Tessaro.Platform.Notifications;

/// <summary>One local notification as the game hands it to the system.</summary>
/// <param name="Id">A fresh identifier from the service.</param>
/// <param name="Delay">Time from now until it is due; zero or less means at once.</param>
/// <param name="Title">The title line.</param>
/// <param name="Text">The message.</param>
/// <param name="SmallIcon">0 for the game's own icon, 1 for a bell.</param>
/// <param name="Repeat">Whether it comes again every <paramref name="RepeatSeconds"/>.</param>
/// <param name="RepeatSeconds">The repeat interval in whole seconds.</param>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Text, int SmallIcon, bool Repeat,
    long RepeatSeconds);
