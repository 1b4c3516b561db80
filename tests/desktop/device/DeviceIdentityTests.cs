/*
 * Runs DeviceIdentity.LoadOrCreate against real data folders and checks both the identifier it
 * returns and what it leaves on disk. The cases go from a first run, through stored text that is
 * still readable, to damaged text that is moved aside and a directory that blocks the file name.
 * The recording logger is part of the contract: readable identifiers log nothing, while a damaged
 * one logs exactly one error.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Tests.Support;

namespace Tessaro.Desktop.Tests.Device;

public sealed class DeviceIdentityTests
{
    /// <summary>
    /// Already in the form LoadOrCreate returns, 32 lowercase hex digits, so the padded and
    /// upper-case variants must all come back as this value.
    /// </summary>
    private const string Kept = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the line counts below cover one case
    /// only.
    /// </summary>
    private readonly RecordingLogger log = new();

    [Fact]
    public void The_identifier_is_kept_across_runs_and_differs_between_installations()
    {
        using var temp = new TemporaryFolder();

        string first;
        // Each folder is disposed before the next open, because a second open of a held path is
        // refused; opening "one" twice thus stands for two runs.
        using (var folder = DataFolder.Open(temp.Sub("one")))
            first = DeviceIdentity.LoadOrCreate(folder, log);
        string again;
        using (var folder = DataFolder.Open(temp.Sub("one")))
            again = DeviceIdentity.LoadOrCreate(folder, log);
        string other;
        using (var folder = DataFolder.Open(temp.Sub("two")))
            other = DeviceIdentity.LoadOrCreate(folder, log);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(Kept + "\0")]
    [InlineData(Kept + "\n")]
    [InlineData("\uFEFF " + Kept + " \r\n\0\0")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    public void A_kept_identifier_is_read_back_through_padding_and_case_and_the_file_left_alone(string stored)
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Path);
        var file = folder.File(DeviceIdentity.FileName);
        File.WriteAllText(file, stored);
        // Bytes are compared, not text, because ReadAllText drops a leading byte order mark and
        // could hide a rewrite.
        var bytes = File.ReadAllBytes(file);

        Assert.Equal(Kept, DeviceIdentity.LoadOrCreate(folder, log));
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last case has the right length, 32 characters, but ends in "g", which is no hex digit; a
    /// length check alone would accept it.
    /// </summary>
    [Theory]
    [InlineData("01234567")]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void An_identifier_that_cannot_be_read_is_set_aside_with_a_log_line_and_a_new_one_kept(string stored)
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Path);
        var file = folder.File(DeviceIdentity.FileName);
        File.WriteAllText(file, stored);

        var made = DeviceIdentity.LoadOrCreate(folder, log);

        Assert.Matches("^[0-9a-f]{32}$", made);
        // Getting the same value again shows that the replacement was written to disk; the single
        // log line below shows that this second load found nothing wrong.
        Assert.Equal(made, DeviceIdentity.LoadOrCreate(folder, log));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, DeviceIdentity.FileName + DeviceIdentity.DamagedSuffix + "*"));
        Assert.Equal(stored, File.ReadAllText(aside));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(Path.GetFileName(aside), line.Text);
    }

    [Fact]
    public void A_folder_in_place_of_the_identifier_is_a_data_folder_problem_and_stays()
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Path);
        // A directory is treated unlike damaged text: it is not moved aside, and the caller gets
        // an exception naming the path.
        Directory.CreateDirectory(folder.File(DeviceIdentity.FileName));

        var refused = Assert.Throws<DataFolderException>(() => DeviceIdentity.LoadOrCreate(folder, log));

        Assert.Contains(folder.File(DeviceIdentity.FileName), refused.Message);
        Assert.True(Directory.Exists(folder.File(DeviceIdentity.FileName)));
    }
}
