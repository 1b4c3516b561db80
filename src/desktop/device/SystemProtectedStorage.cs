using System.Diagnostics;
using System.Text;
using Microsoft.Extensions.Logging;
using Microsoft.Identity.Client.Extensions.Msal;
using Tessaro.Platform.Storage;

namespace Tessaro.Desktop.Device;

/// <summary>The account password in the system's protected storage: DPAPI, the Keychain or the Secret Service.</summary>
/// <remarks>Where the system offers none, the password is kept in memory for this run only, and the log says so.</remarks>
public sealed class SystemProtectedStorage : IProtectedStorage
{
    /// <summary>The name of the entry that holds the account password.</summary>
    public const string DefaultEntry = "account-password";

    private const string FileSuffix = ".secret";
    private const string KeychainService = "Tessaro Poker";
    private const string KeyringSchema = "org.tessaro.poker.secret";
    private const string KeyringCollection = "default";
    private const string KeyringLabel = "Tessaro Poker account password";
    private const string KeyringAttribute = "tessaro.entry";
    private const string KeyringVersion = "tessaro.version";
    private const string KeyringVersionValue = "1";

    private readonly Storage? storage;
    private readonly InMemoryProtectedStorage runOnly = new();

    /// <summary>Opens the entry in the system's storage, with its file in <paramref name="folder"/>, or falls back to memory for this run.</summary>
    /// <remarks>On Windows the file holds the DPAPI-encrypted entry; elsewhere it only marks changes.</remarks>
    public SystemProtectedStorage(string folder, ILogger log, string entry = DefaultEntry)
    {
        try
        {
            var properties = new StorageCreationPropertiesBuilder(entry + FileSuffix, folder)
                .WithMacKeyChain(KeychainService, entry)
                .WithLinuxKeyring(
                    KeyringSchema,
                    KeyringCollection,
                    KeyringLabel,
                    new KeyValuePair<string, string>(KeyringAttribute, entry),
                    new KeyValuePair<string, string>(KeyringVersion, KeyringVersionValue))
                .Build();
            var candidate = Storage.Create(properties, new TraceSource("Tessaro.ProtectedStorage", SourceLevels.Off));
            candidate.VerifyPersistence();
            storage = candidate;
        }
        catch (Exception e)
        {
            log.LogWarning("No protected storage on this system ({Reason}): the password is kept for this run only", e.GetType().Name);
        }
    }

    /// <summary>Whether the password outlasts this run.</summary>
    public bool IsPersistent => storage is not null;

    public string? Read()
    {
        if (storage is null)
        {
            return runOnly.Read();
        }

        var bytes = storage.ReadData();
        return bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : null;
    }

    public void Write(string secret)
    {
        if (storage is null)
        {
            runOnly.Write(secret);
            return;
        }

        storage.WriteData(Encoding.UTF8.GetBytes(secret));
    }

    public void Clear()
    {
        if (storage is null)
        {
            runOnly.Clear();
            return;
        }

        storage.Clear(ignoreExceptions: false);
    }
}
