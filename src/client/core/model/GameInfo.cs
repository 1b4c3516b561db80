using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Platform.Storage;

namespace Tessaro.Core.Model;

/// <summary>The client's shared model: everything the server has told the client, and a few flags of its own.</summary>
/// <remarks>Static state for the life of the process, touched on the main thread only.</remarks>
public static partial class GameInfo
{
    /// <summary>The chips of one rewarded video until the server says otherwise.</summary>
    public const long DefaultEarnChipsVideoAds = 15000;

    /// <summary>The rewarded videos left until the server says otherwise.</summary>
    public const int DefaultNumVideoAdsRemain = 3;

    public static string? LinkPolicy;
    public static long MoneyFirstLogin;
    public static string? LinkDownload;
    public static string? TextInvite;
    public static string? LinkShare;
    public static long WatchAdsCooldownTime;
    public static Profile MyProfile = new();
    public static readonly Dictionary<ModeGameInfo.MODE_GAME, ModeGameInfo> ModeGameInfos = [];
    public static readonly List<GiftInfo> GiftInfos = [];
    public static LuckyBonusInfo LuckyBonusInfo = new();
    public static int PlayersOnline;
    public static LeaguesInfo LeaguesInfo = new();
    public static readonly Dictionary<int, ChallengeInfo> ChallengesInfo = [];
    public static int NumberOfSwapChallenge;
    public static BuddyInfo BuddyInfo = new();
    public static EventInfo? EventInfo;
    public static readonly Dictionary<int, VipTierInfo> VipTierInfos = [];
    public static readonly List<ProductInfo> ProductInfos = [];
    public static string SProductID = "";
    public static List<PurchaseInfo> PurchaseInfos = [];
    public static long EarnChipsVideoAds = DefaultEarnChipsVideoAds;
    public static int NumVideoAdsRemain = DefaultNumVideoAdsRemain;
    public static DateTime? TimeOpenGame;
    public static bool IsCompleteTutorial = true;
    public static bool IsLocalizedIAP;
    public static readonly List<string> FacebookFriendIDs = [];
    public static bool IsGetListFriendFB;
    public static bool IsGameLoadDone;
    public static bool IsLogined;
    public static bool IsInitFBSDK;
    public static readonly List<DailyRewardInfo> DailyRewardInfos = [];

    private static IKeyValueStore store = new InMemoryKeyValueStore();
    private static ILogger log = NullLogger.Instance;

    /// <summary>Sets the store that keeps the pending purchases and the log; <see cref="Reset"/> keeps both.</summary>
    public static void UseServices(IKeyValueStore keyValueStore, ILogger logger)
    {
        store = keyValueStore;
        log = logger;
    }

    /// <summary>Puts every field back to its start value, as after a logout; what is stored stays stored.</summary>
    /// <remarks>The containers are emptied, not replaced, so that whoever holds one sees the change.</remarks>
    public static void Reset()
    {
        LinkPolicy = null;
        MoneyFirstLogin = 0;
        LinkDownload = null;
        TextInvite = null;
        LinkShare = null;
        WatchAdsCooldownTime = 0;
        MyProfile = new Profile();
        ModeGameInfos.Clear();
        GiftInfos.Clear();
        LuckyBonusInfo = new LuckyBonusInfo();
        PlayersOnline = 0;
        LeaguesInfo = new LeaguesInfo();
        ChallengesInfo.Clear();
        NumberOfSwapChallenge = 0;
        BuddyInfo = new BuddyInfo();
        EventInfo = null;
        VipTierInfos.Clear();
        ProductInfos.Clear();
        SProductID = "";
        PurchaseInfos = [];
        purchaseOwner = null;
        EarnChipsVideoAds = DefaultEarnChipsVideoAds;
        NumVideoAdsRemain = DefaultNumVideoAdsRemain;
        TimeOpenGame = null;
        IsCompleteTutorial = true;
        IsLocalizedIAP = false;
        FacebookFriendIDs.Clear();
        IsGetListFriendFB = false;
        IsGameLoadDone = false;
        IsLogined = false;
        IsInitFBSDK = false;
        DailyRewardInfos.Clear();
    }
}
