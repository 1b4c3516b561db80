/*
 * Acts as both the logger factory and the one logger it hands out, so errors from different
 * categories land in a single queue that a test reads through Errors.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaro.Server.Tests;

/// <summary>Keeps the server's errors, so that a test can show that nothing it provoked failed inside the server.</summary>
internal sealed class ServerLog : ILoggerFactory, ILogger
{
    /// <summary>
    /// A concurrent queue, because server threads may log while a test reads.
    /// </summary>
    private readonly ConcurrentQueue<string> errors = new();

    public IReadOnlyCollection<string> Errors => errors;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            // The exception's full text follows the message, after a colon.
            errors.Enqueue(formatter(state, exception) + (exception == null ? "" : ": " + exception));
        }
    }

    public void Dispose()
    {
    }
}
