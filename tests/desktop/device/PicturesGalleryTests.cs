/*
 * Runs PicturesGallery against real temporary folders, checking how it names the files it saves
 * and that a save fails when its folder cannot be made.
 */
using Tessaro.Desktop.Device;

namespace Tessaro.Desktop.Tests.Device;

public sealed class PicturesGalleryTests
{
    [Fact]
    public void A_name_taken_keeps_both_pictures_and_the_gallery_is_made_when_missing()
    {
        using var temp = new TemporaryFolder();
        var gallery = new PicturesGallery(temp.Sub("pictures"));
        Assert.Equal(Path.Combine(temp.Sub("pictures"), PicturesGallery.Name), gallery.Folder);

        string first = gallery.Save([1, 2], "shot_1105.png");
        string second = gallery.Save([3], "shot_1105.png");
        string third = gallery.Save([4], "shot_1105.png");

        // The number goes before the extension and starts at 2, so the second shot_1105.png
        // becomes shot_1105_2.png. The relative paths also show that the files lie directly in the
        // gallery.
        Assert.Equal(["shot_1105.png", "shot_1105_2.png", "shot_1105_3.png"],
            new[] { first, second, third }.Select(path => Path.GetRelativePath(gallery.Folder, path)));
        Assert.Equal([[1, 2], [3], [4]], new[] { first, second, third }.Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_file_where_the_gallery_belongs_fails_the_save()
    {
        using var temp = new TemporaryFolder();
        var gallery = new PicturesGallery(temp.Path);
        // A plain file takes the gallery's path, so no folder can be made there.
        File.WriteAllText(gallery.Folder, "");

        Assert.ThrowsAny<IOException>(() => gallery.Save([1], "shot.png"));
        Assert.Equal("", File.ReadAllText(gallery.Folder));
    }
}
