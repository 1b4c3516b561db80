using Microsoft.Extensions.Logging;
using Tessaro.Platform.Storage;

namespace Tessaro.Desktop.Device;

/// <summary>Opens the system's protected storage in the background, so that a slow or locked keyring never holds up the window.</summary>
/// <remarks>
/// A keyring that asks the user to unlock it can take as long as the user likes. If the storage isn't open within
/// <see cref="Patience"/> of its first use, this run keeps the password in memory, and the log says so.
/// </remarks>
public sealed class DeferredProtectedStorage : IProtectedStorage
{
    /// <summary>How long a first use waits for the system's storage.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private readonly Task<SystemProtectedStorage> _opening;
    private readonly ILogger _log;
    private IProtectedStorage? _chosen;

    /// <summary>Starts opening the system's storage with its file in <paramref name="folder"/>.</summary>
    public DeferredProtectedStorage(string folder, ILogger log)
    {
        _log = log;
        _opening = Task.Run(() => new SystemProtectedStorage(folder, log));
    }

    /// <inheritdoc />
    public string? Read() => Chosen.Read();

    /// <inheritdoc />
    public void Write(string secret) => Chosen.Write(secret);

    /// <inheritdoc />
    public void Clear() => Chosen.Clear();

    /// <inheritdoc />
    /// <remarks>False for this run once the system's storage was too late.</remarks>
    public bool IsPersistent => Chosen.IsPersistent;

    private IProtectedStorage Chosen
    {
        get
        {
            if (_chosen is not null)
                return _chosen;
            if (_opening.Wait(Patience))
                return _chosen = _opening.Result;
            _log.LogWarning("The system's protected storage did not answer in time: the password is kept for this run only");
            return _chosen = new InMemoryProtectedStorage();
        }
    }
}
