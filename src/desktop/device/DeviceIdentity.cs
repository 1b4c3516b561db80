using System.Security.Cryptography;

namespace Tessaro.Desktop.Device;

/// <summary>The installation's identifier: random, made once and kept in the data folder.</summary>
public static class DeviceIdentity
{
    /// <summary>The file in the data folder that keeps the identifier.</summary>
    public const string FileName = "device-id";

    private const int IdentifierBytes = 16;

    /// <summary>The kept identifier, or a new one, kept from now on, when there is none or it was damaged.</summary>
    public static string LoadOrCreate(DataFolder folder)
    {
        var path = folder.File(FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is var kept && IsWellFormed(kept))
            return kept;

        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdentifierBytes));
        var temporary = path + ".new";
        File.WriteAllText(temporary, made);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
        return made;
    }

    private static bool IsWellFormed(string text) =>
        text.Length == IdentifierBytes * 2 && text.All(char.IsAsciiHexDigitLower);
}
