using Microsoft.Extensions.Logging;

namespace Tessaro.Desktop;

/// <summary>Writes log lines at or above a level to the standard error stream.</summary>
public sealed class StderrLoggerProvider(LogLevel minimum) : ILoggerProvider
{
    /// <summary>Set to a level name (Trace, Debug, Information) to log more than warnings.</summary>
    public const string LevelVariable = "TESSARO_LOG";

    private readonly object _gate = new();
    private readonly LogLevel _minimum = minimum;

    /// <summary>The level asked for in <see cref="LevelVariable"/>, warnings by default.</summary>
    public static LogLevel LevelFromEnvironment() =>
        Enum.TryParse<LogLevel>(Environment.GetEnvironmentVariable(LevelVariable), ignoreCase: true, out var level)
            ? level
            : LogLevel.Warning;

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(StderrLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None && logLevel >= owner._minimum;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;
            var line = $"{logLevel.ToString().ToLowerInvariant()}: {category}: {formatter(state, exception)}";
            lock (owner._gate)
            {
                Console.Error.WriteLine(line);
                if (exception is not null)
                    Console.Error.WriteLine(exception);
            }
        }
    }
}
