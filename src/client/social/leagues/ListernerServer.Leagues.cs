/*
 * Turns the server's league messages into changes of the shared GameInfo state, then into calls on
 * whatever league screens and dialogs exist. The Routed attributes on the interface pair a command
 * with its handler, and the partial class implements those handlers. Fields are read strictly in
 * wire order, since the reader has no names to go by, so moving a read shifts every value after
 * it. State is written before a screen refreshes from it, while old values needed for a comparison
 * are used before they are overwritten.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Social;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public partial interface IChatListener
{
    /// <summary>The week's league: the player's group, rank and chests.</summary>
    [Routed(CMDClient.CMD_INFO_LEAGUE)]
    void OnLeaguesInfo(Message message);

    /// <summary>A new board and rank in the week's league.</summary>
    [Routed(CMDClient.CMD_UPDATE_INFO_LEAGUE)]
    void OnUpdateLeaguesInfo(Message message);

    /// <summary>The own tickets.</summary>
    [Routed(CMDClient.CMD_UPDATE_TICKET)]
    void OnUpdateTicket(Message message);

    /// <summary>The result of the week's league that ended.</summary>
    [Routed(CMDClient.CMD_FINISH_LEAGUES)]
    void OnFinishLeagues(Message message);

    /// <summary>What an opened chest held, or its refusal.</summary>
    [Routed(CMDClient.CMD_REWARD)]
    void OnOpenChest(Message message);
}

// The weekly league and its chests.
public sealed partial class ListernerServer
{
    /// <summary>
    /// Compared with the first byte of a ticket message; another kind only replaces the balance,
    /// without telling the promotion effect.
    /// </summary>
    private const int PromotionTicketKind = 1;
    /// <summary>
    /// Compared with the first byte of a chest answer; with another value the next field is read as
    /// a text, not as a chest number.
    /// </summary>
    private const int ChestOpened = 1;

    /// <inheritdoc />
    public void OnLeaguesInfo(Message message)
    {
        // The one shared object is refilled in place, so a screen holding it or its lists sees the
        // new content.
        var info = GameInfo.LeaguesInfo;
        // Set before reading: even a message cut short has changed the lists.
        info.IsChange = true;
        info.IsChangeL = true;
        var r = message.reader();
        info.MyRank = r.ReadByte();
        info.TimeRemain = r.ReadLong();
        info.ChipWonThisWeek = r.ReadLong();
        info.ChipToAdv = r.ReadLong();
        // The cast keeps the count within 0 to 255: a byte read as -56 means 200 rows.
        ReadBoard(r, info.LeaderBoard, (byte)r.ReadByte());
        // This count is a full int, unlike the two byte counts around it; at zero or below the
        // loop is skipped and the list stays empty.
        int friends = r.ReadInt();
        info.FriendInLeagues.Clear();
        for (int i = 0; i < friends; i++)
        {
            var friend = ReadEntry(r);
            info.FriendInLeagues.Add(friend);
            Log.LogInformation("====> friend In leagues: {Rank} - {Name}", friend.Rank, friend.Name);
        }
        int past = (byte)r.ReadByte();
        info.PastPerformances.Clear();
        for (int i = 0; i < past; i++)
            info.PastPerformances.Add(new PastPerformance { TimeAgo = r.ReadByte(), Leagues = r.ReadByte(), ChipWon = r.ReadLong() });
        info.TicketOpenChestBronze = r.ReadLong();
        info.TicketOpenChestSilver = r.ReadLong();
        info.TicketOpenChestGold = r.ReadLong();
        info.TicketTop100 = r.ReadLong();
        info.TicketTop70 = r.ReadLong();
        info.TicketTop40 = r.ReadLong();
        info.TicketAdv = r.ReadLong();
        // Refreshed only now, when the board, friends, history and ticket amounts are all in
        // place; without a lobby the data simply waits in GameInfo.
        if (LeagueScreens.Lobby is { } lobby)
        {
            lobby.InitLeaguesInfo();
            lobby.SetNotifyButtonReward();
        }
        LeagueScreens.Table?.SetLeagues(GameInfo.MyProfile.CurrentLeagues);
    }

    /// <inheritdoc />
    public void OnUpdateLeaguesInfo(Message message)
    {
        var info = GameInfo.LeaguesInfo;
        var r = message.reader();
        info.TimeRemain = r.ReadLong();
        int tier = r.ReadByte();
        int count = (byte)r.ReadByte();
        // Stays 0 when no row of the new board carries the player's id.
        int newRank = 0;
        info.LeaderBoard.Clear();
        for (int i = 0; i < count; i++)
        {
            var entry = ReadEntry(r);
            info.LeaderBoard.Add(entry);
            // The player's own row is the source of both the new rank and the week's chips, as
            // this message has no separate fields for them.
            if (string.Equals(entry.Id, GameInfo.MyProfile.ID, StringComparison.Ordinal))
            {
                info.ChipWonThisWeek = entry.Money;
                newRank = entry.Rank;
            }
        }
        // Taken before the profile is overwritten below, because the promotion effect needs both
        // ends of the step, such as 3 to 4.
        int oldTier = GameInfo.MyProfile.CurrentLeagues;
        // A rise in tier plays the promotion and asks the server for the full league info, since
        // this message brings only time, tier and board. An equal or lower tier animates the rank
        // change instead.
        if (tier > oldTier)
        {
            var dialogs = GameController.DialogManager;
            dialogs.ToastAdvanceLeagues.ShowToast(tier);
            dialogs.AdvanceLeaguesEffect.SetInfo(oldTier, tier, info.ChipWonThisWeek);
            LeagueScreens.Table?.SetLeaguesIcon(tier);
            SendData.GetInfoLeagues();
        }
        else
            LeagueScreens.Table?.StartEffectChangeRank(info.MyRank, newRank);
        // MyRank still holds the previous rank here; assigning it earlier would make this test
        // false every time and the change flags would not be set.
        if (newRank != info.MyRank)
        {
            info.IsChange = true;
            info.IsChangeL = true;
        }
        info.MyRank = newRank;
        GameInfo.MyProfile.CurrentLeagues = tier;
        LeagueScreens.Lobby?.InitLeaguesInfo();
    }

    /// <inheritdoc />
    public void OnUpdateTicket(Message message)
    {
        var r = message.reader();
        int kind = r.ReadByte();
        long balance = r.ReadLong();
        // The effect gets the gain, not the balance: with 120 tickets held and a new balance of
        // 150 it shows 30. The stored balance must therefore be replaced afterwards.
        if (kind == PromotionTicketKind)
            GameController.DialogManager.AdvanceLeaguesEffect.SetTicket(balance - GameInfo.MyProfile.Ticket);
        GameInfo.MyProfile.Ticket = balance;
    }

    /// <inheritdoc />
    public void OnFinishLeagues(Message message)
    {
        var r = message.reader();
        var finish = new FinishLeaguesInfo();
        // Stored first and filled through the same reference; the lobby is notified only after the
        // five fields are read.
        GameInfo.LeaguesInfo.FinishLeaguesInfo = finish;
        finish.LastLeague = r.ReadByte();
        finish.ChipWonLastWeek = r.ReadLong();
        finish.CurrentLeague = r.ReadByte();
        finish.Ticket = r.ReadLong();
        finish.LastRank = r.ReadByte();
        if (LeagueScreens.Lobby is { } lobby)
        {
            lobby.InitLeaguesInfo();
            lobby.SetNotifyLeagueFinish();
        }
    }

    /// <inheritdoc />
    public void OnOpenChest(Message message)
    {
        var dialogs = GameController.DialogManager;
        // The finally block also runs when a read throws, so a malformed answer still takes down
        // the waiting screen before the exception travels on.
        try
        {
            var r = message.reader();
            if (r.ReadByte() == ChestOpened)
            {
                int chest = r.ReadByte();
                long chips = r.ReadLong();
                long xp = r.ReadLong();
                long gold = r.ReadLong();
                // The wire numbers chests from 1 and the dialog from 0, so 2 becomes 1, silver.
                // The wire order is chips, xp, gold, while the dialog takes chips, gold, xp.
                dialogs.OpenChest.OnShow(chest - 1, chips, gold, xp);
                LeagueScreens.Lobby?.SetNotifyButtonReward();
            }
            else
                dialogs.DialogAlert.OnShow(Kit.T("Error"), r.ReadUTF());
        }
        finally
        {
            // Whatever the answer, the wait for it is over.
            if (dialogs._dialogWaiting is { } waiting && waiting.isShowing)
                waiting.OnHide();
        }
    }

    /// <summary>
    /// Clears and refills the caller's list rather than replacing it; a count of 0 leaves it empty.
    /// </summary>
    private static void ReadBoard(DataInputStream r, List<MiniProfile> board, int count)
    {
        board.Clear();
        for (int i = 0; i < count; i++)
            board.Add(ReadEntry(r));
    }

    /// <summary>
    /// Object initializers run in the order written, so the order of these members is the wire
    /// order and must not be rearranged.
    /// </summary>
    private static MiniProfile ReadEntry(DataInputStream r) => new()
    {
        Id = r.ReadUTF(),
        Rank = r.ReadByte(),
        Avatar = r.ReadUTF(),
        Name = r.ReadUTF(),
        Money = r.ReadLong(),
    };
}
