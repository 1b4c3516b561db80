using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Tessaro.Desktop.Device;

/// <summary>The installation's identifier: random, made once and kept in the data folder.</summary>
/// <remarks>
/// It is a guest's only credential: the server knows the guest's account by it. So a kept identifier is read back
/// whenever it can be (around spaces and NULs, in either case), and one that can't is set aside, never overwritten.
/// </remarks>
public static class DeviceIdentity
{
    /// <summary>The file in the data folder that keeps the identifier.</summary>
    public const string FileName = "device-id";

    /// <summary>The suffix of an identifier file that could not be read and was set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private const int IdentifierBytes = 16;

    // Kept files are small; anything far larger is no identifier and isn't read whole.
    private const int MaxFileBytes = 4096;

    // What an editor, a copy or a half-finished write may leave around an identifier.
    private static readonly char[] Padding = [' ', '\t', '\r', '\n', '\v', '\f', '\0', '\uFEFF'];

    /// <summary>The kept identifier, or a new one, kept from now on, when there is none or it can't be read.</summary>
    /// <exception cref="DataFolderException">The identifier's file can't be read or written.</exception>
    public static string LoadOrCreate(DataFolder folder, ILogger log)
    {
        var path = folder.File(FileName);
        try
        {
            if (File.Exists(path))
            {
                if (Read(path) is { } kept)
                    return kept;
                var aside = path + DamagedSuffix + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
                File.Move(path, aside);
                log.LogError("The device identifier in {File} could not be read and was set aside as {Aside}: "
                    + "this installation plays as a new guest; put a good identifier back in {File} to play as the old one",
                    path, Path.GetFileName(aside), FileName);
            }
            else if (Directory.Exists(path))
            {
                throw new IOException($"{path} is a folder");
            }

            var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdentifierBytes));
            var temporary = path + ".new";
            File.WriteAllText(temporary, made);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            // A file that appeared meanwhile is not overwritten: the move fails instead.
            File.Move(temporary, path, overwrite: false);
            return made;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"the device identifier {path} cannot be used ({error.Message}): it must be a file this user can read and write", error);
        }
    }

    /// <summary>The identifier in the file, trimmed and in lower case, or null when the file holds none.</summary>
    private static string? Read(string path)
    {
        if (new FileInfo(path).Length > MaxFileBytes)
            return null;
        var text = File.ReadAllText(path).Trim(Padding).ToLowerInvariant();
        return text.Length == IdentifierBytes * 2 && text.All(char.IsAsciiHexDigitLower) ? text : null;
    }
}
