/*
 * Turns a password into a PasswordHash under a fresh random salt, and checks one by deriving again
 * with the stored salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tessaro.Server.Accounts;

/// <summary>Salted slow password hashes. Both operations take tens of milliseconds: call them off the game loop.</summary>
internal static class Passwords
{
    /// <summary>
    /// Raising this affects new hashes only, since Verify uses the count stored with each.
    /// </summary>
    public const int Iterations = 120_000;
    private const int SaltBytes = 16;
    /// <summary>
    /// FixedTimeEquals returns false for unequal lengths, so changing this makes every hash stored
    /// earlier fail.
    /// </summary>
    private const int HashBytes = 32;

    public static PasswordHash Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(Derive(password, salt, Iterations), salt, Iterations);
    }

    public static bool Verify(string password, PasswordHash stored) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, stored.Salt, stored.Iterations), stored.Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
