namespace Tessaro.Platform.Storage;

/// <summary>A secret entry held in memory only: it lasts for this run, or as long as the object where it stands in for a system's storage.</summary>
public sealed class InMemoryProtectedStorage : IProtectedStorage
{
    private volatile string? secret;

    public string? Read() => secret;

    public void Write(string secret) => this.secret = secret;

    public void Clear() => secret = null;

    /// <summary>False unless the object stands in for a system's storage that outlasts the run.</summary>
    public bool IsPersistent { get; set; }
}
