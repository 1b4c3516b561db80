using SkiaSharp;
using Tessaro.Economy.Services;
using Tessaro.Platform.Pictures;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Desktop.Sandbox;

/// <summary>Answers the sandbox network's picture links with one of the game's own avatars, drawn in memory; other links go on to the real loader.</summary>
public sealed class SandboxPictures(IPictureLoader next) : IPictureLoader
{
    /// <summary>The side of the picture a link answers with, in pixels.</summary>
    public const int PictureSize = 200;

    /// <inheritdoc />
    public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) ||
            !string.Equals(link.Host, FacebookHelper.GraphHost, StringComparison.OrdinalIgnoreCase))
            return next.LoadAsync(url, cancel);
        // The same user always gets the same avatar.
        int avatar = 1 + (int)((uint)StableHash(link.AbsolutePath) % Avatars.Count);
        var image = Game.Resources.Sprite(SpritePath.AVATARS + avatar).Raster(PictureSize, PictureSize) is { } picture
            ? picture.Image.Subset(SKRectI.Round(picture.Source))
            : null;
        return image is null
            ? Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Unavailable, "the sandbox picture is missing"))
            : Task.FromResult(image);
    }

    private static int StableHash(string text)
    {
        int hash = 17;
        foreach (char c in text)
            hash = unchecked(hash * 31 + c);
        return hash;
    }
}
