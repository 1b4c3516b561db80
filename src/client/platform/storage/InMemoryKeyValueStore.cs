/*
 * Holds text values in a dictionary behind one lock, so that calls from several threads take turns
 * and can't corrupt it.
 */
namespace Tessaro.Platform.Storage;

/// <summary>A key-value store that lives only as long as the process, for tests and headless runs.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    /// <summary>
    /// Ordinal keys match by exact characters, so "Coins" and "coins" are two entries.
    /// </summary>
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public string? Get(string key)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var value) ? value : null;
        }
    }

    public void Set(string key, string value)
    {
        lock (gate)
        {
            values[key] = value;
        }
    }

    public bool Has(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            values.Remove(key);
        }
    }

    /// <summary>
    /// Nothing to flush: a change is complete once Set or Delete returns.
    /// </summary>
    public void Save()
    {
    }
}
