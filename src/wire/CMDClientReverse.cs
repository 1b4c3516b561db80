namespace Tessaro.Wire;

/// <summary>Turns command codes back into their constant names, for the protocol's log lines.</summary>
public static class CMDClientReverse
{
    private static readonly Lock Gate = new();
    private static Dictionary<int, string>? data;

    /// <summary>Command codes never to log; empty unless a caller fills it.</summary>
    public static readonly List<int> ignoreCmd = [];

    /// <summary>The code that <see cref="GetCmd"/> answers for a name without a code.</summary>
    public const int NO_COMMAND = -127;

    /// <summary>The name of a command code, or null for a code without one (the keep-alive among them).</summary>
    public static string? GetMessageStr(int command) =>
        InitData().TryGetValue(command, out var name) ? name : null;

    /// <summary>The name of a command code, or null when it has none or is never to be logged.</summary>
    public static string? Get(int command)
    {
        lock (Gate)
        {
            if (ignoreCmd.Contains(command))
            {
                return null;
            }
        }
        return GetMessageStr(command);
    }

    /// <summary>The code whose constant name equals the text, or <see cref="NO_COMMAND"/>.</summary>
    public static int GetCmd(string name)
    {
        foreach (var (code, text) in InitData())
        {
            if (text == name)
            {
                return code;
            }
        }
        return NO_COMMAND;
    }

    /// <summary>Writes the prefix followed by the command's name to the sink, unless the command has no name or is ignored.</summary>
    public static void Log(string preStr, int command, Action<string> sink)
    {
        var name = Get(command);
        if (name != null)
        {
            sink(preStr + name);
        }
    }

    /// <summary>Logs a request that is being sent.</summary>
    public static void DebugSend(int command, Action<string> sink) => Log("Send: ", command, sink);

    /// <summary>Logs a message that has been read.</summary>
    public static void DebugMessage(int command, Action<string> sink) => Log("Read: ", command, sink);

    private static Dictionary<int, string> InitData()
    {
        lock (Gate)
        {
            return data ??= new Dictionary<int, string>
            {
                [CMDClient.CMD_INFOGAME] = nameof(CMDClient.CMD_INFOGAME),
                [CMDClient.CMD_REGISTER] = nameof(CMDClient.CMD_REGISTER),
                [CMDClient.CMD_LOGIN] = nameof(CMDClient.CMD_LOGIN),
                [CMDClient.CMD_FASTLOGIN] = nameof(CMDClient.CMD_FASTLOGIN),
                [CMDClient.CMD_FB_LOGIN] = nameof(CMDClient.CMD_FB_LOGIN),
                [CMDClient.CMD_LIST_MODE] = nameof(CMDClient.CMD_LIST_MODE),
                [CMDClient.CMD_JOIN_TABLE] = nameof(CMDClient.CMD_JOIN_TABLE),
                [CMDClient.CMD_STAND_UP] = nameof(CMDClient.CMD_STAND_UP),
                [CMDClient.CMD_USER_SIT] = nameof(CMDClient.CMD_USER_SIT),
                [CMDClient.CMD_EXIT_TABLE] = nameof(CMDClient.CMD_EXIT_TABLE),
                [CMDClient.CMD_START_GAME] = nameof(CMDClient.CMD_START_GAME),
                [CMDClient.CMD_GAMEOVER] = nameof(CMDClient.CMD_GAMEOVER),
                [CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL] = nameof(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL),
                [CMDClient.CMD_SET_TURN] = nameof(CMDClient.CMD_SET_TURN),
                [CMDClient.CMD_FOLD] = nameof(CMDClient.CMD_FOLD),
                [CMDClient.CMD_CALL] = nameof(CMDClient.CMD_CALL),
                [CMDClient.CMD_RAISE] = nameof(CMDClient.CMD_RAISE),
                [CMDClient.CMD_ADDCARD_TABLE] = nameof(CMDClient.CMD_ADDCARD_TABLE),
                [CMDClient.CMD_ALLCARD_FINISH] = nameof(CMDClient.CMD_ALLCARD_FINISH),
                [CMDClient.CMD_INFOWIN] = nameof(CMDClient.CMD_INFOWIN),
                [CMDClient.CMD_UPDATE_POT] = nameof(CMDClient.CMD_UPDATE_POT),
                [CMDClient.CMD_INFOTABLE] = nameof(CMDClient.CMD_INFOTABLE),
                [CMDClient.CMD_PROFILE] = nameof(CMDClient.CMD_PROFILE),
                [CMDClient.CMD_GET_MONEY] = nameof(CMDClient.CMD_GET_MONEY),
                [CMDClient.CMD_SAG_RANK] = nameof(CMDClient.CMD_SAG_RANK),
                [CMDClient.CMD_UPDATE_BLIND] = nameof(CMDClient.CMD_UPDATE_BLIND),
                [CMDClient.CMD_CHAT_MSG] = nameof(CMDClient.CMD_CHAT_MSG),
                [CMDClient.CMD_TIPDL] = nameof(CMDClient.CMD_TIPDL),
                [CMDClient.CMD_ITEMTBL_INFO] = nameof(CMDClient.CMD_ITEMTBL_INFO),
                [CMDClient.CMD_USE_ITEM] = nameof(CMDClient.CMD_USE_ITEM),
                [CMDClient.CMD_INFO_SPIN] = nameof(CMDClient.CMD_INFO_SPIN),
                [CMDClient.CMD_SPIN] = nameof(CMDClient.CMD_SPIN),
                [CMDClient.CMD_UPDATE_GOLD] = nameof(CMDClient.CMD_UPDATE_GOLD),
                [CMDClient.CMD_UPDATE_MONEY] = nameof(CMDClient.CMD_UPDATE_MONEY),
                [CMDClient.CMD_VIEW_INFO_PLAYER] = nameof(CMDClient.CMD_VIEW_INFO_PLAYER),
                [CMDClient.CMD_INFO_LEAGUE] = nameof(CMDClient.CMD_INFO_LEAGUE),
                [CMDClient.CMD_UPDATE_INFO_LEAGUE] = nameof(CMDClient.CMD_UPDATE_INFO_LEAGUE),
                [CMDClient.CMD_UPDATE_TICKET] = nameof(CMDClient.CMD_UPDATE_TICKET),
                [CMDClient.CMD_FINISH_LEAGUES] = nameof(CMDClient.CMD_FINISH_LEAGUES),
                [CMDClient.CMD_REWARD] = nameof(CMDClient.CMD_REWARD),
                [CMDClient.CMD_QUEST_INFO] = nameof(CMDClient.CMD_QUEST_INFO),
                [CMDClient.CMD_QUEST_UPDATE] = nameof(CMDClient.CMD_QUEST_UPDATE),
                [CMDClient.CMD_SWAP_QUEST] = nameof(CMDClient.CMD_SWAP_QUEST),
                [CMDClient.CMD_CLAIM_QUEST] = nameof(CMDClient.CMD_CLAIM_QUEST),
                [CMDClient.CMD_SERVER_MESS] = nameof(CMDClient.CMD_SERVER_MESS),
                [CMDClient.CMD_BUDDIES_INFO] = nameof(CMDClient.CMD_BUDDIES_INFO),
                [CMDClient.CMD_ADD_FRIEND] = nameof(CMDClient.CMD_ADD_FRIEND),
                [CMDClient.CMD_LIKE] = nameof(CMDClient.CMD_LIKE),
                [CMDClient.CMD_ACCEPT_FRIEND] = nameof(CMDClient.CMD_ACCEPT_FRIEND),
                [CMDClient.CMD_JOIN_TABLE_FRIEND] = nameof(CMDClient.CMD_JOIN_TABLE_FRIEND),
                [CMDClient.CMD_LIST_RQFRIEND] = nameof(CMDClient.CMD_LIST_RQFRIEND),
                [CMDClient.CMD_EVENT_INFO] = nameof(CMDClient.CMD_EVENT_INFO),
                [CMDClient.CMD_EVENT_FINISH] = nameof(CMDClient.CMD_EVENT_FINISH),
                [CMDClient.CMD_UPDATE_INFOP] = nameof(CMDClient.CMD_UPDATE_INFOP),
                [CMDClient.CMD_FRIEND_ALERT] = nameof(CMDClient.CMD_FRIEND_ALERT),
                [CMDClient.CMD_VIP_CENTER] = nameof(CMDClient.CMD_VIP_CENTER),
                [CMDClient.CMD_PUCHASE_INFO] = nameof(CMDClient.CMD_PUCHASE_INFO),
                [CMDClient.CMD_SPUCHASE_INFO] = nameof(CMDClient.CMD_SPUCHASE_INFO),
                [CMDClient.CMD_WATCH_VIDEO] = nameof(CMDClient.CMD_WATCH_VIDEO),
                [CMDClient.CMD_IOS_PURCHASE] = nameof(CMDClient.CMD_IOS_PURCHASE),
                [CMDClient.CMD_ADR_PURCHASE] = nameof(CMDClient.CMD_ADR_PURCHASE),
                [CMDClient.CMD_INVITE_FRIEND] = nameof(CMDClient.CMD_INVITE_FRIEND),
                [CMDClient.CMD_ACCEPT_INVITE_FRIEND] = nameof(CMDClient.CMD_ACCEPT_INVITE_FRIEND),
                [CMDClient.CMD_CHANGE_AVT] = nameof(CMDClient.CMD_CHANGE_AVT),
                [CMDClient.CMD_NEW_TBL] = nameof(CMDClient.CMD_NEW_TBL),
                [CMDClient.CMD_INFO_VIDEO] = nameof(CMDClient.CMD_INFO_VIDEO),
                [CMDClient.CMD_SUBMIT_CODE] = nameof(CMDClient.CMD_SUBMIT_CODE),
                [CMDClient.CMD_FREE_MONEY] = nameof(CMDClient.CMD_FREE_MONEY),
                [CMDClient.CMD_RESET_PASSWORD] = nameof(CMDClient.CMD_RESET_PASSWORD),
                [CMDClient.CMD_CHANGE_PASSWORD] = nameof(CMDClient.CMD_CHANGE_PASSWORD),
                [CMDClient.CMD_FACEBOOK_ACTION] = nameof(CMDClient.CMD_FACEBOOK_ACTION),
                [CMDClient.CMD_FB_FRIEND] = nameof(CMDClient.CMD_FB_FRIEND),
                [CMDClient.CMD_CHANGE_NAME] = nameof(CMDClient.CMD_CHANGE_NAME),
                [CMDClient.CMD_DAILY_BONUS] = nameof(CMDClient.CMD_DAILY_BONUS),
                [CMDClient.CMD_REWARD_DOUBLE] = nameof(CMDClient.CMD_REWARD_DOUBLE),
                [CMDClient.CMD_UPDATE_TBL_LEAGUES] = nameof(CMDClient.CMD_UPDATE_TBL_LEAGUES),
            };
        }
    }
}
