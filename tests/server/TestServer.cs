using Microsoft.Extensions.Time.Testing;

namespace Tessaro.Server.Tests;

/// <summary>A local server on a free loopback port over a fresh data folder that is removed afterwards.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private TestServer(LocalServer server, string folder)
    {
        Server = server;
        Folder = folder;
    }

    public LocalServer Server { get; }

    public string Folder { get; }

    public int Port => Server.Port;

    public static async Task<TestServer> StartAsync(TimeProvider? time = null, int sendQueueFrames = 4096, ServerLog? log = null, double pace = 0)
    {
        var folder = Path.Combine(Path.GetTempPath(), "tessaro-server-" + Guid.NewGuid().ToString("N"));
        var options = new ServerOptions
        {
            DataFolder = folder,
            Seed = 7,
            Pace = pace,
            Time = time ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)),
            SendQueueFrames = sendQueueFrames,
        };
        return new TestServer(await LocalServer.StartAsync(options, log, CancellationToken.None), folder);
    }

    public Task<TestClient> ConnectAsync() => TestClient.ConnectAsync(Port);

    /// <summary>Reads a state of the game loop on the loop itself.</summary>
    public Task<T> OnLoopAsync<T>(Func<LocalServer, T> read) => Server.Loop.InvokeAsync(() => read(Server));

    /// <summary>Waits, checking on the loop, until the condition holds; fails after the client's patience.</summary>
    public async Task WaitUntilAsync(Func<LocalServer, bool> condition)
    {
        var deadline = DateTime.UtcNow + TestClient.Patience;
        while (!await OnLoopAsync(condition))
        {
            Assert.True(DateTime.UtcNow < deadline, "The server did not reach the expected state in time.");
            await Task.Delay(10);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }
}
