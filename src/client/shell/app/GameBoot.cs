using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Platform;

namespace Tessaro.Shell.App;

/// <summary>Puts the game together on a world: services, templates, scenes, and the loading scene to start with.</summary>
public static partial class GameBoot
{
    /// <summary>The first scene: the root object with its services, and the loading screen.</summary>
    public const string SceneLoading = "Loading";

    private static GamePlatform? platform;

    /// <summary>The outside services of this run.</summary>
    public static GamePlatform Platform => platform ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>A scene with the root object alone, for pictures of screens without a connection.</summary>
    public const string SceneRootOnly = "Root";

    /// <summary>Starts the game on <paramref name="world"/>, whose resources are already set up.</summary>
    public static void Start(World world, GamePlatform services)
    {
        Prepare(world, services);
        world.LoadScene(SceneLoading, LoadMode.Replace);
    }

    /// <summary>Starts the game's services and stages without connecting, for pictures of screens filled by hand.</summary>
    public static void StartOffline(World world, GamePlatform services)
    {
        Prepare(world, services);
        world.LoadScene(SceneRootOnly, LoadMode.Replace);
    }

    private static void Prepare(World world, GamePlatform services)
    {
        platform = services;
        Game.Use(world);
        GameLog.Factory = services.Logs;
        GameInfo.UseServices(services.Store, services.Logs.CreateLogger(nameof(GameInfo)));
        Preference.Open(services.Store, services.Secrets, services.Logs.CreateLogger(nameof(Preference)));
        // Received messages wait while a stage switch runs; the screen manager hands them on once the stage is found.
        NetworkUtil.GI().IsHolding = static () => ScreenManager.isLoadScreen;
        RegisterTemplates(world);
        RegisterScenes(world);
    }

    /// <summary>Puts every piece of static state back as it is before a start, so that tests can boot the game again.</summary>
    public static void Reset()
    {
        GameInfo.Reset();
        ScreenManager.isLoadScreen = false;
        if (Game.IsStarted)
            NetworkUtil.GI().close();
        NetworkUtil.SetInstance(null);
        ProcessHandler.Forget();
        DoOnMainThread.ExecuteOnMainThread.Clear();
        BaseController.ForgetRoot();
        Preference.Close();
        ResetFeatures();
        GameLog.Factory = NullLoggerFactory.Instance;
        Game.Use(null);
        platform = null;
    }

    // Every class outside the core that keeps static state, each forgetting its own: the service registry, the
    // listener, the screens' hooks and events, the test seams and the caches. A new one belongs on this list.
    private static void ResetFeatures()
    {
        GameController.Reset();
        ListernerServer.Reset();
        Avatars.Reset();
        Shell.Res.Res.Reset();
        Economy.Rewards.RewardScreens.Reset();
        Economy.Store.PurchaseController.Reset();
        Social.Leagues.DialogLeagues.Reset();
    }

    private static void RegisterTemplates(World world)
    {
        var seen = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var type in typeof(GameBoot).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (method.GetCustomAttribute<TemplateAttribute>() is { } template)
                {
                    // Two builders for one path would leave it to chance which one a caller gets.
                    if (!seen.TryAdd(template.Path, method))
                        throw new InvalidOperationException(
                            $"{template.Path} is built by both {seen[template.Path].DeclaringType}.{seen[template.Path].Name} and {type}.{method.Name}");
                    world.Templates.Register(template.Path, method.CreateDelegate<Func<Node>>());
                }
    }

    private static void RegisterScenes(World world)
    {
        world.RegisterScene(SceneLoading, scene =>
        {
            scene.Add(BuildRoot());
            scene.Add(LoadController.BuildScene());
        });
        world.RegisterScene(SceneRootOnly, scene => scene.Add(BuildRoot()));
        world.RegisterScene(ScreenManager.SceneLogin, scene => scene.Add(LoginController.BuildScene()));
        world.RegisterScene(ScreenManager.SceneLobby, scene => scene.Add(Lobby.LobbyController.BuildScene()));
        world.RegisterScene(ScreenManager.SceneCasino, scene => scene.Add(Tessaro.Table.CasinoController.BuildScene()));
    }
}
