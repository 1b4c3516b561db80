namespace Tessaro.Shell.Res;

/// <summary>Sprite path prefixes; a sprite is loaded from a prefix plus the suffix its user appends.</summary>
public static class SpritePath
{
    public const string GAME_ICON_EVENT = "ImagesNew/Home/btn_event";
    public const string GAME_ICON_HOLDEM = "ImagesNew/Home/btn_holdem";
    public const string GAME_ICON_SITNGO = "ImagesNew/Home/btn_sit-n-go";
    public const string GAME_ICON_SHOOTOUT = "ImagesNew/Home/btn_shootout";
    public const string GAME_ICON_JUMP = "ImagesNew/Home/btn_jump";
    public const string CARD_ALL = "images/Gameplay/cardall";
    public const string AVATARS = "images/Popup/Avatar/avatar";
    public const string GAMEPLAY = "ImagesNew/Gameplay/";
    public const string CHIP = "images/Gameplay/chip";
    public const string TYPE_CARD = "images/Effect/type";
    public const string LEAGUES = "ImagesNew/Popup/leagues/badge/";

    /// <summary>The league badges of the seats: the shield and a number that reads at a seat's size.</summary>
    public const string SEAT_LEAGUES = "ImagesNew/Popup/leagues/seat/";
    public const string GIFT = "images/Popup/SendGift/gift";
    public const string LUCKY_BONUS_DAY = "ImagesNew/Home/tessaroLucky";
    public const string LUCKY_BONUS = "ImagesNew/Popup/LuckyBonus/";
    public const string TICKET = "images/Lobby/ticket";

    /// <summary>One gold coin, beside the gold balance.</summary>
    public const string COIN = "images/Lobby/coin";
    public const string CHALLENGES = "images/Popup/Challenges/";
    public const string VIP_TIER = "images/Popup/Vip/t";
    public const string ITEM_STORE = "ImagesNew/Popup/Store/";

    /// <summary>Challenge icons by challenge type 0 to 6, appended to <see cref="CHALLENGES"/>.</summary>
    public static readonly string[] TypeChallengeName =
        ["icon_play", "icon_win", "icon_money", "icon_leagues", "icon_weekly", "icon_knockout", "icon_event"];

    /// <summary>Chip product pictures by price rank, appended to <see cref="ITEM_STORE"/>.</summary>
    public static readonly string[] STORE_ICON_CHIPS = Numbered("chip", 12);

    /// <summary>Gold product pictures by price rank, appended to <see cref="ITEM_STORE"/>.</summary>
    public static readonly string[] STORE_ICON_GOLDS = Numbered("coin", 12);

    /// <summary>The daily reward's picture of days 1 to 7.</summary>
    public static readonly string[] ITEM_DAILY_REWARD =
        [.. new[] { "chip1", "chip2", "chip5", "chip7", "chip9", "chip11", "chip12" }.Select(n => ITEM_STORE + n)];

    private static string[] Numbered(string stem, int count) => [.. Enumerable.Range(1, count).Select(i => stem + i)];
}
