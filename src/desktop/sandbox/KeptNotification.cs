namespace Tessaro.Desktop.Sandbox;

/// <summary>A notification as the desktop keeps it: when it is due and, for a repeating one, its interval.</summary>
public sealed record KeptNotification(int Id, DateTimeOffset Due, string Title, string Text, long RepeatSeconds);
