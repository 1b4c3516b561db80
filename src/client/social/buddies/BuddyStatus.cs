using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>What a buddy row says about where a player is: last seen, at a table of a mode, or in the lobby.</summary>
public static class BuddyStatus
{
    /// <summary>The alpha of the status of a player who is away.</summary>
    public const float AwayAlpha = 0.5f;

    /// <summary>Whether the player sits at a table that can be joined.</summary>
    public static bool AtTable(FriendInfo f) => f.TimeAgo == 0 && f.ModeGame > 0 && f.Stake > 0;

    /// <summary>The mode text of a player at a table: the mode's name, for Hold'em with the blinds; "Online" for a mode the client does not know.</summary>
    public static string ModeText(FriendInfo f)
    {
        if (!GameInfo.ModeGameInfos.TryGetValue((ModeGameInfo.MODE_GAME)f.ModeGame, out var mode) || mode.Name is null)
            return Kit.T("Online");
        return f.ModeGame == (int)ModeGameInfo.MODE_GAME.HOLDEM
            ? mode.Name + " " + FormatUtil.formatMoney(f.Stake) + "/" + FormatUtil.formatMoney(2 * f.Stake)
            : mode.Name;
    }

    /// <summary>The "TimeAgo" text of a player last seen that many seconds ago.</summary>
    public static string Ago(long seconds) => Kit.T("TimeAgo", FormatUtil.formatTimeLeagues(seconds).ToLowerInvariant());

    /// <summary>The list in the order rows show it: online first, then the most recently seen; ties keep the server's order.</summary>
    public static IEnumerable<FriendInfo> Ordered(IEnumerable<FriendInfo> list) => list.OrderBy(f => f.TimeAgo);
}
