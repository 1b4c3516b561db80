namespace Tessaro.Core.Model.Table;

/// <summary>The joined table, held by the table screen.</summary>
public sealed class TableInfo
{
    public Stake Stake = new();
    public int Id;
    public int ModeGameID;
    public int MaxPlayer;
    public int NumberPlayer;
    public bool SlowTable;
    public bool IsPlaying;
    public int TurnTime;
    public string Dealer = "";
    public string TurnName = "";
    public Dictionary<string, PlayerInfo> InfoPlayers = [];

    /// <summary>The table's mode; the server's mode numbers that have no mode of their own count as an event.</summary>
    public ModeGameInfo.MODE_GAME ModeType => ModeGameID switch
    {
        2 => ModeGameInfo.MODE_GAME.HOLDEM,
        3 => ModeGameInfo.MODE_GAME.SITNGO,
        5 => ModeGameInfo.MODE_GAME.JUMP,
        6 => ModeGameInfo.MODE_GAME.SHOOTOUT_BEGINNER,
        _ => ModeGameInfo.MODE_GAME.EVENT,
    };
}
