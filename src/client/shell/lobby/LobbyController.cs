using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Shell.Lobby;

/// <summary>The lobby stage: the player's balances, the game modes and the way to every feature.</summary>
/// <remarks>It keeps no game state: it shows what the server's messages left in the shared state.</remarks>
public sealed partial class LobbyController : StageController, ILeaguesLobby
{
    /// <summary>The chip and gold buttons switch to the short form from this amount on.</summary>
    public const long ShortFormFrom = 1_000_000_000;

    /// <summary>Seconds of one turn of the lucky-bonus wheel.</summary>
    public const float WheelTurnSeconds = 5;

    /// <summary>The idle and the attention clip of the animated buttons.</summary>
    public const string Idle = "animation", Attention = "animation2";

    // A player without a rank this week sits at the bottom of the rank colours.
    private const int UnrankedColour = 100;
    private const int RankSliderTop = 100;

    // The server's login kind of a guest account; only guests are offered to sign in.
    private const int ServerGuestLogin = 2;

    // A hot streak counts down from this to the eight wins still to go.
    private const int HotStreakBase = 9;

    /// <summary>The requests tab of the buddies dialog, and its first tab.</summary>
    public const int BuddyTabRequests = 1, BuddyTabFriends = 0;

    /// <summary>The league dialog's league tab and its rewards tab.</summary>
    public const int LeagueTabLeague = 1, LeagueTabRewards = 2;

    /// <summary>The store's chips page and its gold page.</summary>
    public const int StoreChips = 1, StoreGold = 2;

    /// <summary>The tiles, in the order of the mode list.</summary>
    public readonly List<GameIcon> GameIcons = [];

    private GameIcon? _iventIcon;
    private Routine? _saleEffect;
    private const int SaleStarsMin = 2, SaleStarsMax = 3;
    private const float SaleStarsPauseMin = 0.5f, SaleStarsPauseMax = 0.7f;
    private long _timeReceive;
    private int _shownVipTier = -1;
    private int _shownPlayersOnline = -1;
    private string? _shownName;
    private long _currentTimeReceive;

    /// <inheritdoc />
    protected override void Start()
    {
        GameController.AnalyticController.LogEvent("scene_lobby");
        WireButtons();
        ImageWheel.Node.Spin(SpinningExtensions.Clockwise, WheelTurnSeconds);
        ConnectFeatures();
        UpdateWatchAdsInstant();
    }

    private void WireButtons()
    {
        var dialogs = GameController.DialogManager;
        On(ButtonSetting, "button_setting", () => dialogs.DialogSetting.OnShow());
        On(ButtonAvatar, "button_avatar", () => dialogs.DialogProfile.OnShow(GameInfo.MyProfile));
        On(ButtonVip, "button_vip", () => dialogs.DialogVip.OnShow());
        On(ButtonChallenger, "button_challenger", () => dialogs.DialogChallenges.OnShow(isFull: true));
        On(ButtonFriend, "button_friend", () => dialogs.DialogBuddy.OnShow(FriendTab));
        On(ButtonLeagues, "button_leagues", () =>
        {
            if (GameInfo.LeaguesInfo.FinishLeaguesInfo is { } finished)
                dialogs.DialogLeaguesResult.OnShow(finished);
            else
                dialogs.DialogLeagues.OnShow(LeagueTabLeague);
        });
        On(ButtonReward, "button_reward", () => dialogs.DialogLeagues.OnShow(LeagueTabRewards));
        On(ButtonGift, "button_Gift", () => dialogs.DialogLeagues.OnShow(LeagueTabRewards));
        On(ButtonTicket, "button_ticket", () => dialogs.DialogLeagues.OnShow(LeagueTabRewards));
        On(ButtonAddChips, "button_add_chips_top", () => dialogs.DialogStore.OnShow());
        On(BtnAddChip, "button_add_chips_bottom", () => dialogs.DialogStore.OnShowWithType(StoreChips));
        On(BtnAddGold, "button_add_gold_bottom", () => dialogs.DialogStore.OnShowWithType(StoreGold));
        On(ButtonFB, "button_facebook", () => GameController.FacebookHelper.SignIn());
        On(ButtonAccount, "button_account", () =>
        {
            if (Preference.Instance.DataGame.UserName.Length == 0)
                dialogs.DialogCreateAccount.OnShow();
            else
                dialogs.DialogLoginAccount.OnShow();
        });
        On(ButtonSale, "button_sale", () => dialogs.DialogBestDeal.OnShow());
        On(ButtonFreeChip, "button_watch_video", () => dialogs.DialogFreeChip.OnShow());
        On(ButtonRate, "button_rate", () => dialogs.DialogRate.OnShow());
        On(BoxFreeChips, "button_box_free_chips", () => dialogs.DialogBoxFreeChips.OnShow());
        ButtonNoGames.Clicked.Add(() => dialogs.DialogBoxFreeChips.OnShow());
        On(WatchAdsInstant, "watch_ads_instant", () => GameController.AdsController.ShowAd(AdCallback));
    }

    // A button does its action first and then logs its event.
    private static void On(Button button, string eventName, Action action) => button.Clicked.Add(() =>
    {
        action();
        GameController.AnalyticController.LogEvent(eventName);
    });

    /// <summary>The buddies tab to open: the requests while some wait, else the friends.</summary>
    public int FriendTab => FriendNoti.ActiveSelf ? BuddyTabRequests : BuddyTabFriends;

    /// <inheritdoc />
    protected override void Update()
    {
        var me = GameInfo.MyProfile;
        // MyMoney is the chip button's own text, and shows the button's form of the balance.
        MyMoney.ShowNumber(me.Money, Balance);
        BalanceText(BtnAddGold).ShowNumber(me.Gold, Balance);
        MyTicket.ShowNumber(me.Ticket, FormatUtil.formatMoneyDetailNoUnit);
        // A purchase can lift the tier, and a new name be taken, while the lobby is open.
        if (me.VipTier != _shownVipTier)
        {
            _shownVipTier = me.VipTier;
            TextVip.Value = Kit.T("VipTier", me.VipTier);
        }
        // A login while the lobby is open brings a new count of the players online.
        if (GameInfo.PlayersOnline != _shownPlayersOnline)
            ShowPlayersOnline();
        if (!ReferenceEquals(me.Name, _shownName))
        {
            _shownName = me.Name;
            TextName.Value = me.Name ?? "";
        }

        var bonus = GameInfo.LuckyBonusInfo;
        if (bonus.TimeRemain <= 0)
            bonus.TimeRemain = 0;
        else if (_timeReceive > 0)
            bonus.TimeRemain -= World.Time.Delta;

        RemainTime.Value = WeekText();
    }

    private static Text BalanceText(Button button) => button.Node.Child("Text").Require<Text>();

    /// <summary>A balance as the chip and gold buttons show it: in full below a billion, short from there.</summary>
    public static string Balance(long value) =>
        value < ShortFormFrom ? FormatUtil.formatMoneyDetailNoUnit(value) : FormatUtil.formatMoneyNoUnit(value);

    private static string WeekText()
    {
        var leagues = GameInfo.LeaguesInfo;
        if (leagues.FinishLeaguesInfo is not null)
            return "";
        return leagues.MyRank != 0 ? Kit.T("WeekEndIn", FormatUtil.formatTimeLeagues(leagues.TimeRemain)) : Kit.T("PlayAHand2");
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused) => RecomputeLuckyBonusTime();

    // Time at a table or with the game paused passes without the per-frame countdown: the wall clock tells it.
    private void RecomputeLuckyBonusTime() =>
        GameInfo.LuckyBonusInfo.TimeRemain = _timeReceive + _currentTimeReceive - CurrentTimeMillis();

    /// <summary>The local wall-clock time in whole seconds.</summary>
    public long CurrentTimeMillis() => World.Clock.GetLocalNow().ToUnixTimeSeconds();

    /// <inheritdoc />
    public override void OnStageOpen()
    {
        base.OnStageOpen();
        var me = GameInfo.MyProfile;
        LevelBar.UpdateLevelNoff(me);
        RecomputeLuckyBonusTime();
        if (GameInfo.ModeGameInfos.TryGetValue(MODE_GAME.HOLDEM, out var holdem))
        {
            UpdateStake(MODE_GAME.HOLDEM, holdem.LastStake);
            if (GameInfo.ModeGameInfos.TryGetValue(MODE_GAME.SITNGO, out var sitngo))
                UpdateStake(MODE_GAME.SITNGO, sitngo.LastStake);
        }
        ShowPlayersOnline();
        _shownName = me.Name;
        TextName.Value = me.Name ?? "";
        _shownVipTier = me.VipTier;
        TextVip.Value = Kit.T("VipTier", me.VipTier);
        TextFreeChips.Value = FormatUtil.formatMoney(GameInfo.EarnChipsVideoAds);
        bool guest = me.TypeLogin == ServerGuestLogin;
        ButtonFB.Node.SetActive(guest);
        ButtonAccount.Node.SetActive(guest);
        SetNotifyButtonReward();
        InitLeaguesInfo();
        InitChallengeInfo();
        SetNotifyButtonFriend();
        InitEvent();
        StartSaleEffect();
    }

    private void ShowPlayersOnline()
    {
        _shownPlayersOnline = GameInfo.PlayersOnline;
        PlayerOnline.Value = Kit.Count("PlayersOnline", _shownPlayersOnline, FormatUtil.formatMoneyDetailNoUnit(_shownPlayersOnline));
    }

    /// <summary>Rebuilds the tiles from the mode list; the jump and shootout modes have no tile.</summary>
    public void InitListModeGame(Dictionary<MODE_GAME, ModeGameInfo> modeGameInfos)
    {
        _iventIcon = null;
        GameIcons.Rebuild(DATA_RESOURCES.PREFAB.GAMEICON, ContentListModeGame, modeGameInfos.Where(m => m.Key is not
            (MODE_GAME.JUMP or MODE_GAME.SHOOTOUT_BEGINNER or MODE_GAME.SHOOTOUT_INTERMEDIATE or MODE_GAME.SHOOTOUT_ADVANCED)),
            (icon, mode) =>
            {
                icon.InitInfo(mode.Value);
                if (mode.Key != MODE_GAME.EVENT)
                    return;
                _iventIcon = icon;
                InitEvent();
            });
        NoGames.SetActive(GameIcons.Count == 0);
    }

    /// <summary>Shows the player's avatar and name.</summary>
    public void InitProfile()
    {
        SetAvatar(GameInfo.MyProfile.UrlAvatar ?? "", Avatar);
        TextName.Value = GameInfo.MyProfile.Name ?? "";
    }

    /// <summary>Remembers the lucky-bonus time left and when it arrived.</summary>
    public void InitSpinInfo()
    {
        _currentTimeReceive = CurrentTimeMillis();
        _timeReceive = (long)GameInfo.LuckyBonusInfo.TimeRemain;
        LuckyBonusButton.SetCurrenDay(GameInfo.LuckyBonusInfo.CurrentDay);
    }

    /// <summary>Refreshes the league card: badge, rank, the week's end and the rank bar.</summary>
    public void InitLeaguesInfo()
    {
        var leagues = GameInfo.LeaguesInfo;
        // Below the lowest tier the card shows the lowest; above the highest, where no badge exists, it keeps its badge.
        if (LeagueLook.Badge(Math.Max(1, GameInfo.MyProfile.CurrentLeagues)) is { } badge)
            CurrentLeague.Sprite = badge;
        if (leagues.FinishLeaguesInfo is not null)
        {
            LBSlider.Node.SetActive(false);
            RemainTime.Value = "";
            MyRank.Value = Kit.T("SeeResult");
        }
        else
        {
            LBSlider.Node.SetActive(true);
            int rank = leagues.MyRank;
            RemainTime.Value = WeekText();
            MyRank.Value = Kit.T("Rank", rank != 0 ? rank.ToString(CultureInfo.InvariantCulture) : Profile.NoValue,
                Math.Max(1, GameInfo.MyProfile.CurrentLeagues));
            LBSlider.Value = rank != 0 ? RankSliderTop - rank : 0;
            LocationColor.Color = COLOR.RankColor(rank != 0 ? rank : UnrankedColour);
        }
        LeaguesAnimation.Play(Idle, loop: true);
    }

    /// <summary>The reward button calls for attention while the tickets open a bronze chest.</summary>
    public void SetNotifyButtonReward()
    {
        long price = GameInfo.LeaguesInfo.TicketOpenChestBronze;
        RewardAnimation.Play(price > 0 && GameInfo.MyProfile.Ticket >= price ? Attention : Idle, loop: true);
    }

    /// <summary>The leagues button calls for attention: a week has ended.</summary>
    public void SetNotifyLeagueFinish() => LeaguesAnimation.Play(Attention, loop: true);

    /// <summary>Shows the challenges' progress: the hot streak, else the finished ones, else the new ones.</summary>
    public void InitChallengeInfo()
    {
        int hot = 0, inProgress = 0, done = 0;
        foreach (var challenge in GameInfo.ChallengesInfo.Values)
        {
            if (challenge.HotTreak >= 1)
                hot = HotStreakBase - challenge.HotTreak;
            if (challenge.Status == ChallengeInfo.STATUS.IN_PROGRESS)
                inProgress++;
            else
                done++;
        }
        if (hot >= 1)
            TextHottreakProcess.Value = Kit.T("HotStreaksProgress", hot + "/8");
        else if (done >= 1)
            TextHottreakProcess.Value = Kit.T("CountChallengeComplete", done + "/" + (inProgress + done));
        else if (hot == 0)
            TextHottreakProcess.Value = Kit.T("NewChallenges", inProgress);
    }

    /// <summary>The challenges button calls for attention while a finished challenge's reward waits.</summary>
    public void SetNotifyQuestComplete() =>
        ChallengerAnimation.Play(GameInfo.ChallengesInfo.Values.Any(c => c.Status == ChallengeInfo.STATUS.DONE) ? Attention : Idle,
            loop: true);

    /// <summary>The friend badge shows while friend requests wait, and the card counts them.</summary>
    public void SetNotifyButtonFriend()
    {
        int requests = GameInfo.BuddyInfo.RequestFriends.Count;
        FriendNoti.SetActive(requests > 0);
        TextBuddyNote.Value = requests > 0 ? Kit.Count("BuddyRequestsWaiting", requests) : Kit.T("BuddiesNote");
    }

    /// <summary>Fills the event tile, or covers it while no event runs.</summary>
    public void InitEvent()
    {
        if (!_iventIcon.Exists())
            return;
        if (GameInfo.EventInfo is not { } info)
            _iventIcon.ActiveComingSoon(true);
        else
        {
            _iventIcon.ActiveComingSoon(false);
            _iventIcon.InitEvent(info);
        }
    }

    /// <summary>Shows the sale button.</summary>
    public void ActiveSale()
    {
        ButtonSale.Node.SetActive(true);
        StartSaleEffect();
    }

    /// <summary>Hides the sale button.</summary>
    public void DisableSale()
    {
        ButtonSale.Node.SetActive(false);
        StopRoutine(_saleEffect);
        _saleEffect = null;
    }

    // The stars thrown from the sale button while it shows; hiding the lobby behind a table stops them, and the
    // lobby's opening starts them again.
    private void StartSaleEffect()
    {
        if (ButtonSale.Node.ActiveSelf && _saleEffect is not { IsDone: false })
            _saleEffect = StartRoutine(_SaleEffect());
    }

    private IEnumerator<Wait?> _SaleEffect()
    {
        while (true)
        {
            var button = ButtonSale.Node;
            for (int i = 0, n = Chance.Whole(SaleStarsMin, SaleStarsMax + 1); i < n; i++)
            {
                var star = BaseController.InstantiatePrefab<StarInWinEff>(DATA_RESOURCES.PREFAB.STAR_IN_WINER);
                star.Node.SetParent(button);
                star.StartNormalEff(button);
            }
            yield return Wait.Seconds(Chance.Real(SaleStarsPauseMin, SaleStarsPauseMax));
        }
    }

    /// <summary>Shows a new last stake on the first tile of the mode.</summary>
    public void UpdateStake(MODE_GAME modeGame, long stake) =>
        GameIcons.FirstOrDefault(icon => icon.ModeGameInfo?.ModeType == modeGame)?.UpdateLastStake(stake);
}
