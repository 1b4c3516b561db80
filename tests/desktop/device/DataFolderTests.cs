/*
 * Opens data folders below a TemporaryFolder and checks the exclusive hold, the Unix modes and the
 * error for a path that cannot be created. A DataFolder holds its path until it is disposed, so
 * the using scopes decide when another open may succeed.
 */
using Tessaro.Desktop.Device;

namespace Tessaro.Desktop.Tests.Device;

public sealed class DataFolderTests
{
    [Fact]
    public void A_second_copy_is_refused_until_the_first_lets_go()
    {
        using var temp = new TemporaryFolder();
        var path = temp.Sub("data");

        // The block disposes the first holder before the last open below, which would otherwise be
        // refused as well.
        using (var first = DataFolder.Open(path))
        {
            var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(path));
            Assert.Contains("in use by another copy", refused.Message);
            Assert.Contains(first.Path, refused.Message);
        }

        using var again = DataFolder.Open(path);
        Assert.Equal(Path.GetFullPath(path), again.Path);
    }

    [UnixFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_new_folder_is_the_owners_alone()
    {
        using var temp = new TemporaryFolder();

        // Neither "nested" nor "data" exists yet, so Open has to create the parent too.
        using var folder = DataFolder.Open(temp.Sub("nested/data"));

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(folder.Path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
            File.GetUnixFileMode(folder.File(DataFolder.LockFileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_says_so()
    {
        using var temp = new TemporaryFolder();
        var blocker = temp.Sub("file");
        // A plain file in the parent's place makes creation fail whatever rights the user has.
        File.WriteAllText(blocker, "not a folder");

        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(blocker, "data")));

        Assert.Contains("cannot be made", refused.Message);
    }
}
