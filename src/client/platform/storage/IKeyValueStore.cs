namespace Tessaro.Platform.Storage;

/// <summary>A persistent store of text values under text keys that survives restarts.</summary>
/// <remarks>A key may carry text that came from the server; implementations must not let it steer where data goes.</remarks>
public interface IKeyValueStore
{
    /// <summary>The value under the key, or null when there is none.</summary>
    string? Get(string key);

    /// <summary>Stores the value under the key, replacing any earlier one.</summary>
    void Set(string key, string value);

    /// <summary>Whether a value is stored under the key.</summary>
    bool Has(string key);

    /// <summary>Removes the key and its value; a missing key is no error.</summary>
    void Delete(string key);

    /// <summary>Makes every change so far durable.</summary>
    void Save();
}
