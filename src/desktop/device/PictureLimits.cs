namespace Tessaro.Desktop.Device;

/// <summary>How far a picture download may go: time, bytes, pixels, and how many pictures stay cached.</summary>
public sealed record PictureLimits
{
    /// <summary>The limits the game runs with.</summary>
    public static PictureLimits Default { get; } = new();

    /// <summary>The longest a download may take, from the request to the last byte.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The most bytes a picture's file may have.</summary>
    public long MaxBytes { get; init; } = 2 * 1024 * 1024;

    /// <summary>The widest picture accepted, in pixels.</summary>
    public int MaxWidth { get; init; } = 2048;

    /// <summary>The tallest picture accepted, in pixels.</summary>
    public int MaxHeight { get; init; } = 2048;

    /// <summary>How many decoded pictures are kept; the least recently used goes first.</summary>
    public int CacheCapacity { get; init; } = 128;
}
