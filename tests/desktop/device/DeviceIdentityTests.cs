using Tessaro.Desktop.Device;

namespace Tessaro.Desktop.Tests.Device;

public sealed class DeviceIdentityTests
{
    [Fact]
    public void The_identifier_is_kept_across_runs_and_differs_between_installations()
    {
        using var temp = new TemporaryFolder();

        string first;
        using (var folder = DataFolder.Open(temp.Sub("one")))
            first = DeviceIdentity.LoadOrCreate(folder);
        string again;
        using (var folder = DataFolder.Open(temp.Sub("one")))
            again = DeviceIdentity.LoadOrCreate(folder);
        string other;
        using (var folder = DataFolder.Open(temp.Sub("two")))
            other = DeviceIdentity.LoadOrCreate(folder);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Matches("^[0-9a-f]{32}$", first);
    }

    [Fact]
    public void A_damaged_identifier_is_replaced_and_the_replacement_kept()
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Path);
        File.WriteAllText(folder.File(DeviceIdentity.FileName), "garbage");

        var made = DeviceIdentity.LoadOrCreate(folder);

        Assert.Matches("^[0-9a-f]{32}$", made);
        Assert.Equal(made, DeviceIdentity.LoadOrCreate(folder));
    }
}
