using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Logging;
using Tessaro.Platform.Storage;

namespace Tessaro.Desktop.Device;

/// <summary>A key-value store with one file per key in a data folder, each write replaced atomically and flushed.</summary>
/// <remarks>
/// A file holds a header line with the SHA-256 of the value, then the value in UTF-8, so that damage is found rather
/// than read as a value. File names are derived from the key's bytes, so a key never steers a path.
/// </remarks>
public sealed class FileKeyValueStore : IKeyValueStore
{
    /// <summary>The suffix of a file that could not be read and was set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private const string Magic = "TKV1 ";
    private const string Extension = ".kv";
    private const string TempMarker = ".tmp-";
    private const string PlainPrefix = "k-";
    private const string HashedPrefix = "h-";
    private const int HashHexLength = 64;

    // Hex names of longer keys would pass the usual 255-byte limit of a file name.
    private const int MaxPlainKeyBytes = 100;

    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string folder;
    private readonly ILogger log;
    private readonly Lock gate = new();

    /// <summary>A store in <paramref name="folder"/>, created owner-only when missing; leftovers of interrupted writes are removed.</summary>
    /// <exception cref="DataFolderException">The folder can't be made or read, as when a file stands in its place.</exception>
    public FileKeyValueStore(string folder, ILogger log)
    {
        this.folder = Path.GetFullPath(folder);
        this.log = log;
        try
        {
            if (!Directory.Exists(this.folder))
            {
                if (OperatingSystem.IsWindows())
                {
                    Directory.CreateDirectory(this.folder);
                }
                else
                {
                    Directory.CreateDirectory(this.folder, OwnerOnlyFolder);
                }
            }

            // Only this store's own leftovers: the folder may hold other files.
            foreach (var temp in Directory.EnumerateFiles(this.folder, "*" + Extension + TempMarker + "*"))
            {
                var name = Path.GetFileName(temp);
                if (name.StartsWith(PlainPrefix, StringComparison.Ordinal) || name.StartsWith(HashedPrefix, StringComparison.Ordinal))
                {
                    TryDelete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(
                $"the settings folder {this.folder} cannot be used ({e.Message}): it must be a folder this user can write", e);
        }
    }

    public string? Get(string key)
    {
        lock (gate)
        {
            return Read(PathOf(key));
        }
    }

    public bool Has(string key) => Get(key) is not null;

    public void Set(string key, string value)
    {
        var path = PathOf(key);
        var bytes = Encode(value);
        lock (gate)
        {
            var temp = path + TempMarker + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
            try
            {
                using (var stream = new FileStream(temp, NewFileOptions()))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                // A rename replaces the file in one step: a reader sees the old value or the new one.
                File.Move(temp, path, overwrite: true);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
    }

    public void Delete(string key)
    {
        lock (gate)
        {
            File.Delete(PathOf(key));
        }
    }

    /// <summary>Nothing to do: every <see cref="Set"/> is already on disk when it returns.</summary>
    public void Save()
    {
    }

    /// <summary>The file name that holds a key: the hex of its UTF-8 bytes, or of their SHA-256 for long keys.</summary>
    internal static string FileNameOf(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        return bytes.Length <= MaxPlainKeyBytes
            ? PlainPrefix + Convert.ToHexStringLower(bytes) + Extension
            : HashedPrefix + Convert.ToHexStringLower(SHA256.HashData(bytes)) + Extension;
    }

    private string PathOf(string key) => Path.Combine(folder, FileNameOf(key));

    private string? Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        var value = Decode(bytes);
        if (value is null)
        {
            SetAside(path);
        }

        return value;
    }

    private void SetAside(string path)
    {
        var aside = path + DamagedSuffix + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            log.LogError("A damaged store file was set aside as {File}", Path.GetFileName(aside));
        }
        catch (IOException e)
        {
            log.LogError(e, "A damaged store file could not be set aside: {File}", Path.GetFileName(path));
            throw;
        }
    }

    private static byte[] Encode(string value)
    {
        // A lone surrogate becomes U+FFFD rather than failing the write.
        var body = Encoding.UTF8.GetBytes(value);
        var header = Encoding.ASCII.GetBytes(Magic + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        return [.. header, .. body];
    }

    private static string? Decode(byte[] bytes)
    {
        var headerLength = Magic.Length + HashHexLength + 1;
        if (bytes.Length < headerLength || bytes[headerLength - 1] != (byte)'\n')
        {
            return null;
        }

        var header = Encoding.ASCII.GetString(bytes, 0, headerLength - 1);
        var body = bytes.AsSpan(headerLength);
        if (!header.StartsWith(Magic, StringComparison.Ordinal)
            || !string.Equals(header[Magic.Length..], Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            return StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static FileStreamOptions NewFileOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnlyFile;
        }

        return options;
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException e)
        {
            log.LogWarning(e, "A leftover store file could not be removed: {File}", Path.GetFileName(path));
        }
    }
}
