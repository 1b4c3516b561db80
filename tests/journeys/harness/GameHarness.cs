using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Platform;
using Tessaro.Platform.Storage;
using Tessaro.Server;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Table;

namespace Tessaro.Journeys.Harness;

/// <summary>Boots the real game without a display against the built-in server, and plays it through real presses.</summary>
/// <remarks>
/// The game's clock is stepped a frame at a time; the server runs on real sockets with no pauses. Disposing fails the
/// journey on any unexpected error in the log and on any missing sprite, sound or text.
/// </remarks>
public sealed class GameHarness : IAsyncDisposable
{
    /// <summary>One frame of game time.</summary>
    public const float Frame = 1f / 60;

    /// <summary>How long a condition may take, in real time, before the journey fails.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<string> _expectedErrors = [];

    private readonly List<string> _missingBefore = [];
    private readonly int _seed;

    private GameHarness(World world, LocalServer? server, string data, TestPlatform platform, LogCapture log,
        FakeTimeProvider clock, int seed)
    {
        World = world;
        Server = server;
        DataFolder = data;
        Platform = platform;
        Log = log;
        Clock = clock;
        _seed = seed;
    }

    /// <summary>The game's world; a new one after <see cref="Restart"/>.</summary>
    public World World { get; private set; }

    /// <summary>The built-in server the game plays on, when the journey started one.</summary>
    public LocalServer? Server { get; private set; }

    /// <summary>The folder of this journey's stored data.</summary>
    public string DataFolder { get; }

    /// <summary>The recorded outside services.</summary>
    public TestPlatform Platform { get; }

    /// <summary>Every log line of the game and the server.</summary>
    public LogCapture Log { get; }

    /// <summary>The game's wall clock.</summary>
    public FakeTimeProvider Clock { get; private set; }

    /// <summary>The key-value store the game keeps its settings in; it outlives a restart of the game.</summary>
    public InMemoryKeyValueStore Store { get; } = new();

    /// <summary>The rewarded-video service every feature uses.</summary>
    public ScriptedVideos Videos { get; } = new();

    /// <summary>The second rewarded-video service.</summary>
    public ScriptedVideos MobileVideos { get; } = new();

    /// <summary>The local notifications the game scheduled.</summary>
    public RecordingNotifications Notifications { get; } = new();

    /// <summary>The share sheet, which the journey answers.</summary>
    public ScriptedShareSheet ShareSheet { get; } = new();

    /// <summary>The gallery, which keeps the names of the screenshots.</summary>
    public RecordingGallery Gallery { get; } = new();

    /// <summary>The protected storage of the account password; while it is not persistent, a restart empties it, as
    /// a system without protected storage would.</summary>
    public InMemoryProtectedStorage Secrets { get; } = new() { IsPersistent = true };

    /// <summary>The lobby, while it is the open stage.</summary>
    public LobbyController? Lobby => Screens?.lobby is { } lobby && lobby.Exists() ? lobby : null;

    /// <summary>The table, while one is open.</summary>
    public CasinoController? Table => Screens?.casino is { } table && table.Exists() ? table : null;

    /// <summary>The stage switcher.</summary>
    public ScreenManager ScreenManager => GameController.ScreenManager;

    /// <summary>The stage switcher of this run, once the game has started; before, and for a run replaced by a restart, null.</summary>
    private ScreenManager? Screens =>
        Game.IsStarted && GameController.ScreenManager is { } screens && screens.Exists() && ReferenceEquals(screens.World, World)
            ? screens
            : null;

    /// <summary>The dialog registry.</summary>
    public DialogManager Dialogs => GameController.DialogManager;

    /// <summary>The login stage, while it is open and its switch has ended.</summary>
    public LoginController? Login =>
        Screens is { stateGame: ScreenManager.StateGame.LOGIN, login: { } login } && !ScreenManager.isLoadScreen && login.Exists()
            ? login
            : null;

    /// <summary>The alert, while it shows.</summary>
    public DialogAlert? Alert =>
        Screens is not null && Dialogs._dialogAlert is { isShowing: true } alert && alert.Exists() ? alert : null;

    /// <summary>Steps until the login stage is open.</summary>
    public LoginController RunUntilLogin()
    {
        RunUntil(() => Login is not null, "the login stage");
        return Login!;
    }

    /// <summary>Steps until the lobby is open.</summary>
    public LobbyController RunUntilLobby()
    {
        RunUntil(() => Screens?.stateGame == ScreenManager.StateGame.LOBBY && Lobby is not null && !ScreenManager.isLoadScreen,
            "the lobby");
        return Lobby!;
    }

    /// <summary>The proxy that the game reaches the server through, when the journey asked for one.</summary>
    public CuttingProxy? Proxy { get; private set; }

    /// <summary>Starts the built-in server and the game on it.</summary>
    /// <remarks>
    /// <paramref name="serverTime"/> is the server's clock, which a journey may step. With <paramref name="cuttable"/>
    /// the game connects through a <see cref="CuttingProxy"/>.
    /// </remarks>
    public static async Task<GameHarness> StartAsync(int seed = 1, TimeProvider? serverTime = null, bool cuttable = false)
    {
        var log = new LogCapture();
        string data = Directory.CreateTempSubdirectory("tessaro-journey-").FullName;
        serverTimes[data] = serverTime ?? TimeProvider.System;
        var server = await StartServer(data, seed, 0, log);
        Res.IP_PRODUCT = ["127.0.0.1"];
        var proxy = cuttable ? new CuttingProxy(server.Port) : null;
        Res.PORT = proxy?.Port ?? server.Port;
        var harness = Boot(server, data, log, seed);
        harness.Proxy = proxy;
        return harness;
    }

    /// <summary>Starts the built-in server and the game on it, logs in as a guest underneath the login stage and claims the welcome.</summary>
    /// <param name="device">The guest's device; the test platform's own when null.</param>
    public static async Task<GameHarness> StartGuestInLobbyAsync(string? device = null)
    {
        var game = await StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest(device ?? game.Platform.DeviceId);
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone, "the lobby");
        game.Run(0.5);
        game.ClaimWelcome();
        return game;
    }

    // The server's clock of each journey, by its data folder, so that a restarted server keeps it.
    private static readonly Dictionary<string, TimeProvider> serverTimes = [];

    private static Task<LocalServer> StartServer(string data, int seed, int port, LogCapture log) =>
        LocalServer.StartAsync(new ServerOptions
        {
            DataFolder = Path.Combine(data, "server"),
            Seed = seed,
            Pace = 0,
            Port = port,
            Time = serverTimes.GetValueOrDefault(data, TimeProvider.System),
        }, log, default);

    /// <summary>Starts the game against a port where nothing listens, for journeys without a server.</summary>
    public static GameHarness StartWithoutServer()
    {
        var log = new LogCapture();
        string data = Directory.CreateTempSubdirectory("tessaro-journey-").FullName;
        Res.IP_PRODUCT = ["127.0.0.1"];
        Res.PORT = FreePort();
        return Boot(null, data, log, 1);
    }

    /// <summary>Starts the game, with a data folder of its own, against a built-in server that another game started.</summary>
    public static GameHarness StartOn(int port)
    {
        var log = new LogCapture();
        string data = Directory.CreateTempSubdirectory("tessaro-journey-").FullName;
        Res.IP_PRODUCT = ["127.0.0.1"];
        Res.PORT = port;
        return Boot(null, data, log, 1);
    }

    /// <summary>Starts the game against a scripted peer that the journey plays the server with.</summary>
    public static GameHarness StartWithPeer(ScriptedPeer peer)
    {
        var log = new LogCapture();
        string data = Directory.CreateTempSubdirectory("tessaro-journey-").FullName;
        Res.IP_PRODUCT = ["127.0.0.1"];
        Res.PORT = peer.Port;
        return Boot(null, data, log, 1);
    }

    private static GameHarness Boot(LocalServer? server, string data, LogCapture log, int seed)
    {
        var (world, clock) = NewWorld(log);
        var harness = new GameHarness(world, server, data, new TestPlatform(), log, clock, seed);
        harness.StartGame();
        return harness;
    }

    private static (World, FakeTimeProvider) NewWorld(LogCapture log)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
        var world = new World(clock, new Random(7), log);
        world.UseAssets(AssetsFolder);
        world.Resize((int)World.ReferenceWidth, (int)World.ReferenceHeight);
        return (world, clock);
    }

    private void StartGame()
    {
        World.Input.Host = Platform;
        NetworkUtil.GI().AttemptTimeout = TimeSpan.FromMilliseconds(300);
        GameBoot.Start(World, new GamePlatform(Store, Secrets, Platform, Platform, Platform.Social, Platform.Purchases,
            Videos, MobileVideos, Notifications, ShareSheet, Platform, Gallery, Log));
    }

    /// <summary>Closes the game as its window would and starts it again on the same device: the stores, the
    /// social network and the server stay.</summary>
    public void Restart()
    {
        World.Quit();
        if (!Secrets.IsPersistent)
            Secrets.Clear();
        GameBoot.Reset();
        _missingBefore.AddRange(World.Resources.Missing.Entries);
        (World, Clock) = NewWorld(Log);
        StartGame();
    }

    /// <summary>Starts the built-in server again, on the game's port and with the data it had.</summary>
    public async Task StartServerAsync()
    {
        if (Server is not null)
            return;
        Server = await StartServer(DataFolder, _seed, Res.PORT, Log);
    }

    /// <summary>While true the wall clock stands still as frames step, for what the game names by the time.</summary>
    public bool ClockHeld { get; set; }

    /// <summary>Steps one frame of game time.</summary>
    public void Step()
    {
        World.Step(Frame);
        if (!ClockHeld)
            Clock.Advance(TimeSpan.FromSeconds(Frame));
        World.EndFrame();
    }

    /// <summary>Steps game time forward by <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Ceiling(seconds / Frame); i++)
            Step();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <see cref="Patience"/> of real time.</summary>
    /// <remarks>Replies come over real sockets, so between frames it gives the socket threads a moment.</remarks>
    public void RunUntil(Func<bool> condition, string? what = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what ?? "the condition"}; errors: {string.Join(" | ", Log.Errors)}");
            Step();
            if (DoOnMainThread.ExecuteOnMainThread.Count == 0)
                Thread.Yield();
        }
    }

    /// <summary>
    /// Waits, with the game's clock standing still, until a message from the server has arrived and waits to be
    /// handled; for a journey that measures what runs on game time, however long the server takes to answer.
    /// </summary>
    public void AwaitMessage(string what)
    {
        if (!SpinWait.SpinUntil(() => NetworkUtil.GI().PendingCount > 0, Patience))
            throw new TimeoutException($"Waited in vain for {what} to arrive");
    }

    /// <summary>Presses a node through real hit-testing; fails when it is covered, hidden or not pressable.</summary>
    public void Press(Node node)
    {
        Step();
        // What takes the press instead, before the press itself moves anything.
        var centre = System.Numerics.Vector2.Transform(node.LocalRect.Min + node.LocalRect.Size / 2, node.WorldMatrix);
        string? over = World.Input.Raycast(centre)?.Node.Path;
        Assert.True(World.Input.Click(node), $"{node.Path} could not be pressed" + (over is null ? "" : "; " + over + " takes it"));
        Step();
    }

    /// <summary>
    /// Presses a node once it takes the press: a level's or a challenge's pop-up may stand over it for a moment, and a
    /// player closes it first. A node that has gone meanwhile is not pressed.
    /// </summary>
    public void PressOverPopUps(Node node)
    {
        RunUntil(() =>
        {
            if (!node.ActiveInHierarchy || World.Input.Click(node))
                return true;
            Dialogs.HideAllDialog();
            return false;
        }, "the press to be taken");
        Step();
    }

    /// <summary>Claims the chips of the welcome that stands over a new player's lobby, and steps until it has closed.</summary>
    public void ClaimWelcome()
    {
        var welcome = Dialogs.DialogFirstLogin;
        RunUntil(() => welcome.isShowing, "the first-login reward");
        Press(welcome.ButtonClaim.Node);
        RunUntil(() => !welcome.isShowing, "the welcome to close");
    }

    /// <summary>An error line that the journey provokes on purpose.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>Stops the built-in server, as a crash of the server would.</summary>
    public async Task StopServerAsync()
    {
        if (Server is null)
            return;
        await Server.DisposeAsync();
        Server = null;
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        GameBoot.Reset();
        if (Proxy is not null)
            await Proxy.DisposeAsync();
        if (Server is not null)
            await Server.DisposeAsync();
        var unexpected = Log.Errors.Where(e => !_expectedErrors.Any(e.Contains)).ToList();
        var missing = _missingBefore.Concat(World.Resources.Missing.Entries).ToList();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join(" | ", unexpected));
        Assert.True(missing.Count == 0, "Missing resources: " + string.Join(", ", missing));
    }

    /// <summary>The repository's assets folder.</summary>
    public static string AssetsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "texts")))
                    return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("The assets folder was not found above the test's folder.");
        }
    }

    private static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
