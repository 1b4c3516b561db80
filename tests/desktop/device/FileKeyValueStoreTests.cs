/*
 * Exercises FileKeyValueStore on a real folder, often through a second instance on the same path
 * to imitate a restart. The tests cover how keys map to files, replacement and deletion, Unix
 * modes, leftovers of an interrupted write, and damaged content. Since they find files by listing
 * the folder and not by computing names, they depend on one key giving one file, but not on how
 * that file is named.
 */
using System.Runtime.Versioning;
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Desktop.Tests.Support;
using Tessaro.Tests.Support;

namespace Tessaro.Desktop.Tests.Device;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The store gets a "data" folder inside a unique parent, so a key that climbs out with "../"
    /// leaves a trace in the parent, and Dispose can remove everything by deleting that parent.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessaro-kv-" + Guid.NewGuid().ToString("N"), "data");
    private readonly RecordingLogger log = new();

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Theory]
    [InlineData("TessaroPokers", "<DataGame />")]
    [InlineData("p1IAP", """{"Items":[]}""")]
    [InlineData("../../etc/passwd", "x")]
    [InlineData("/tmp/evil", "y")]
    [InlineData("a\\b:c*?\"<>|\0", "z")]
    [InlineData("Ünïcødé 🂡", "multi\nline\r\nvalue ü 🂡")]
    [InlineData("", "")]
    public void Values_survive_a_restart_and_keys_stay_inside_the_folder(string key, string value)
    {
        new FileKeyValueStore(folder, log).Set(key, value);

        var reopened = new FileKeyValueStore(folder, log);
        Assert.True(reopened.Has(key));
        Assert.Equal(value, reopened.Get(key));
        // The parent may hold nothing but the data folder. The next check wants exactly one file
        // inside it, so a value written elsewhere fails here or there.
        Assert.All(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder)!), e => Assert.Equal(folder, e));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void Keys_are_told_apart_and_a_long_key_still_makes_a_short_name()
    {
        var store = new FileKeyValueStore(folder, log);
        // Far longer than the 255 characters common file systems allow in a name, so the key
        // cannot serve as the name itself. The second long key differs only in its last character,
        // so a name made by cutting the key short would mix up the two values.
        var longKey = new string('k', 5_000);
        store.Set("a", "1");
        // "a" and "A" must get separate files even on file systems that ignore case.
        store.Set("A", "2");
        store.Set(longKey, "3");
        store.Set(longKey + "!", "4");

        Assert.Equal(["1", "2", "3", "4"], new[] { "a", "A", longKey, longKey + "!" }.Select(store.Get));
        Assert.All(Directory.GetFiles(folder), f => Assert.True(Path.GetFileName(f).Length < 255));
    }

    [Fact]
    public void Set_replaces_and_delete_removes()
    {
        var store = new FileKeyValueStore(folder, log);
        store.Set("k", "old");
        store.Set("k", "new");
        Assert.Equal("new", store.Get("k"));

        store.Delete("k");
        // Deleting a key that is already gone must pass quietly.
        store.Delete("k");
        Assert.False(store.Has("k"));
        Assert.Null(store.Get("k"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void Only_the_owner_may_read_the_folder_and_its_files()
    {
        new FileKeyValueStore(folder, log).Set("k", "v");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Directory.GetFiles(folder).Single()));
    }

    [Fact]
    public void A_write_cut_off_by_a_kill_leaves_the_old_value_and_no_leftover()
    {
        var store = new FileKeyValueStore(folder, log);
        store.Set("k", "old value");
        var file = Directory.GetFiles(folder).Single();

        // What a kill between writing the temporary file and renaming it leaves behind, beside a file of someone else.
        File.WriteAllText(file + ".tmp-0123456789abcdef", "TKV1 half-writ");
        // This name contains ".tmp-" as well but does not start with the name of a stored file, so
        // a cleanup that matched ".tmp-" alone would wrongly remove it.
        var other = Path.Combine(folder, "device.id.tmp-1");
        File.WriteAllText(other, "not ours");

        var reopened = new FileKeyValueStore(folder, log);
        Assert.Equal("old value", reopened.Get("k"));
        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(new[] { file, other }.Order(), Directory.GetFiles(folder).Order());
    }

    /// <summary>
    /// Three kinds of damage: text without the TKV1 start, text that has the start but still fails
    /// the check, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("plain text from an older build")]
    [InlineData("TKV1 0000000000000000000000000000000000000000000000000000000000000000\nvalue")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_logged_not_overwritten(string damaged)
    {
        var store = new FileKeyValueStore(folder, log);
        store.Set("k", "v");
        var file = Directory.GetFiles(folder).Single();
        File.WriteAllText(file, damaged);

        // The read itself finds the damage and moves the file, so it has to come before the folder
        // is listed.
        Assert.Null(store.Get("k"));
        Assert.True(log.Any(LogLevel.Error));
        var aside = Assert.Single(Directory.GetFiles(folder));
        Assert.Contains(FileKeyValueStore.DamagedSuffix, aside, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(aside));

        // The key is usable again straight away, and writing it must not touch the copy set aside.
        store.Set("k", "fresh");
        Assert.Equal("fresh", store.Get("k"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void A_truncated_value_is_found_damaged()
    {
        var store = new FileKeyValueStore(folder, log);
        store.Set("k", "a value of some length");
        var file = Directory.GetFiles(folder).Single();
        var bytes = File.ReadAllBytes(file);
        // Cutting four bytes from the end leaves the start of the file intact, so recognising the
        // start is not enough: the store must notice that content is missing, or Get would return
        // a shortened value.
        File.WriteAllBytes(file, bytes[..^4]);

        Assert.Null(store.Get("k"));
        Assert.True(log.Any(LogLevel.Error));
    }
}
