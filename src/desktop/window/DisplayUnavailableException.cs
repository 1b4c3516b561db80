namespace Tessaro.Desktop.Window;

/// <summary>No window can be opened: there is no display, or the video system would not start.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
