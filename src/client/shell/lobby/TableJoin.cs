using Tessaro.Core.Protocol;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Lobby;

/// <summary>The one way from the lobby to a table: the join request, answered by the server's join reply.</summary>
internal static class TableJoin
{
    /// <summary>Asks the server for a seat at a table of the mode and stake.</summary>
    /// <remarks>The loading dialog shows here until the reply opens the table or refuses the join.</remarks>
    public static void Join(int modeGame, long stake, int maxPlayer, bool slowTable, bool autoBuyin)
    {
        SendData.JoinTable(modeGame, stake, maxPlayer, slowTable, autoBuyin);
        GameController.DialogManager.DialogLoad.OnShow();
    }
}
