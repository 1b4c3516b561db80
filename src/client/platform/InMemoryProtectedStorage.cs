namespace Tessaro.Platform;

/// <summary>A secret entry held in memory only: it lasts for this run.</summary>
public sealed class InMemoryProtectedStorage : IProtectedStorage
{
    private volatile string? secret;

    public string? Read() => secret;

    public void Write(string secret) => this.secret = secret;

    public void Clear() => secret = null;
}
