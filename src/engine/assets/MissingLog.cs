using Microsoft.Extensions.Logging;

namespace Tessaro.Engine.Assets;

/// <summary>The resources asked for and not found: each is logged once, and the list is kept for tests.</summary>
public sealed class MissingLog
{
    private readonly ILogger _logger;
    private readonly List<string> _entries = [];
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    internal MissingLog(ILogger logger) => _logger = logger;

    /// <summary>Every missing resource so far, as "kind name" (for example "sprite images/Gameplay/chip"), in order.</summary>
    public IReadOnlyList<string> Entries => _entries;

    /// <summary>Forgets the list, so that a test can look at what it alone asked for.</summary>
    public void Clear()
    {
        _entries.Clear();
        _seen.Clear();
    }

    internal void Report(string kind, string name, Exception? error = null)
    {
        string entry = $"{kind} {name}";
        if (!_seen.Add(entry))
            return;
        _entries.Add(entry);
        _logger.LogWarning(error, "Missing {Kind} {Name}", kind, name);
    }
}
