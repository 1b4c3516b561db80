/*
 * Turns league, chest and balance values that callers have already worked out into messages, one
 * method per message. Nothing is ranked, drawn or checked here, so order and ranges are the
 * caller's duty. Info and Update share WriteBoard, which numbers a group's rows by position and
 * passes each to WriteRow; Info also calls WriteRow directly for friends. Fields are written
 * without names or tags, so their order and width are the format itself.
 */
using Tessaro.Wire;

namespace Tessaro.Server.Features.Leagues;

/// <summary>Builds the league's and the chests' messages to the client.</summary>
internal static class LeagueMessages
{
    private const int PromotionKind = 1, PlainKind = 0;
    /// <summary>
    /// First byte of the chest reply, which tells whether amounts or a reason text follows.
    /// </summary>
    private const int Opened = 1, Refused = 0;

    /// <summary>The whole league: own rank and progress, the group, friends, past weeks, chest prices and ticket rewards.</summary>
    /// <remarks>Each friend comes with the rank in their own group, which may be another tier's.</remarks>
    public static Message Info(int myRank, long secondsLeft, long chipsWon, long chipsToAdvance,
        IReadOnlyList<LeagueStanding> board, IReadOnlyList<(int Rank, LeagueStanding Row)> friends,
        IReadOnlyList<(int WeeksAgo, LeaguePast Week)> past)
    {
        var message = new Message(CMDClient.CMD_INFO_LEAGUE);
        var w = message.writer();
        // A group has 100 rows, so a rank fits in one byte, even a signed one.
        w.WriteByte(myRank);
        w.WriteLong(secondsLeft);
        w.WriteLong(chipsWon);
        w.WriteLong(chipsToAdvance);
        WriteBoard(w, board);
        w.WriteInt(friends.Count);
        foreach (var (rank, row) in friends)
        {
            // The rank comes from the caller, since a friend's position in this list says nothing
            // about their group.
            WriteRow(w, row, rank);
        }
        w.WriteByte(past.Count);
        foreach (var (weeksAgo, week) in past)
        {
            w.WriteByte(weeksAgo);
            w.WriteByte(week.Tier);
            w.WriteLong(week.Chips);
        }
        // Prices go out with no count or chest number, as 5, 15, 40 in the order of All. A fourth
        // chest would shift the ticket rewards that follow.
        foreach (var chest in ChestKind.All)
        {
            w.WriteLong(chest.Price);
        }
        // Rewards run from the lowest band up: 2, 6, 12, then 20 for advancing.
        w.WriteLong(LeagueRules.TicketTop100);
        w.WriteLong(LeagueRules.TicketTop70);
        w.WriteLong(LeagueRules.TicketTop40);
        w.WriteLong(LeagueRules.TicketAdvance);
        return message;
    }

    /// <summary>A change of the group or of the own tier during the week.</summary>
    public static Message Update(long secondsLeft, int tier, IReadOnlyList<LeagueStanding> board)
    {
        var message = new Message(CMDClient.CMD_UPDATE_INFO_LEAGUE);
        var w = message.writer();
        w.WriteLong(secondsLeft);
        w.WriteByte(tier);
        WriteBoard(w, board);
        return message;
    }

    /// <summary>
    /// Carries the balance itself, not the tickets gained; the leading byte marks a promotion.
    /// </summary>
    public static Message Ticket(long balance, bool promotion)
    {
        var message = new Message(CMDClient.CMD_UPDATE_TICKET);
        message.writer().WriteByte(promotion ? PromotionKind : PlainKind);
        message.writer().WriteLong(balance);
        return message;
    }

    /// <summary>
    /// The two tiers are not adjacent: the chips won stand between the last league and the current
    /// one.
    /// </summary>
    public static Message Finish(LeagueResult result)
    {
        var message = new Message(CMDClient.CMD_FINISH_LEAGUES);
        var w = message.writer();
        w.WriteByte(result.LastLeague);
        w.WriteLong(result.ChipsWon);
        w.WriteByte(result.CurrentLeague);
        w.WriteLong(result.Ticket);
        w.WriteByte(result.LastRank);
        return message;
    }

    public static Message ChestOpened(int chest, long chips, long exp, long gold)
    {
        var message = new Message(CMDClient.CMD_REWARD);
        var w = message.writer();
        w.WriteByte(Opened);
        w.WriteByte(chest);
        w.WriteLong(chips);
        w.WriteLong(exp);
        w.WriteLong(gold);
        return message;
    }

    /// <summary>
    /// Shares its command with ChestOpened and names no chest, only the reason.
    /// </summary>
    public static Message ChestRefused(string reason)
    {
        var message = new Message(CMDClient.CMD_REWARD);
        message.writer().WriteByte(Refused);
        message.writer().WriteUTF(reason);
        return message;
    }

    /// <summary>The league tiers of players at a table, for their seats' badges.</summary>
    public static Message TableLeagues(IReadOnlyList<(string Id, int Tier)> players)
    {
        var message = new Message(CMDClient.CMD_UPDATE_TBL_LEAGUES);
        var w = message.writer();
        w.WriteByte(players.Count);
        foreach (var (id, tier) in players)
        {
            // Rows are matched by id, as no seat number is sent; ids are text because house ids
            // start with a letter.
            w.WriteUTF(id);
            w.WriteByte(tier);
        }
        return message;
    }

    public static Message Money(long balance) => Balance(CMDClient.CMD_UPDATE_MONEY, balance);

    public static Message Gold(long balance) => Balance(CMDClient.CMD_UPDATE_GOLD, balance);

    /// <summary>
    /// Money and gold have the same body, so only the command tells them apart.
    /// </summary>
    private static Message Balance(sbyte command, long balance)
    {
        var message = new Message(command);
        message.writer().WriteLong(balance);
        return message;
    }

    /// <summary>
    /// Expects the board sorted best first: index 0 is sent as rank 1.
    /// </summary>
    private static void WriteBoard(DataOutputStream w, IReadOnlyList<LeagueStanding> board)
    {
        w.WriteByte(board.Count);
        for (var i = 0; i < board.Count; i++)
        {
            WriteRow(w, board[i], i + 1);
        }
    }

    /// <summary>
    /// The picture precedes the name, the reverse of LeagueStanding's constructor. Both are
    /// strings, so a swap would still be readable but show the wrong values.
    /// </summary>
    private static void WriteRow(DataOutputStream w, LeagueStanding row, int rank)
    {
        w.WriteUTF(row.Id);
        w.WriteByte(rank);
        w.WriteUTF(row.Avatar);
        w.WriteUTF(row.Name);
        w.WriteLong(row.Chips);
    }
}
