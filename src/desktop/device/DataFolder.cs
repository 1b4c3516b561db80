namespace Tessaro.Desktop.Device;

/// <summary>The folder that holds this installation's files, made owner-only and held by one copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The folder's name inside the user's data folder.</summary>
    public const string FolderName = "TessaroPoker";

    /// <summary>The file whose exclusive lock says that a copy of the game runs on this folder.</summary>
    public const string LockFileName = "instance.lock";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FolderLock _lock;

    private DataFolder(string path, FolderLock lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The full path of a file in the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The user's data folder for the game on this system.</summary>
    public static string DefaultPath()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", FolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(root, FolderName);
    }

    /// <summary>Makes the folder if needed and takes its lock; throws <see cref="DataFolderException"/> with a clear reason.</summary>
    public static DataFolder Open(string? path = null)
    {
        var full = System.IO.Path.GetFullPath(path ?? DefaultPath());
        try
        {
            if (!Directory.Exists(full))
            {
                if (OperatingSystem.IsWindows())
                    Directory.CreateDirectory(full);
                else
                    Directory.CreateDirectory(full, OwnerOnly);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the data folder {full} cannot be made: {error.Message}", error);
        }

        var lockFile = FolderLock.Take(full, LockFileName, "the data folder", $"another copy of {ProductInfo.Name}");
        return new DataFolder(full, lockFile);
    }

    /// <summary>Releases the lock.</summary>
    public void Dispose() => _lock.Dispose();
}
