namespace Tessaro.Server.Accounts;

/// <summary>A stored password: a PBKDF2-SHA256 hash with its own salt and iteration count.</summary>
internal sealed record PasswordHash(byte[] Hash, byte[] Salt, int Iterations);
