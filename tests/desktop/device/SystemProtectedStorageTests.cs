/*
 * Checks SystemProtectedStorage with a secret service and without one. A new instance on the same
 * folder and entry plays the next run of the program, so what it reads shows what outlived the
 * first. xUnit builds the class anew for each test, which gives each its own folder, entry and
 * log.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Desktop.Device;
using Tessaro.Desktop.Tests.Support;
using Tessaro.Tests.Support;

namespace Tessaro.Desktop.Tests.Device;

public sealed class SystemProtectedStorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessaro-secret-").FullName;
    /// <summary>
    /// The system's store outlives the temporary folder, so a random name keeps one run's entry
    /// apart from another's.
    /// </summary>
    private readonly string entry = "test-" + Guid.NewGuid().ToString("N");
    private readonly RecordingLogger log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SecretServiceFact]
    public void The_secret_service_keeps_the_password_across_runs()
    {
        var storage = new SystemProtectedStorage(folder, log, entry);
        Assert.True(storage.IsPersistent);
        try
        {
            Assert.Null(storage.Read());
            storage.Write("pässwörd 🂡");

            var nextRun = new SystemProtectedStorage(folder, log, entry);
            Assert.Equal("pässwörd 🂡", nextRun.Read());
            Assert.Null(new SystemProtectedStorage(folder, log, entry + "-other").Read());

            nextRun.Clear();
            Assert.Null(new SystemProtectedStorage(folder, log, entry).Read());
            Assert.False(log.Any(LogLevel.Warning));
        }
        finally
        {
            // Runs after a failed assertion too, so that the entry does not stay behind in the
            // system's store.
            storage.Clear();
        }

        Assert.All(Directory.GetFiles(folder), f => Assert.DoesNotContain("pässwörd", File.ReadAllText(f), StringComparison.Ordinal));
    }

    [NoSecretServiceFact]
    public void Without_a_secret_service_the_password_lasts_for_this_run_and_the_log_says_so()
    {
        var storage = new SystemProtectedStorage(folder, log, entry);

        Assert.False(storage.IsPersistent);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("this run only", StringComparison.Ordinal));

        storage.Write("secret");
        Assert.Equal("secret", storage.Read());
        // Folder and entry are the same, yet nothing is found: the value lives only in the
        // instance that wrote it.
        Assert.Null(new SystemProtectedStorage(folder, log, entry).Read());
        storage.Clear();
        Assert.Null(storage.Read());
        Assert.Empty(Directory.GetFiles(folder));
    }
}
