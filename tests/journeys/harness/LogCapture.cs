using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaro.Journeys.Harness;

/// <summary>A log that keeps every line, so that a journey fails on any error it did not expect.</summary>
public sealed class LogCapture : ILoggerFactory, ILoggerProvider
{
    private readonly ConcurrentQueue<(LogLevel Level, string Category, string Line)> _lines = new();

    /// <summary>Every line so far.</summary>
    public IEnumerable<(LogLevel Level, string Category, string Line)> Lines => _lines;

    /// <summary>The lines at error level or above.</summary>
    public IEnumerable<string> Errors => _lines.Where(l => l.Level >= LogLevel.Error).Select(l => $"{l.Category}: {l.Line}");

    /// <summary>True when a line contains <paramref name="text"/>.</summary>
    public bool Saw(string text) => _lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal));

    /// <inheritdoc />
    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <inheritdoc />
    public void AddProvider(ILoggerProvider provider)
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue((logLevel, category, formatter(state, exception) + (exception is null ? "" : " " + exception)));
    }
}
