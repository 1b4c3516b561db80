namespace Tessaro.Desktop.Device;

/// <summary>An exclusive lock on a file in a folder, which says that one process uses the folder until it lets go.</summary>
/// <remarks>The system drops the lock when the process ends, however it ends, so a crash leaves no stale lock.</remarks>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock of <paramref name="fileName"/> in <paramref name="folder"/> and writes the process id into it.</summary>
    /// <param name="folder">The folder.</param>
    /// <param name="fileName">The lock file's name in it.</param>
    /// <param name="kind">What the folder is, as the messages say it ("the data folder").</param>
    /// <param name="holder">Who holds the lock when it is taken ("another copy of the game").</param>
    /// <exception cref="DataFolderException">Another process holds the lock, or the file can't be written.</exception>
    public static FolderLock Take(string folder, string fileName, string kind, string holder)
    {
        try
        {
            return TryTake(folder, fileName) ?? throw new DataFolderException($"{kind} {folder} is in use by {holder}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{kind} {folder} cannot be written ({error.Message}): it must be a folder this user can write", error);
        }
    }

    /// <summary>Takes the lock of <paramref name="fileName"/> in <paramref name="folder"/>, or null when another process holds it.</summary>
    /// <exception cref="IOException">The file can't be made or written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static FolderLock? TryTake(string folder, string fileName)
    {
        FileStream file;
        try
        {
            // FileShare.None is an exclusive lock: flock on Unix, a sharing mode on Windows.
            var mode = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                mode.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            file = new FileStream(Path.Combine(folder, fileName), mode);
        }
        catch (IOException error) when (IsLockConflict(error))
        {
            return null;
        }

        try
        {
            file.SetLength(0);
            using var writer = new StreamWriter(file, leaveOpen: true);
            writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch
        {
            file.Dispose();
            throw;
        }
        return new FolderLock(file);
    }

    /// <summary>Lets go of the lock.</summary>
    public void Dispose() => _file.Dispose();

    private static bool IsLockConflict(IOException error)
    {
        // Windows reports a sharing or lock violation; on Unix the runtime passes on flock's EWOULDBLOCK.
        const int windowsSharingViolation = unchecked((int)0x80070020);
        const int windowsLockViolation = unchecked((int)0x80070021);
        const int linuxWouldBlock = 11;
        const int bsdWouldBlock = 35;
        return error.HResult is windowsSharingViolation or windowsLockViolation
            || (!OperatingSystem.IsWindows() && error.HResult is linuxWouldBlock or bsdWouldBlock);
    }
}
