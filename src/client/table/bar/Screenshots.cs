using System.Globalization;

namespace Tessaro.Table.Bar;

/// <summary>Where the table's screenshots go and how they are named: the clock names them, and none is ever overwritten.</summary>
public static class Screenshots
{
    /// <summary>The start of every screenshot's name.</summary>
    public const string Prefix = "dirodarodora_";

    /// <summary>The gallery's folder under the pictures folder.</summary>
    public const string GalleryName = "TessaroPoker";

    private const string Extension = ".png";

    // Enough for a screenshot every second of a long session under one name; past it a save fails.
    private const int MaxSuffix = 100_000;

    /// <summary>The user's pictures folder; a test puts its own here.</summary>
    public static string PicturesFolder { get; set; } = DefaultPictures();

    /// <summary>Puts the user's own pictures folder back.</summary>
    internal static void Reset() => PicturesFolder = DefaultPictures();

    /// <summary>The gallery: <see cref="GalleryName"/> in the pictures folder.</summary>
    public static string Gallery => Path.Combine(PicturesFolder, GalleryName);

    /// <summary>The name of a screenshot taken at <paramref name="now"/>: the hour, minute and second without leading zeros.</summary>
    public static string FileName(DateTime now) =>
        Prefix + now.Hour.ToString(CultureInfo.InvariantCulture) + now.Minute.ToString(CultureInfo.InvariantCulture)
        + now.Second.ToString(CultureInfo.InvariantCulture) + Extension;

    /// <summary>Writes <paramref name="png"/> into the gallery under <paramref name="name"/>, or with a suffix when that
    /// name is taken, and returns the path written; the gallery is made when missing.</summary>
    /// <remarks>The clock's names collide (1:11:05 and 11:01:05 read the same, and so does any time of another day),
    /// so the file is created only where none exists, never replacing an earlier one.</remarks>
    public static string Save(ReadOnlySpan<byte> png, string name)
    {
        string folder = Gallery;
        Directory.CreateDirectory(folder);
        string stem = Path.GetFileNameWithoutExtension(name);
        for (int i = 1; i <= MaxSuffix; i++)
        {
            string path = Path.Combine(folder, i == 1 ? name : stem + "_" + i.ToString(CultureInfo.InvariantCulture) + Extension);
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
        throw new IOException($"Every name of {name} is taken in {folder}.");
    }

    private static string DefaultPictures()
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }
}
