using System.Globalization;
using Tessaro.Platform.Pictures;

namespace Tessaro.Desktop.Device;

/// <summary>The gallery: <see cref="Name"/> in the user's pictures folder; a picture is never overwritten.</summary>
/// <param name="picturesFolder">The pictures folder; the user's own when null.</param>
public sealed class PicturesGallery(string? picturesFolder = null) : IGallery
{
    /// <summary>The gallery's folder under the pictures folder.</summary>
    public const string Name = "TessaroPoker";

    // Enough for a screenshot every second of a long session under one name; past it a save fails.
    private const int MaxSuffix = 100_000;

    /// <inheritdoc />
    public string Folder { get; } = Path.Combine(picturesFolder ?? UserPictures(), Name);

    /// <inheritdoc />
    /// <remarks>The gallery is made when missing. Names may collide (the table names its screenshots by the clock),
    /// so the file is created only where none exists, never replacing an earlier one.</remarks>
    public string Save(ReadOnlySpan<byte> png, string name)
    {
        Directory.CreateDirectory(Folder);
        string stem = Path.GetFileNameWithoutExtension(name), extension = Path.GetExtension(name);
        for (int i = 1; i <= MaxSuffix; i++)
        {
            string path = Path.Combine(Folder, i == 1 ? name : stem + "_" + i.ToString(CultureInfo.InvariantCulture) + extension);
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(png);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
        throw new IOException($"Every name of {name} is taken in {Folder}.");
    }

    private static string UserPictures()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }
}
