using Tessaro.Desktop;

namespace Tessaro.Desktop.Tests;

public sealed class CommandLineTests
{
    private sealed class Launch
    {
        public LaunchOptions? Played { get; private set; }

        public (string Folder, IReadOnlyList<string> Scenes, (int, int) Size)? Shot { get; private set; }

        public (IReadOnlyList<string> Scenes, int Frames)? Benched { get; private set; }

        public ServeOptions? Served { get; private set; }

        public StringWriter Output { get; } = new();

        public StringWriter Error { get; } = new();

        public int Run(params string[] args) => new CommandLine(
            options => { Played = options; return ExitCodes.Ok; },
            (folder, scenes, size) => { Shot = (folder, scenes, size); return ExitCodes.Ok; },
            (scenes, frames) => { Benched = (scenes, frames); return ExitCodes.Ok; },
            serve => { Served = serve; return ExitCodes.Ok; }).Run(args, Output, Error);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--port", "0")]
    [InlineData("--port", "70000")]
    [InlineData("--port", "three")]
    [InlineData("--server", "a,b,c")]
    [InlineData("--server", "a,,b")]
    [InlineData("--data")]
    [InlineData("bench", "--frames", "0")]
    [InlineData("shots", "--size", "1024", "out")]
    [InlineData("shots", "--size", "0x768", "out")]
    [InlineData("shots", "--size", "-1024x768", "out")]
    [InlineData("shots", "--size", "99999x768", "out")]
    [InlineData("serve", "--listen", "everywhere")]
    [InlineData("serve", "--pace", "-1")]
    [InlineData("serve", "--port", "0")]
    public void Bad_input_is_one_line_on_stderr_and_a_usage_exit(params string[] args)
    {
        var launch = new Launch();

        Assert.Equal(ExitCodes.Usage, launch.Run(args));

        Assert.Null(launch.Played);
        var lines = launch.Error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("TessaroPoker: ", lines[0]);
        Assert.Empty(launch.Output.ToString());
    }

    [Fact]
    public void Serve_takes_its_own_options_with_the_game_port_by_default()
    {
        var launch = new Launch();

        Assert.Equal(ExitCodes.Ok, launch.Run("serve", "--seed", "7", "--pace", "0", "--data", "/tmp/x"));
        Assert.Equal(new ServeOptions(3000, System.Net.IPAddress.Loopback, "/tmp/x", 7, 0), launch.Served);
        Assert.Null(launch.Played);
    }

    [Fact]
    public void Options_reach_the_launch_settings()
    {
        var launch = new Launch();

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
        Assert.DoesNotContain("bench", help.Output.ToString());
        Assert.Null(version.Played ?? help.Played);
    }

    [Fact]
    public void The_hidden_tools_take_their_folder_scenes_and_frames()
    {
        var shots = new Launch();
        Assert.Equal(ExitCodes.Ok, shots.Run("shots", "out", "backdrop", "table"));
        Assert.Equal("out", shots.Shot!.Value.Folder);
        Assert.Equal(["backdrop", "table"], shots.Shot.Value.Scenes);
        Assert.Equal((1280, 720), shots.Shot.Value.Size);

        var sized = new Launch();
        Assert.Equal(ExitCodes.Ok, sized.Run("shots", "--size", "2560x1080", "out"));
        Assert.Equal((2560, 1080), sized.Shot!.Value.Size);
        Assert.Empty(sized.Shot.Value.Scenes);

        var bench = new Launch();
        Assert.Equal(ExitCodes.Ok, bench.Run("bench", "--frames", "30"));
        Assert.Equal(30, bench.Benched!.Value.Frames);
        Assert.Empty(bench.Benched.Value.Scenes);
        Assert.Null(shots.Played ?? bench.Played);
    }
}
