/*
 * Holds the path strings by which UI templates and sounds are looked up, in two independent
 * groups, PREFAB and AUDIO. Each path is a folder constant joined to a resource name, so changing
 * a folder moves every path built on it. All are compile-time constants, which lets
 * AudioController use two of them as switch cases. The sound paths also serve there as cache keys
 * and as the names of running loops, so a path identifies a clip as well as locating it.
 */
namespace Tessaro.Shell.Res;

/// <summary>The resource paths of the UI templates and the sounds.</summary>
public static class DATA_RESOURCES
{
    /// <summary>UI template paths.</summary>
    public static class PREFAB
    {
        /// <summary>
        /// Every folder constant ends in a slash, since the paths below append the name directly;
        /// without it folder and name would run together.
        /// </summary>
        public const string BASE = "Prefabs/";
        public const string DIALOG_BASE = BASE + "Dialog/";
        public const string EFFECT_BASE = BASE + "Effect/";
        /// <summary>
        /// Resolves to Prefabs/Components/, a different folder from DIALOG_COMPONENT, which is
        /// Prefabs/Dialog/Components/. An item built on the wrong one of the two still compiles but
        /// points elsewhere.
        /// </summary>
        public const string COMPONENT = BASE + "Components/";
        public const string DIALOG_COMPONENT = DIALOG_BASE + "Components/";
        public const string TUTORIAL_BASE = BASE + "Tutorials/";

        /// <summary>
        /// The constant's name is only a handle for code; the string after the folder is what has
        /// to match the resource, and the two differ in several entries below.
        /// </summary>
        public const string DIALOG_FACEBOOK_HELP = DIALOG_BASE + "DialogFacebookHelp";
        public const string DIALOG_CREATE_ACCOUNT = DIALOG_BASE + "DialogCreateAccount";
        public const string DIALOG_LOGIN_ACCOUNT = DIALOG_BASE + "DialogLoginAccount";
        public const string DIALOG_ALERT = DIALOG_BASE + "DialogAlert";
        public const string DIALOG_FORGOT_PASS = DIALOG_BASE + "DialogForgotPass";
        public const string DIALOG_SELECT_STAKES = DIALOG_BASE + "DialogSelectStakes";
        /// <summary>
        /// Resolves to Prefabs/Dialog/DialogSelectTournament; the resource name is longer than the
        /// constant's.
        /// </summary>
        public const string DIALOG_SELECTTOUR = DIALOG_BASE + "DialogSelectTournament";
        public const string DIALOG_BUYIN = DIALOG_BASE + "DialogBuyin";
        public const string DIALOG_LOAD = DIALOG_BASE + "DialogLoad";
        public const string DIALOG_OPTIONS = DIALOG_BASE + "DialogOptions";
        /// <summary>
        /// Toasts live in the dialog folder too, so this is Prefabs/Dialog/Toast.
        /// </summary>
        public const string TOAST = DIALOG_BASE + "Toast";
        public const string DIALOG_RANK = DIALOG_BASE + "DialogRank";
        public const string DIALOG_CHAT = DIALOG_BASE + "DialogChat";
        public const string DIALOG_SENDGIFT = DIALOG_BASE + "DialogSendGift";
        public const string LUCKY_BONUS = DIALOG_BASE + "LuckyBonus";
        /// <summary>
        /// The resource name ends in New, unlike the constant's; DIALOG_STORE and GAMEICON follow
        /// the same pattern.
        /// </summary>
        public const string LUCKY_BONUS_HELP = DIALOG_BASE + "LuckyBonusHelpNew";
        public const string DIALOG_PROFILE = DIALOG_BASE + "DialogProfile";
        public const string DIALOG_CHANGE_AVATAR = DIALOG_BASE + "DialogChangeAvatar";
        public const string LEAGUE_HISTORY = DIALOG_BASE + "LeagueHistory";
        public const string DIALOG_STATS = DIALOG_BASE + "DialogStats";
        public const string DIALOG_LEAGUES = DIALOG_BASE + "DialogLeagues";
        /// <summary>
        /// The L forms are separate templates with their own paths, here and for the buddy dialog
        /// and the leaderboard and buddy items; changing one leaves its partner as it is.
        /// </summary>
        public const string DIALOG_LEAGUE_L = DIALOG_BASE + "DialogLeagueL";
        public const string DIALOG_SETTING = DIALOG_BASE + "DialogSetting";
        /// <summary>
        /// The resource is plain OpenChest, without the Dialog prefix that most neighbours carry.
        /// </summary>
        public const string DIALOG_OPEN_CHEST = DIALOG_BASE + "OpenChest";
        public const string DIALOG_CHALLENGES = DIALOG_BASE + "DialogChallenges";
        public const string DIALOG_RECONNECT = DIALOG_BASE + "DialogReconnect";
        public const string TOAST_ADVANCELEAGUES = DIALOG_BASE + "ToastAdvanceLeagues";
        /// <summary>
        /// Despite its name this path is built on DIALOG_BASE, not EFFECT_BASE, and so resolves to
        /// Prefabs/Dialog/AdvanceLeaguesEffect.
        /// </summary>
        public const string ADVANCE_LEAGUES_EFFECT = DIALOG_BASE + "AdvanceLeaguesEffect";
        public const string DIALOG_LEAGUES_RESULT = DIALOG_BASE + "DialogLeaguesResult";
        public const string DIALOG_STORE = DIALOG_BASE + "DialogStoreNew";
        public const string DIALOG_BUDDY = DIALOG_BASE + "DialogBuddy";
        public const string DIALOG_BUDDY_L = DIALOG_BASE + "DialogBuddyL";
        public const string DIALOG_EVENT_RESULT = DIALOG_BASE + "DialogEventResult";
        public const string TOAST_FRIEND = DIALOG_BASE + "ToastFriend";
        public const string DIALOG_VIP = DIALOG_BASE + "DialogVip";
        public const string DIALOG_WAITING = DIALOG_BASE + "DialogWaiting";
        public const string DIALOG_BESTDEAL = DIALOG_BASE + "DialogBestDealSmall";
        /// <summary>
        /// Not to be confused with DIALOG_GET_FREE_CHIPS (DialogGetFreeChip) or
        /// DIALOG_BOX_FREECHIPS (DialogBoxFreeChips): three similar constants, three distinct
        /// templates.
        /// </summary>
        public const string DIALOG_FREE_CHIP = DIALOG_BASE + "DialogFreeChip";
        public const string DIALOG_PURCHASE_RESULT = DIALOG_BASE + "DialogPurchaseResult";
        public const string DIALOG_REFERRALS = DIALOG_BASE + "DialogReferrals";
        public const string DIALOG_GET_FREE_CHIPS = DIALOG_BASE + "DialogGetFreeChip";
        public const string DIALOG_RATE = DIALOG_BASE + "DialogRate";
        public const string DIALOG_CHANGE_PASSWORD = DIALOG_BASE + "DialogChangePassword";
        public const string DIALOG_FIRST_LOGIN = DIALOG_BASE + "DialogFirstLogin";
        public const string DIALOG_SETTING_DETAIL = DIALOG_BASE + "DialogSettingDetail";
        public const string DIALOG_BOX_FREECHIPS = DIALOG_BASE + "DialogBoxFreeChips";
        public const string DIALOG_RATE_ADVANCE = DIALOG_BASE + "DialogRateAdvance";
        public const string DIALOG_CHANGE_NAME = DIALOG_BASE + "DialogChangeName";
        public const string DIALOG_DAILY_REWARD = DIALOG_BASE + "DialogDailyReward";
        public const string TOAST_TICKETS = DIALOG_BASE + "ToastTickets";

        public const string CIRCLE_BUTTON_EFFECT = EFFECT_BASE + "CircleButtonEff";
        public const string REC_BUTTON_EFFECT = EFFECT_BASE + "RecButtonEff";
        /// <summary>
        /// The timer star's resource is StarTimer, with no Eff ending, while the other three in
        /// this folder have one.
        /// </summary>
        public const string STAR_IN_TIMER = EFFECT_BASE + "StarTimer";
        public const string STAR_IN_WINER = EFFECT_BASE + "StarInWinEff";
        public const string GAMEICON = COMPONENT + "GameIconNew";
        public const string CARD = COMPONENT + "Card";
        public const string CHIP_POT = COMPONENT + "ChipPot";
        public const string CARD_RESULT = COMPONENT + "CardResult";
        public const string CARD_RESULT_GROUP = COMPONENT + "CardResultGroup";
        public const string GIFTITEM = DIALOG_COMPONENT + "GiftItem";
        public const string AVATAR_ITEM = DIALOG_COMPONENT + "AvatarItem";
        public const string STATS_ITEM = DIALOG_COMPONENT + "StatsItem";
        public const string LEADERBOARD_ITEM = DIALOG_COMPONENT + "LeaderBoardItem";
        public const string LEADERBOARD_ITEM_L = DIALOG_COMPONENT + "LeaderBoardItemL";
        public const string TOP_ITEM = DIALOG_COMPONENT + "TopItem";
        public const string CHALLENGE_ITEM = DIALOG_COMPONENT + "ChallengeItem";
        public const string STAKELOCALTION = DIALOG_COMPONENT + "StakeLocation";
        public const string BUDDY_ITEM = DIALOG_COMPONENT + "BuddyItem";
        public const string BUDDY_ITEM_L = DIALOG_COMPONENT + "BuddyItemL";
        /// <summary>
        /// Resolves to Prefabs/Dialog/Components/ItemStore, with the words of the resource name
        /// unlike those of the constant.
        /// </summary>
        public const string PRODUCT_ITEM = DIALOG_COMPONENT + "ItemStore";
        public const string DAILY_REWARD_ITEM = DIALOG_COMPONENT + "DailyRewardItem";
        /// <summary>
        /// The folder is plural and the template singular: Prefabs/Tutorials/Tutorial.
        /// </summary>
        public const string TUTORIAL = TUTORIAL_BASE + "Tutorial";
    }

    /// <summary>Sound paths.</summary>
    public static class AUDIO
    {
        /// <summary>
        /// BASE and EFFECT_BASE here are separate from the PREFAB constants of the same names;
        /// inside this class the unqualified names mean the audio folders.
        /// </summary>
        public const string BASE = "Audios/";
        public const string EFFECT_BASE = BASE + "Effect/";

        /// <summary>
        /// AudioController.PlayOneShot compares against this value to delay the click by 0.07
        /// seconds, so that a burst sounds once. It must differ from EFFECT_SCROLL, because two
        /// equal case labels do not compile.
        /// </summary>
        public const string EFFECT_CLICK = EFFECT_BASE + "click_button";
        /// <summary>
        /// Given to PlayOneShot, any path here other than the click and the scroll tick plays at
        /// once and holds clicks and ticks back for 0.07 seconds.
        /// </summary>
        public const string EFFECT_CARD_APPEAR = EFFECT_BASE + "card_appear";
        public const string EFFECT_CARD_FLIP = EFFECT_BASE + "card_flip";
        public const string EFFECT_CHECK = EFFECT_BASE + "check";
        public const string EFFECT_CLAP = EFFECT_BASE + "clap";
        public const string EFFECT_CLOSE = EFFECT_BASE + "close";
        /// <summary>
        /// The other path PlayOneShot singles out: it waits only 0.01 seconds, and shares one
        /// pending slot with the click, so whichever comes later replaces the one still waiting.
        /// </summary>
        public const string EFFECT_SCROLL = EFFECT_BASE + "scroll";
        public const string EFFECT_DEAL_CARD = EFFECT_BASE + "deal_card";
        public const string EFFECT_FOLD = EFFECT_BASE + "fold";
        public const string EFFECT_OPEN_CARD = EFFECT_BASE + "open_card";
        public const string EFFECT_OVERTIME = EFFECT_BASE + "over_time";
        public const string EFFECT_RAISE = EFFECT_BASE + "raise";
        public const string EFFECT_TURN = EFFECT_BASE + "turn";
        public const string EFFECT_WARNING = EFFECT_BASE + "warning";
        /// <summary>
        /// This path is also the beginning of EFFECT_WIN_CHIP_CURRENT and EFFECT_WIN_CHIP_TOTAL;
        /// AudioController matches whole strings, so the three are cached and stopped separately.
        /// </summary>
        public const string EFFECT_WIN_CHIP = EFFECT_BASE + "win_chip";
        public const string EFFECT_SENDGIFT = EFFECT_BASE + "sendgift";
        public const string EFFECT_BONUS = EFFECT_BASE + "bonus";
        public const string EFFECT_SLOT_SPIN = EFFECT_BASE + "slot_spin";
        public const string EFFECT_TOMEGA = EFFECT_BASE + "to_mega";
        public const string EFFECT_WIN_CHIP_CURRENT = EFFECT_BASE + "win_chip_current";
        public const string EFFECT_WIN_CHIP_TOTAL = EFFECT_BASE + "win_chip_total";
        /// <summary>
        /// When no clip loads for a path, CheckClipExist answers false and the play methods return
        /// without a sound, so a mistyped name shows up as silence rather than a compile error.
        /// </summary>
        public const string EFFECT_LUCKY_BONUS_CHIP = EFFECT_BASE + "lucky_bonus_chip";
    }
}
