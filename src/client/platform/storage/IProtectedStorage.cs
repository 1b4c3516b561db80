namespace Tessaro.Platform.Storage;

/// <summary>One secret entry kept encrypted by the platform, such as the account password.</summary>
public interface IProtectedStorage
{
    /// <summary>The stored secret, or null when there is none.</summary>
    string? Read();

    /// <summary>Stores the secret, replacing any earlier one.</summary>
    void Write(string secret);

    /// <summary>Removes the secret; no entry is no error.</summary>
    void Clear();

    /// <summary>Whether a secret written outlasts this run of the game; false where the system has no protected storage.</summary>
    bool IsPersistent { get; }
}
