/*
 * Serves as both factory and logger: CreateLogger returns the same object for any category, so
 * their lines share one queue in order of arrival, without level or category.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tessaro.Client.Tests.Core;

/// <summary>A logger factory that keeps every formatted line.</summary>
internal sealed class RecordingLog : ILoggerFactory, ILogger
{
    /// <summary>
    /// A concurrent queue, so threads may log at the same time.
    /// </summary>
    public readonly ConcurrentQueue<string> Lines = new();

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue(formatter(state, exception));

    public void Dispose()
    {
    }
}
