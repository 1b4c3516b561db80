// Shared with the desktop tests, which compile this same file.
using Microsoft.Extensions.Logging;

namespace Tessaro.Tests.Support;

/// <summary>A logger that keeps every line it is given, so that a test can read what was logged.</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly List<(LogLevel Level, string Text)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        lock (lines)
        {
            lines.Add((logLevel, formatter(state, exception) + (exception is null ? "" : " " + exception)));
        }
    }

    /// <summary>Whether any line at <paramref name="level"/> or above was logged.</summary>
    public bool Any(LogLevel level) => lines.Any(l => l.Level >= level);

    /// <summary>All lines as one text, to check that something never reached the log.</summary>
    public string AllText => string.Join("\n", lines.Select(l => l.Text));
}
