namespace Tessaro.Core.Settings;

/// <summary>The player's settings and the data of automatic login, kept across restarts.</summary>
public sealed class DataGame
{
    /// <summary>The stored login kind when the player has not chosen one.</summary>
    public const int NoLogin = -1;

    /// <summary>Stored login kinds: as a guest by the device identifier, through the social network, with an account.</summary>
    public const int LOGIN_GUEST = 0, LOGIN_SOCIAL = 1, LOGIN_ACCOUNT = 2;

    public string UserName = "";

    /// <summary>Held in memory only; the stored record never carries it.</summary>
    public string PassWord = "";

    public bool IsMusic = true;
    public bool IsSound = true;
    public int Language = 1;
    public bool ChatBubbles = true;
    public int TypeLogin = NoLogin;
    public bool AutoReBuy = true;
    public bool BuyinAtMax = true;
    // A new player gets the normal turn, with time to read the table; the fast one is a choice.
    public bool SlowTable = true;
    public int MaxPlayer = 9;
    public int SitNGo_MaxPlayer = 5;
    public long SitNGo_LastBuyIn;
    public bool Rate5;
}
