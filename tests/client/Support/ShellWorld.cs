/*
 * Boots the game offline for a test and lets the test drive it frame by frame. The constructor
 * clears the static boot state, wires the world to a fake clock, a seeded random source and a
 * recording sound output, starts the game on silent device services, and steps once. A test then
 * moves game time on with Step, Run or RunUntil and reads what happened from Sound, Notifications
 * and the world. Disposal clears the static boot state again, so two instances must not be alive
 * at the same time.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Scene;
using Tessaro.Platform;
using Tessaro.Platform.Notifications;
using Tessaro.Platform.Pictures;
using Tessaro.Platform.Social;
using Tessaro.Platform.Storage;
using Tessaro.Platform.Store;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;

namespace Tessaro.Client.Tests.Support;

/// <summary>The game's root object and services on a world without a display or a connection, with a stepped clock
/// and a sound output that records what it plays.</summary>
public sealed class ShellWorld : IDisposable
{
    public const float Frame = 1f / 60;

    public ShellWorld()
    {
        GameBoot.Reset();
        World = new World(Clock, new Random(11), NullLoggerFactory.Instance);
        World.UseAssets(AssetsFolder);
        World.Resize((int)World.ReferenceWidth, (int)World.ReferenceHeight);
        // The recorder and its clock go in before the game starts, so that a sound played while
        // booting is noted with its game time; without the clock a play is stamped 0.
        World.Audio.Output = Sound;
        Sound.Clock = () => World.Time.Now;
        GameBoot.StartOffline(World, new GamePlatform(new InMemoryKeyValueStore(), new InMemoryProtectedStorage(),
            quiet, quiet, quiet, quiet, quiet, quiet, quiet, quiet, quiet, quiet, NullLoggerFactory.Instance));
        Step();
    }

    /// <summary>
    /// Step does not move this clock. A test that needs calendar time to pass advances it itself,
    /// apart from game time.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    private readonly QuietDevice quiet = new();

    /// <summary>The local notifications scheduled now.</summary>
    public IReadOnlyList<LocalNotification> Notifications => quiet.Scheduled;

    public World World { get; }

    public RecordingSound Sound { get; } = new();

    /// <summary>Game seconds since the world started.</summary>
    public double Now => World.Time.Now;

    public void Step()
    {
        World.Step(Frame);
        World.EndFrame();
    }

    /// <summary>Steps frames for at least <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        // The 1e-6 absorbs rounding, so that a quotient such as 3.0000000001 gives 3 frames and
        // not 4. Run(1) gives 60 frames, and Run(0) gives none.
        int frames = (int)Math.Ceiling(seconds / Frame - 1e-6);
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds and returns the game time it took; fails after <paramref name="limit"/>.</summary>
    public double RunUntil(Func<bool> condition, double limit = 30)
    {
        double start = Now;
        // The condition is tested before the first step, so one that already holds returns 0. The
        // limit counts game seconds, not real ones.
        while (!condition())
        {
            Assert.True(Now - start < limit, "the condition never held");
            Step();
        }
        return Now - start;
    }

    /// <summary>Puts <paramref name="node"/> on the open scene, so that its components wake and start.</summary>
    public Node Spawn(Node node)
    {
        World.Spawn(node);
        Step();
        return node;
    }

    public void Dispose() => GameBoot.Reset();

    private static string AssetsFolder
    {
        get
        {
            // Climbs from the test's output folder towards the root. Requiring texts inside assets
            // passes over an unrelated folder named assets.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "texts")))
                    return Path.Combine(dir.FullName, "assets");
            throw new DirectoryNotFoundException("The assets folder was not found above the test's folder.");
        }
    }

    /// <summary>
    /// One object fills the device roles that the game asks for. Its methods that take a callback
    /// drop it without calling, so code waiting for a login, share or video result stays waiting.
    /// </summary>
    private sealed class QuietDevice : IDeviceServices, IPictureLoader, ISocialNetwork, IStore, IRewardedVideos, INotifications, IShareSheet, IPing, IGallery
    {
        public string DeviceId => "tests";

        public Task<long?> EchoAsync(string address) => Task.FromResult<long?>(null);

        public string Folder => "";

        public string Save(ReadOnlySpan<byte> png, string name) => throw new IOException("no gallery in tests");

        public int TargetFrameRate { get; set; } = 60;

        public bool OpenLink(string url) => false;

        public void AllowScreenSleep(bool allowed)
        {
        }

        /// <summary>
        /// Fails through the returned task and not by a direct throw, so the caller meets the error
        /// when it awaits.
        /// </summary>
        public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default) =>
            Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Unavailable, "no downloads in tests"));

        public void LogAppEvent(string name, float valueToSum, string? parameter, object? value)
        {
        }

        // No social network answers in these tests.
        public bool IsInitialized => false;

        public bool IsLoggedIn => false;

        public SocialAccessToken? CurrentAccessToken => null;

        public string AppId => "tests";

        public void Init(Action onComplete)
        {
        }

        public void ActivateApp()
        {
        }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult?> onResult)
        {
        }

        public void LogOut()
        {
        }

        public void ShareLink(string contentUrl, string title, string description, Action<SocialResult> onResult)
        {
        }

        public void GraphGet(string path, Action<SocialResult> onResult)
        {
        }

        public bool OpenAppLink(string link) => false;

        public void ShareText(string text, Action<bool> onDone)
        {
        }

        // No store answers either: it never reports itself ready.
        public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
        {
        }

        // Nor does a video service.
        public bool IsSupported => false;

        public bool IsLoaded => false;

        public void Initialize(string appId)
        {
        }

        public void Load(string unitId, Action<bool, string> loaded)
        {
        }

        public void Show(string placement, Action<VideoResult> done)
        {
        }

        private int _notifications;

        /// <summary>
        /// ShellWorld.Notifications hands out this same list, so a reference kept by a test changes
        /// with later calls to Schedule and CancelAll.
        /// </summary>
        public List<LocalNotification> Scheduled { get; } = [];

        /// <summary>
        /// Ids run 1, 2, 3 and so on; CancelAll does not restart them.
        /// </summary>
        public int NextId() => ++_notifications;

        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);

        public void CancelAll() => Scheduled.Clear();
    }
}
