using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;

namespace Tessaro.Desktop.Window;

/// <summary>Where a copy of the game opens its window: the first in the middle of the screen, further ones beside it.</summary>
/// <remarks>
/// Each running copy holds the lock of one numbered slot in a folder of the user's, so that a second copy on the same
/// machine (two players, each with their own data folder) knows it is the second and doesn't open on top of the first.
/// </remarks>
public sealed class WindowPlacement : IDisposable
{
    /// <summary>How many copies get places of their own; more than that share them, in turn.</summary>
    public const int Slots = 8;

    /// <summary>The space between two windows side by side, in screen coordinates.</summary>
    public const int Gap = 16;

    private const string FolderName = "TessaroPoker";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FolderLock? _lock;

    private WindowPlacement(int slot, FolderLock? held)
    {
        Slot = slot;
        _lock = held;
    }

    /// <summary>The slot this copy holds: 0 for the first copy running.</summary>
    public int Slot { get; }

    /// <summary>Takes the lowest slot that no other running copy holds, in <paramref name="folder"/> or the user's own.</summary>
    /// <remarks>Where the slots can't be kept, the window opens in the middle as the first copy's would.</remarks>
    public static WindowPlacement Take(ILogger log, string? folder = null)
    {
        folder ??= DefaultFolder();
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, OwnerOnly);
            for (var slot = 0; slot < Slots; slot++)
            {
                if (FolderLock.TryTake(folder, $"window-{slot}.lock") is { } held)
                    return new WindowPlacement(slot, held);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogInformation("The window's place can't be kept in {Folder}: {Reason}", folder, error.Message);
        }
        return new WindowPlacement(0, null);
    }

    /// <summary>The top-left corner of a window of the given size in the screen's usable area, for a slot.</summary>
    /// <remarks>
    /// The middle first; then beside it on the right and on the left, moved in as far as the screen needs (so on a
    /// narrow screen the two overlap, offset); then the corners. A place the screen has no room for is left out.
    /// </remarks>
    public static (int X, int Y) Position(int slot, (int X, int Y, int Width, int Height) usable, int width, int height)
    {
        var (left, top) = (usable.X, usable.Y);
        var (right, bottom) = (Math.Max(left, usable.X + usable.Width - width), Math.Max(top, usable.Y + usable.Height - height));
        var middle = (X: left + (right - left) / 2, Y: top + (bottom - top) / 2);
        (int X, int Y)[] places =
        [
            middle,
            (Math.Min(middle.X + width + Gap, right), middle.Y),
            (Math.Max(middle.X - width - Gap, left), middle.Y),
            (left, top),
            (right, bottom),
            (right, top),
            (left, bottom),
        ];
        var distinct = places.Distinct().ToList();
        return distinct[slot % distinct.Count];
    }

    /// <summary>Lets go of the slot.</summary>
    public void Dispose() => _lock?.Dispose();

    private static string DefaultFolder()
    {
        // A folder of the user's own: the runtime folder, else the cache in the home folder. The temporary folder is
        // shared between users on Linux, but is the user's own on Windows and macOS.
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime))
            return Path.Combine(runtime, FolderName);
        if (!OperatingSystem.IsLinux())
            return Path.Combine(Path.GetTempPath(), FolderName);
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return !string.IsNullOrEmpty(cache) && Path.IsPathRooted(cache)
            ? Path.Combine(cache, FolderName)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", FolderName);
    }
}
