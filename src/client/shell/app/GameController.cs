using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Economy.Services;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;

namespace Tessaro.Shell.App;

/// <summary>The root component: starts the game's machinery, holds the service registry, keeps the connection alive and counts the timers down.</summary>
/// <remarks>It lives on the root object of the loading scene, which survives every scene load with all its services.</remarks>
public sealed partial class GameController : BaseController
{
    /// <summary>Seconds between keep-alive requests.</summary>
    public const float PingInterval = 2f;

    /// <summary>The frame rate the game aims at.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>The language of the texts and of the game-info request.</summary>
    public const int LanguageEnglish = 1;

    private const float CountdownStep = 1f;
    private const float TweenNumberSeconds = 0.5f;

    private static ILogger Log => GameLog.For(nameof(GameController));

    /// <summary>The dialog registry.</summary>
    public static DialogManager DialogManager { get; private set; } = null!;

    /// <summary>The stage switcher.</summary>
    public static ScreenManager ScreenManager { get; private set; } = null!;

    /// <summary>The sound service.</summary>
    public static AudioController AudioController { get; private set; } = null!;

    /// <summary>The social-network helper.</summary>
    public static FacebookHelper FacebookHelper { get; private set; } = null!;

    /// <summary>The analytics events.</summary>
    public static AnalyticController AnalyticController { get; private set; } = null!;

    /// <summary>The effect service.</summary>
    public static EffectController EffectController { get; private set; } = null!;

    /// <summary>The second analytics service, which sends nothing.</summary>
    public static FirebaseHelper FirebaseHelper { get; private set; } = null!;

    /// <summary>The in-app purchase flow.</summary>
    public static Economy.Store.PurchaseController PurchaseController { get; private set; } = null!;

    /// <summary>The rewarded-video service that every feature uses.</summary>
    public static AdsController AdsController { get; private set; } = null!;

    /// <summary>The second rewarded-video service.</summary>
    public static AdmobController AdmobController { get; private set; } = null!;

    /// <summary>The local notifications.</summary>
    public static NotificationController NotificationController { get; private set; } = null!;

    /// <summary>The new player's tutorial, dormant unless started.</summary>
    public static TutorialController TutorialController { get; private set; } = null!;

    /// <summary>Forgets the services of the last run; the next root object registers its own.</summary>
    internal static void Reset()
    {
        DialogManager = null!;
        ScreenManager = null!;
        AudioController = null!;
        FacebookHelper = null!;
        AnalyticController = null!;
        EffectController = null!;
        FirebaseHelper = null!;
        PurchaseController = null!;
        AdsController = null!;
        AdmobController = null!;
        NotificationController = null!;
        TutorialController = null!;
    }

    /// <summary>The root object, the same as <see cref="BaseController.GameController"/>.</summary>
    public static GameController Instance => BaseController.GameController;

    private float _pingTime;
    private float _oneSecond;

    /// <inheritdoc />
    protected override void Awake()
    {
        GameBoot.Platform.Device.TargetFrameRate = TargetFrameRate;
        Preference.Instance.DataGame.Language = LanguageEnglish;
        ListernerServer.Create(this);
        DialogManager = Find<DialogManager>();
        ScreenManager = Find<ScreenManager>();
        AudioController = Find<AudioController>();
        FacebookHelper = Find<FacebookHelper>();
        PurchaseController = Find<Economy.Store.PurchaseController>();
        EffectController = Find<EffectController>();
        AdsController = Find<AdsController>();
        FirebaseHelper = Find<FirebaseHelper>();
        NotificationController = Find<NotificationController>();
        TutorialController = Find<TutorialController>();
        AdmobController = Find<AdmobController>();
        AnalyticController = Find<AnalyticController>();
    }

    private T Find<T>() where T : class =>
        Node.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The root object has no {typeof(T).Name}.");

    /// <inheritdoc />
    protected override void Start()
    {
        GameInfo.TimeOpenGame = World.Clock.GetLocalNow().DateTime;
        GameBoot.Platform.Device.AllowScreenSleep(false);
        World.KeepAcrossLoads(Node);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float delta = World.Time.Delta;
        _pingTime += delta;
        _oneSecond += delta;
        if (_pingTime >= PingInterval)
        {
            // The excess is dropped, so that two keep-alives are never less than the interval apart.
            _pingTime = 0;
            if (NetworkUtil.GI().connected)
                SendData.PingServer();
        }
        if (_oneSecond >= CountdownStep)
        {
            _oneSecond = 0;
            CountDown();
        }
    }

    private static void CountDown()
    {
        GameInfo.LeaguesInfo.TimeRemain = Math.Max(0, GameInfo.LeaguesInfo.TimeRemain - 1);
        foreach (var challenge in GameInfo.ChallengesInfo.Values)
            challenge.TimeRemain = Math.Max(0, challenge.TimeRemain - 1);
        // The event goes below zero on purpose: its lobby tile hides itself once the time is negative.
        if (GameInfo.EventInfo is { } info)
            info.TimeRemain--;
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Log.LogInformation("====> Resume");
            return;
        }
        Log.LogInformation("Pause: {Paused}", paused);
        SaveState();
    }

    /// <inheritdoc />
    protected override void OnQuit()
    {
        SaveState();
        NetworkUtil.GI().close();
    }

    private void SaveState()
    {
        RescheduleNotifications();
        Preference.Instance.SaveData();
    }

    /// <summary>Cancels and schedules again the local notifications, where that service is part of the game.</summary>
    partial void RescheduleNotifications();

    /// <summary>Counts a chip amount shown in <paramref name="text"/> from one value to another in half a second.</summary>
    public static void TweenNumber(long from, long to, Text text) =>
        Tween.Count(from, to, TweenNumberSeconds, value => text.Value = FormatUtil.formatMoneyDetail(value)).BindTo(text);
}
