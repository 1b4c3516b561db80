using Microsoft.Extensions.Logging;

namespace Tessaro.Engine.Tests;

/// <summary>A log that keeps its entries, so that tests can see what was logged.</summary>
public sealed class TestLog : ILoggerFactory
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    /// <summary>Everything logged, in order.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    /// <summary>Entries at warning level or above.</summary>
    public IEnumerable<string> Problems => _entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message);

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }

    private sealed class Logger(TestLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            log._entries.Add((logLevel, formatter(state, exception) + (exception is null ? "" : $" | {exception.Message}")));
    }
}
