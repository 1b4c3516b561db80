using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tessaro.Core;

/// <summary>Where the client's log lines go: one logger factory, set at start-up, silent until then.</summary>
public static class GameLog
{
    private static readonly ConcurrentDictionary<string, ILogger> Loggers = new();
    private static ILoggerFactory factory = NullLoggerFactory.Instance;

    /// <summary>The factory that makes every logger of the client; setting it replaces the loggers handed out before.</summary>
    public static ILoggerFactory Factory
    {
        get => factory;
        set
        {
            factory = value;
            Loggers.Clear();
        }
    }

    /// <summary>The logger of a category, made by the current factory.</summary>
    public static ILogger For(string category) =>
        Loggers.GetOrAdd(category, static c => factory.CreateLogger(c));
}
