/*
 * Checks the command-line parser without starting a game, a window or a server. Launch hands
 * CommandLine four callbacks that only record what they receive, so a test runs an argument list
 * and then looks at which record was filled, at the exit code and at the two captured writers. A
 * record left null means that its callback did not run. Each run uses a fresh Launch, since the
 * records and writers keep what they got.
 */
using Tessaro.Desktop;

namespace Tessaro.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The callbacks take the place of playing, taking screenshots, benchmarking and serving, in
    /// the order in which the CommandLine constructor expects them.
    /// </summary>
    private sealed class Launch
    {
        public LaunchOptions? Played { get; private set; }

        public (string Folder, IReadOnlyList<string> Scenes, (int, int) Size)? Shot { get; private set; }

        public (IReadOnlyList<string> Scenes, int Frames)? Benched { get; private set; }

        public ServeOptions? Served { get; private set; }

        public StringWriter Output { get; } = new();

        public StringWriter Error { get; } = new();

        /// <summary>
        /// The callbacks return Ok, so any other exit code comes from CommandLine itself.
        /// </summary>
        public int Run(params string[] args) => new CommandLine(
            options => { Played = options; return ExitCodes.Ok; },
            (folder, scenes, size) => { Shot = (folder, scenes, size); return ExitCodes.Ok; },
            (scenes, frames) => { Benched = (scenes, frames); return ExitCodes.Ok; },
            serve => { Served = serve; return ExitCodes.Ok; }).Run(args, Output, Error);
    }

    // Each mistake is told in the game's words, whichever part of the parser finds it.
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'extra'", "extra")]
    [InlineData("--port takes a port number from 1 to 65535, not 'abc'", "--port", "abc")]
    [InlineData("--port takes a port number from 1 to 65535, not '0'", "--port", "0")]
    [InlineData("--port takes a port number from 1 to 65535, not '70000'", "--port", "70000")]
    [InlineData("--port is given more than once", "--port", "1", "--port", "2")]
    [InlineData("--server takes one or 2 host names separated by a comma, not 'a,b,c'", "--server", "a,b,c")]
    [InlineData("--server takes one or 2 host names separated by a comma, not 'a,,b'", "--server", "a,,b")]
    [InlineData("--data needs a value (DIR)", "--data")]
    [InlineData("--frames takes a number of frames, 1 or more, not '0'", "bench", "--frames", "0")]
    [InlineData("--frames takes a number of frames, 1 or more, not 'many'", "bench", "--frames", "many")]
    [InlineData("unknown option '--frame'", "bench", "--frame", "30")]
    [InlineData("shots needs DIR", "shots")]
    [InlineData("unknown option '--list'", "shots", "--list")]
    [InlineData("unknown option '--list'", "shots", "out", "--list")]
    [InlineData("--size takes a width and a height in pixels from 16 to 8192, as 1024x768, not '1024'", "shots", "--size", "1024", "out")]
    [InlineData("--size takes a width and a height in pixels from 16 to 8192, as 1024x768, not '0x768'", "shots", "--size", "0x768", "out")]
    [InlineData("--size takes a width and a height in pixels from 16 to 8192, as 1024x768, not '-1024x768'", "shots", "--size", "-1024x768", "out")]
    [InlineData("--size takes a width and a height in pixels from 16 to 8192, as 1024x768, not '99999x768'", "shots", "--size", "99999x768", "out")]
    [InlineData("--listen takes an IP address, not 'everywhere'", "serve", "--listen", "everywhere")]
    [InlineData("--pace takes a number of 0 or more, as 0.5 (1 is real time, 0 no pause at all), not '-1'", "serve", "--pace", "-1")]
    [InlineData("--pace takes a number of 0 or more, as 0.5 (1 is real time, 0 no pause at all), not 'NaN'", "serve", "--pace", "NaN")]
    [InlineData("--seed takes a whole number, not 'x'", "serve", "--seed", "x")]
    [InlineData("--port takes a port number from 1 to 65535, not 'abc'", "serve", "--port", "abc")]
    [InlineData("--port needs a value (N)", "serve", "--port")]
    public void Bad_input_is_one_line_in_our_words_on_stderr_and_a_usage_exit(string message, params string[] args)
    {
        var launch = new Launch();

        Assert.Equal(ExitCodes.Usage, launch.Run(args));

        // The ?? chain yields the first record that was filled, so null proves that none of the
        // four callbacks ran; the casts give the differing types a common one.
        Assert.Null(launch.Played ?? (object?)launch.Shot ?? (object?)launch.Benched ?? launch.Served);
        // Only the line end is trimmed, so a second line of error text would fail the comparison.
        Assert.Equal($"TessaroPoker: {message} (see --help)", launch.Error.ToString().TrimEnd('\r', '\n'));
        Assert.Empty(launch.Output.ToString());
    }

    [Fact]
    public void Serve_takes_its_own_options_with_the_game_port_by_default()
    {
        var launch = new Launch();

        Assert.Equal(ExitCodes.Ok, launch.Run("serve", "--seed", "7", "--pace", "0", "--data", "/tmp/x"));
        // Neither --port nor --listen is given, so 3000 and the loopback address are the defaults;
        // seed 7, pace 0 and the folder come from the arguments.
        Assert.Equal(new ServeOptions(3000, System.Net.IPAddress.Loopback, "/tmp/x", 7, 0), launch.Served);
        Assert.Null(launch.Played);
    }

    [Fact]
    public void Options_reach_the_launch_settings()
    {
        var launch = new Launch();

        // The space after the comma is part of the one --server value and must be gone from the
        // second host name.
        Assert.Equal(ExitCodes.Ok, launch.Run("--server", "play.example.net, backup.example.net", "--port", "3001", "--data", "/tmp/x"));

        Assert.Equal(["play.example.net", "backup.example.net"], launch.Played!.Servers);
        Assert.Equal(3001, launch.Played.Port);
        Assert.Equal("/tmp/x", launch.Played.DataFolder);
    }

    [Fact]
    public void No_options_leave_every_setting_to_the_game()
    {
        var launch = new Launch();

        Assert.Equal(ExitCodes.Ok, launch.Run());

        // Servers is copied from the result because record equality compares a list by reference;
        // the next line checks its content on its own.
        Assert.Equal(LaunchOptions.None with { Servers = launch.Played!.Servers }, launch.Played);
        Assert.Empty(launch.Played.Servers);
    }

    [Fact]
    public void Version_and_help_answer_without_starting_the_game()
    {
        var version = new Launch();
        Assert.Equal(ExitCodes.Ok, version.Run("--version"));
        Assert.Equal("1.0.0", version.Output.ToString().Trim());

        var help = new Launch();
        Assert.Equal(ExitCodes.Ok, help.Run("--help"));
        Assert.Contains("--server", help.Output.ToString());
        // The bench tool is kept out of the help text although the parser accepts it, as the next
        // test shows.
        Assert.DoesNotContain("bench", help.Output.ToString());
        // Null here means that neither run reached the play callback.
        Assert.Null(version.Played ?? help.Played);
    }

    [Fact]
    public void The_hidden_tools_take_their_folder_scenes_and_frames()
    {
        var shots = new Launch();
        // The first plain argument after shots is the folder and the rest are scenes, kept in
        // order; without --size the pictures are 1280 by 720.
        Assert.Equal(ExitCodes.Ok, shots.Run("shots", "out", "backdrop", "table"));
        Assert.Equal("out", shots.Shot!.Value.Folder);
        Assert.Equal(["backdrop", "table"], shots.Shot.Value.Scenes);
        Assert.Equal((1280, 720), shots.Shot.Value.Size);

        var sized = new Launch();
        // --size takes the next argument as its value, so "out" is still the folder and no scene
        // is named.
        Assert.Equal(ExitCodes.Ok, sized.Run("shots", "--size", "2560x1080", "out"));
        Assert.Equal((2560, 1080), sized.Shot!.Value.Size);
        Assert.Empty(sized.Shot.Value.Scenes);

        var bench = new Launch();
        // Unlike shots, bench needs no folder, and with no names given its scene list is empty
        // rather than null.
        Assert.Equal(ExitCodes.Ok, bench.Run("bench", "--frames", "30"));
        Assert.Equal(30, bench.Benched!.Value.Frames);
        Assert.Empty(bench.Benched.Value.Scenes);
        Assert.Null(shots.Played ?? bench.Played);
    }
}
