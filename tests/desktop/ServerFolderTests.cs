/*
 * Runs real servers on temporary folders and checks that a folder in use, damaged or unwritable is
 * refused with a clear message and left unchanged. Two ways in are compared: ServeCommand.Run,
 * which returns an exit code and writes its error line, and GameHost.StartServer, which throws.
 * Damage prepares a broken folder, and RefusedAndLeftAlone takes a Snapshot, tries both ways and
 * compares after each. RunningServe keeps a server alive in the background; a test must await
 * Listening before it relies on the folder being held.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Desktop.Device;
using Tessaro.Desktop.Tests.Support;
using Tessaro.Server;

namespace Tessaro.Desktop.Tests;

/// <summary>One server at a time on a server folder, and a folder that can't be used told in one line, never changed.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ServerFolderTests
{
    /// <summary>
    /// Bounds each wait for the background server, so that a hang fails the test rather than
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_server_run_alone_is_refused_on_the_folder_of_a_game_that_plays_on_its_own_and_the_other_way_round()
    {
        using var temp = new TemporaryFolder();
        var data = temp.Sub("data");

        // A game on the folder, with its built-in server.
        using (var folder = DataFolder.Open(data))
        await using (var builtIn = await GameHost.StartServer(LaunchOptions.None, folder, NullLoggerFactory.Instance)!)
        {
            // This returns only because the start is refused: Serve passes no stop token, so a
            // server that did start would run on.
            var refused = Serve(data);
            Assert.Equal(ExitCodes.ServerFailed, refused.ExitCode);
            Assert.Contains($"the server folder {Path.Combine(data, "server")} is in use by another game server", refused.Error);
        }

        // A server run alone on the folder: a second one and a game's built-in one are refused until it stops.
        using var running = new RunningServe(data);
        // Without this wait the next Serve could take the folder first and then not return.
        await running.Listening.WaitAsync(Patience);
        Assert.Equal(ExitCodes.ServerFailed, Serve(data).ExitCode);
        using (var folder = DataFolder.Open(data))
        {
            var game = await Assert.ThrowsAsync<DataFolderException>(() => GameHost.StartServer(LaunchOptions.None, folder, NullLoggerFactory.Instance)!);
            Assert.Contains("in use by another game server", game.Message);
        }
        Assert.Equal(ExitCodes.Ok, await running.StopAsync());

        // Starting once more proves that the stopped server gave the folder back.
        using (var folder = DataFolder.Open(data))
            await (await GameHost.StartServer(LaunchOptions.None, folder, NullLoggerFactory.Instance)!).DisposeAsync();
    }

    [Fact]
    public async Task A_port_in_use_is_one_line_and_leaves_the_folder_free()
    {
        using var temp = new TemporaryFolder();
        // Port 0 lets the system pick a free port, which this listener then holds until the
        // finally block.
        var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            var error = new StringWriter();

            var code = ServeCommand.Run(Options(temp.Path) with { Port = port }, NullLoggerFactory.Instance, new StringWriter(), error);

            Assert.Equal(ExitCodes.ServerFailed, code);
            Assert.Equal($"TessaroPoker: the port {port} on 127.0.0.1 is in use by another program: choose another with --port",
                error.ToString().TrimEnd());
            // The failed run must have let go of the folder by now, or this start on the same path
            // would throw.
            await ServerHost.Start(new ServerOptions { DataFolder = Path.Combine(temp.Path, "server") }, NullLoggerFactory.Instance)
                .DisposeAsync();
        }
        finally
        {
            taken.Stop();
        }
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("random bytes")]
    [InlineData("a broken header")]
    [InlineData("a file for the folder")]
    public async Task A_damaged_server_folder_is_one_line_naming_the_file_and_is_left_as_it_is(string form)
    {
        using var temp = new TemporaryFolder();
        var data = temp.Sub("data");
        var (named, damaged) = await Damage(form, Path.Combine(data, ServeCommand.ServerFolder));
        await RefusedAndLeftAlone(data, named, damaged);
    }

    [PlainUserFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_read_only_server_folder_is_one_line_naming_it()
    {
        using var temp = new TemporaryFolder();
        var data = temp.Sub("data");
        var folder = Path.Combine(data, ServeCommand.ServerFolder);
        Directory.CreateDirectory(folder);
        // Read and execute let the folder be listed and entered, but nothing be created in it.
        // Root ignores these bits, so the refusal appears only for an ordinary user.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            await RefusedAndLeftAlone(data, folder, "cannot be written");
        }
        finally
        {
            // Write permission comes back even after a failed assertion, since without it nothing
            // inside the folder could be deleted.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Tries both ways of starting a server on the data folder. The printed line must hold the path
    /// and the words for the trouble; the exception is checked for the path alone.
    /// </summary>
    private static async Task RefusedAndLeftAlone(string data, string named, string damaged)
    {
        var before = Snapshot(data);

        var served = Serve(data);

        Assert.Equal(ExitCodes.ServerFailed, served.ExitCode);
        // Empty entries are dropped, so the line's own ending does not count as a second line.
        var line = Assert.Single(served.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("TessaroPoker: ", line);
        Assert.Contains(named, line);
        Assert.Contains(damaged, line);
        LeftAsItWas(before, Snapshot(data));

        // The game on the same folder says the same, as the exception that its start-up prints in one line.
        using var game = DataFolder.Open(data);
        // ThrowsAnyAsync accepts any exception type, where ThrowsAsync wants one exact type; the
        // next line then narrows it to the two allowed.
        var problem = await Assert.ThrowsAnyAsync<Exception>(() => GameHost.StartServer(LaunchOptions.None, game, NullLoggerFactory.Instance)!);
        Assert.True(problem is DataFolderException or ServerDataException, problem.GetType().Name);
        Assert.Contains(named, problem.Message);
        LeftAsItWas(before, Snapshot(data));
    }

    /// <summary>Every file is as it was; SQLite's side files of a database in write-ahead mode may have come.</summary>
    private static void LeftAsItWas(Dictionary<string, string> before, Dictionary<string, string> after)
    {
        // A file that is gone yields null here, so a deletion fails the check just as a changed
        // byte does.
        Assert.All(before, file => Assert.Equal(file.Value, after.GetValueOrDefault(file.Key)));
        Assert.All(after.Keys.Except(before.Keys), added => Assert.Matches("tessaro\\.db-(wal|shm)$", added));
    }

    [Fact]
    public async Task A_file_in_place_of_the_settings_folder_stops_the_game_in_one_line_and_stays()
    {
        using var temp = new TemporaryFolder();
        using var folder = DataFolder.Open(temp.Sub("data"));
        File.WriteAllText(folder.File("store"), "not a folder");
        using var pictures = new PictureLoader(PictureLimits.Default, NullLogger.Instance);
        var host = new Window.SilentHost();
        var platform = new DesktopPlatform(LaunchOptions.None, folder, new DesktopDeviceServices("guest", NullLogger.Instance),
            pictures, host, host, NullLoggerFactory.Instance);
        // The server starts before Compose and its task is kept, because Compose is going to throw
        // and the test itself must dispose the server.
        var server = GameHost.StartServer(LaunchOptions.None, folder, NullLoggerFactory.Instance);

        var refused = Assert.Throws<DataFolderException>(() => GameHost.Compose(new Engine.Scene.World(), platform, server));

        Assert.Contains(folder.File("store"), refused.Message);
        Assert.Equal("not a folder", File.ReadAllText(folder.File("store")));
        // The game stops before it waits for the server started beside the window, which ends with the process.
        await (await server!).DisposeAsync();
    }

    /// <summary>Leaves the server folder damaged in the given way; returns the path the message must name and its words.</summary>
    private static async Task<(string Named, string Damaged)> Damage(string form, string folder)
    {
        var database = Path.Combine(folder, "tessaro.db");
        if (form == "a file for the folder")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            File.WriteAllText(folder, "not a folder");
            return (folder, "cannot be made");
        }
        if (form == "random bytes")
        {
            Directory.CreateDirectory(folder);
            // The bytes are computed from their index, so each run writes the same 8,192.
            File.WriteAllBytes(database, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251))]);
            return (database, "is damaged");
        }

        // A database as a server leaves it, then cut or with its header overwritten.
        await ServerHost.Start(new ServerOptions { DataFolder = folder }, NullLoggerFactory.Instance).DisposeAsync();
        var bytes = File.ReadAllBytes(database);
        // Half of more than 8,192 bytes is still over 4,096, so the cut file keeps its beginning
        // and loses only its tail.
        Assert.True(bytes.Length > 8192, $"the database has only {bytes.Length} bytes");
        // The text in the else branch is 16 bytes long with its closing zero, the same length as
        // SQLite's header string, so the rest of the file keeps its place.
        if (form == "cut in half")
            File.WriteAllBytes(database, bytes[..(bytes.Length / 2)]);
        else
            File.WriteAllBytes(database, [.. "Not SQLite here\0"u8, .. bytes[16..]]);
        return (database, "is damaged");
    }

    /// <summary>Every file under <paramref name="root"/> with its bytes, but the locks, which hold whoever runs.</summary>
    private static Dictionary<string, string> Snapshot(string root) => Directory
        .EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
        .Where(p => !p.EndsWith(".lock", StringComparison.Ordinal))
        .ToDictionary(p => p, p => File.Exists(p) ? Convert.ToHexString(File.ReadAllBytes(p)) : "folder");

    private static (int ExitCode, string Error) Serve(string data)
    {
        var error = new StringWriter();
        var code = ServeCommand.Run(Options(data), NullLoggerFactory.Instance, new StringWriter(), error);
        return (code, error.ToString());
    }

    /// <summary>
    /// The command line refuses port 0, but these options skip the parser: the system assigns a
    /// free port, so servers in the tests do not collide on one.
    /// </summary>
    private static ServeOptions Options(string data) => new(0, IPAddress.Loopback, data, Seed: 1, Pace: 0);

    /// <summary>A server run alone in the background until stopped, as `serve` runs until a signal.</summary>
    private sealed class RunningServe : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly Task<int> _run;
        private readonly SignalWriter _output = new();

        /// <summary>
        /// ServeCommand.Run blocks until the token is cancelled, so it runs on a pool thread while
        /// the test goes on.
        /// </summary>
        public RunningServe(string data) =>
            _run = Task.Run(() => ServeCommand.Run(Options(data), NullLoggerFactory.Instance, _output, TextWriter.Null, _stop.Token));

        /// <summary>
        /// Completes at the first output line or when the run ends early, whichever comes first;
        /// Unwrap passes on the exception of a run that failed, so the test need not wait out its
        /// patience.
        /// </summary>
        public Task Listening => Task.WhenAny(_output.FirstLine, _run).Unwrap();

        public async Task<int> StopAsync()
        {
            _stop.Cancel();
            return await _run.WaitAsync(Patience);
        }

        /// <summary>
        /// Stops the server when a test failed before StopAsync; after StopAsync the second Cancel
        /// does nothing. The run is not awaited here.
        /// </summary>
        public void Dispose()
        {
            _stop.Cancel();
            _stop.Dispose();
        }
    }

    private sealed class SignalWriter : StringWriter
    {
        /// <summary>
        /// Without this option the waiting test could continue inside TrySetResult, on the server's
        /// own thread and in the middle of its WriteLine.
        /// </summary>
        private readonly TaskCompletionSource _line = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task FirstLine => _line.Task;

        public override void WriteLine(string? value)
        {
            base.WriteLine(value);
            // Later lines come through here too, and TrySetResult ignores them where SetResult
            // would throw.
            _line.TrySetResult();
        }
    }
}
