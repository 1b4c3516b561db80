using SkiaSharp;

namespace Tessaro.Platform.Pictures;

/// <summary>Downloads pictures (players' avatars) and decodes them off the main thread.</summary>
public interface IPictureLoader
{
    /// <summary>The decoded picture at <paramref name="url"/>; throws <see cref="PictureLoadException"/> when it can't be had.</summary>
    Task<SKImage> LoadAsync(string url, CancellationToken cancel = default);
}
