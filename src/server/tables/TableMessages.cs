/*
 * Writes table state into messages that carry no field names, so the order and width of the writes
 * are the format a client has to read. Each method starts a message under one command, fills it
 * and returns it; sending is left to the caller. Lists of seats are preceded by their count.
 * Joining and sitting share WriteSeated, so a seat has the same layout in both.
 */
using Tessaro.Server.Features;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Tables.Play;
using Tessaro.Server.Tables.Seating;
using Tessaro.Wire;

namespace Tessaro.Server.Tables;

/// <summary>Builds the table's messages outside a hand's play: join, seats, balances and the snapshot of a hand.</summary>
internal static class TableMessages
{
    /// <summary>
    /// Stands where an accepted join has its mode, so the first byte tells the two answers apart.
    /// </summary>
    private const int RefusedMode = -1;
    private const int NoAction = 6;

    public static Message JoinRefused(string reason)
    {
        var message = new Message(CMDClient.CMD_JOIN_TABLE);
        message.writer().WriteByte(RefusedMode);
        message.writer().WriteUTF(reason);
        return message;
    }

    public static Message JoinAccepted(Table table)
    {
        var message = new Message(CMDClient.CMD_JOIN_TABLE);
        var w = message.writer();
        // Listed once, so that the count written ahead of the seats matches the entries that
        // follow.
        var seated = table.Seats.Present.ToList();
        w.WriteByte(table.Key.Mode);
        w.WriteByte(table.Key.SeatCount);
        w.WriteInt(table.TurnSeconds);
        w.WriteLong(table.SmallBlind);
        // The cast loses nothing, as the directory numbers tables from 1 to short.MaxValue and
        // then starts again at 1.
        w.WriteShort((short)table.Id);
        w.WriteBoolean(table.Key.Slow);
        w.WriteByte(seated.Count);
        w.WriteBoolean(table.Mirror != null);
        w.WriteLong(table.MinBuyIn);
        w.WriteLong(table.MaxBuyIn);
        foreach (var seat in seated)
        {
            WriteSeated(w, seat, table.ShownStack(seat));
        }
        return message;
    }

    /// <summary>A player who took a seat, who is not in the hand being played.</summary>
    public static Message Sit(Seat seat)
    {
        var message = new Message(CMDClient.CMD_USER_SIT);
        WriteSeated(message.writer(), seat, seat.Stack);
        return message;
    }

    public static Message StandUp(string id)
    {
        var message = new Message(CMDClient.CMD_STAND_UP);
        message.writer().WriteUTF(id);
        return message;
    }

    public static Message Exit(string id)
    {
        var message = new Message(CMDClient.CMD_EXIT_TABLE);
        message.writer().WriteUTF(id);
        return message;
    }

    /// <summary>Balances and table chips of seated players, after chips moved.</summary>
    public static Message Money(IEnumerable<Seat> seats, Func<Seat, long>? stack = null)
    {
        // Copied to a list because the sequence is needed twice, for the count and for the
        // entries.
        var list = seats.ToList();
        var message = new Message(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL);
        var w = message.writer();
        w.WriteByte(list.Count);
        foreach (var seat in list)
        {
            w.WriteUTF(seat.Player.Id);
            w.WriteLong(seat.Player.Balance);
            // Without a stack function the seat's own stack is sent. During a hand that is still
            // the starting stack, so callers pass ShownStack: a seat that began with 1,000 and has
            // 20 in told bets goes out as 980.
            w.WriteLong(stack?.Invoke(seat) ?? seat.Stack);
        }
        return message;
    }

    /// <summary>The player's own chip balance, away from any table.</summary>
    public static Message Balance(long money)
    {
        var message = new Message(CMDClient.CMD_UPDATE_MONEY);
        message.writer().WriteLong(money);
        return message;
    }

    /// <summary>The hand in progress as far as it has been told, for a player who has just joined.</summary>
    public static Message Snapshot(HandMirror hand, string viewerId, int secondsLeft)
    {
        var message = new Message(CMDClient.CMD_INFOTABLE);
        var w = message.writer();
        HandMessages.WriteCards(w, hand.Board);
        w.WriteLong(hand.Pot);
        w.WriteLong(hand.ToCall);
        w.WriteByte(hand.Seats.Count);
        foreach (var seat in hand.Seats.Values)
        {
            w.WriteUTF(seat.Id);
            w.WriteByte(ActionCode(seat.LastAction));
            w.WriteLong(seat.Stack);
            w.WriteLong(seat.Bet);
            // Cards follow only in the viewer's own entry, with no marker in the others, so a
            // reader must compare the id with its own to know whether to expect them. A viewer who
            // is not in the hand gets no hole cards.
            if (seat.Id == viewerId)
            {
                HandMessages.WriteCards(w, seat.Cards);
            }
        }
        // The mirror keeps the turn as a seat number, while the message names the player. With
        // nobody to act, or a number not among the hand's seats, the id is empty.
        w.WriteUTF(hand.Turn is int turn && hand.Seats.TryGetValue(turn, out var on) ? on.Id : "");
        w.WriteInt(secondsLeft);
        w.WriteUTF(hand.DealerId);
        w.WriteLong(hand.Number);
        return message;
    }

    /// <summary>Balances, experience, level and VIP of the player after a hand.</summary>
    public static Message PlayerInfo(Accounts.Account account)
    {
        var message = new Message(CMDClient.CMD_UPDATE_INFOP);
        var w = message.writer();
        // Level and VIP tier are worked out here from the account's experience and points. The
        // experience figures of both the current and the next level are sent, so progress between
        // them can be shown.
        var (level, next) = Catalog.LevelOf(account.Exp);
        var vip = Catalog.VipTierOf(account.VipPoints);
        w.WriteLong(account.Money);
        w.WriteLong(account.Gold);
        w.WriteLong(account.Ticket);
        w.WriteLong(account.Exp);
        w.WriteLong(level.Exp);
        w.WriteLong(next.Exp);
        w.WriteByte(level.Number);
        w.WriteUTF(level.Title);
        w.WriteByte(vip.Tier);
        w.WriteInt(account.VipPoints);
        return message;
    }

    /// <summary>
    /// The stack is passed in because the callers need different figures: a join shows what the
    /// running hand has told so far, a new sitter the seat's own stack. A change in the order of
    /// fields here alters both messages.
    /// </summary>
    private static void WriteSeated(DataOutputStream w, Seat seat, long stack)
    {
        w.WriteUTF(seat.Player.Id);
        w.WriteByte(seat.Number);
        w.WriteLong(seat.Player.Balance);
        w.WriteInt(seat.Player.League);
        w.WriteInt(seat.GiftId);
        w.WriteLong(stack);
        w.WriteUTF(seat.Player.Name);
        w.WriteUTF(seat.Player.Avatar);
    }

    /// <summary>
    /// Codes are written out one by one, so reordering SeatAction does not change what is sent. An
    /// action without a case here, such as one added later, goes out as NoAction.
    /// </summary>
    private static int ActionCode(SeatAction action) => action switch
    {
        SeatAction.Fold => 0,
        SeatAction.Check => 1,
        SeatAction.Call => 2,
        SeatAction.Raise => 3,
        SeatAction.SmallBlind => 4,
        SeatAction.BigBlind => 5,
        _ => NoAction,
    };
}
