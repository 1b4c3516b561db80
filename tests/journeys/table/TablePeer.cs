/*
 * Builds a table's messages field by field and sends them through the one ScriptedPeer it is
 * given. A journey calls one method per table event; the method picks the command and passes a
 * delegate that writes the payload in wire order. Seats and cards go through WriteSeat and
 * WriteCards, so a change of their layout there reaches the messages that carry them. No table
 * state is kept between calls, so the journey itself has to keep IDs, amounts and the order of
 * events consistent.
 */
using Tessaro.Journeys.Harness;
using Tessaro.Wire;

namespace Tessaro.Journeys.Table;

/// <summary>The table messages a journey sends through a scripted peer, each with exactly the server's payload.</summary>
internal sealed class TablePeer(ScriptedPeer peer)
{
    public sealed record Seat(string Id, int Position, long Stack, string Name, int League = 0, int Gift = -1, long Money = 100_000);

    public void Join(int maxPlayer, long sb, bool playing, params Seat[] seats) => peer.Send(CMDClient.CMD_JOIN_TABLE, w =>
    {
        w.WriteByte(2);
        w.WriteByte(maxPlayer);
        w.WriteInt(15);
        w.WriteLong(sb);
        w.WriteShort(7);
        w.WriteBoolean(false);
        // The seat count is not next to the seats: the playing flag and two amounts stand between
        // them, so this order must not be tidied up.
        w.WriteByte(seats.Length);
        w.WriteBoolean(playing);
        // Both amounts follow from sb: an sb of 500 writes 10_000 here and 100_000 next.
        w.WriteLong(sb * 20);
        w.WriteLong(sb * 200);
        foreach (var seat in seats)
            WriteSeat(w, seat);
    });

    public void Sit(Seat seat) => peer.Send(CMDClient.CMD_USER_SIT, w => WriteSeat(w, seat));

    public void StandUp(string id) => peer.Send(CMDClient.CMD_STAND_UP, w => w.WriteUTF(id));

    public void Start(int[]? own, string[] dealt, string sb, long sbMoney, string bb, long bbMoney, string dealer, long hand) =>
        peer.Send(CMDClient.CMD_START_GAME, w =>
        {
            // The flag tells the reader whether a card list follows. A null own writes 0 and no
            // list; an empty array writes 1 and then a list with count 0.
            w.WriteByte(own is null ? 0 : 1);
            if (own is not null)
                WriteCards(w, own);
            w.WriteByte(dealt.Length);
            foreach (var id in dealt)
                w.WriteUTF(id);
            w.WriteUTF(sb);
            w.WriteLong(sbMoney);
            w.WriteUTF(bb);
            w.WriteLong(bbMoney);
            w.WriteUTF(dealer);
            w.WriteLong(hand);
        });

    public void Turn(string id, long need) => peer.Send(CMDClient.CMD_SET_TURN, w =>
    {
        w.WriteUTF(id);
        w.WriteLong(need);
    });

    public void Call(string id, long bet) => peer.Send(CMDClient.CMD_CALL, w =>
    {
        w.WriteUTF(id);
        w.WriteLong(bet);
    });

    public void Raise(string id, long bet) => peer.Send(CMDClient.CMD_RAISE, w =>
    {
        w.WriteUTF(id);
        w.WriteLong(bet);
    });

    public void Fold(string id) => peer.Send(CMDClient.CMD_FOLD, w => w.WriteUTF(id));

    public void Board(params int[] cards) => peer.Send(CMDClient.CMD_ADDCARD_TABLE, w => WriteCards(w, cards));

    public void Pot(long pot) => peer.Send(CMDClient.CMD_UPDATE_POT, w => w.WriteLong(pot));

    public void Money(params (string Id, long Money, long Stack)[] entries) => peer.Send(CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL, w =>
    {
        w.WriteByte(entries.Length);
        foreach (var (id, money, stack) in entries)
        {
            w.WriteUTF(id);
            w.WriteLong(money);
            w.WriteLong(stack);
        }
    });

    public void Showdown(params (string Id, int[] Cards)[] hands) => peer.Send(CMDClient.CMD_ALLCARD_FINISH, w =>
    {
        w.WriteByte(hands.Length);
        foreach (var (id, cards) in hands)
        {
            w.WriteUTF(id);
            WriteCards(w, cards);
        }
    });

    public void Winners(params (string Id, long Money, int Type, int[] Cards)[] winners) => peer.Send(CMDClient.CMD_INFOWIN, w =>
    {
        // This constant byte comes before the winner count, so the count is the second byte of the
        // payload.
        w.WriteByte(1);
        w.WriteByte(winners.Length);
        foreach (var (id, money, type, cards) in winners)
        {
            w.WriteUTF(id);
            w.WriteLong(money);
            w.WriteByte(type);
            WriteCards(w, cards);
        }
    });

    public void GameOver() => peer.Send(CMDClient.CMD_GAMEOVER, _ => { });

    public void Chat(string id, string text) => peer.Send(CMDClient.CMD_CHAT_MSG, w =>
    {
        w.WriteUTF(id);
        w.WriteUTF(text);
    });

    /// <summary>The snapshot of a running hand; <paramref name="players"/> give ID, last action, stack, bet and (own only) cards.</summary>
    public void Snapshot(int[] board, long pot, long need, (string Id, int Action, long Stack, long Bet, int[]? Cards)[] players,
        string turn, int seconds, string dealer, long hand) => peer.Send(CMDClient.CMD_INFOTABLE, w =>
    {
        WriteCards(w, board);
        w.WriteLong(pot);
        w.WriteLong(need);
        w.WriteByte(players.Length);
        foreach (var (id, action, stack, bet, cards) in players)
        {
            w.WriteUTF(id);
            w.WriteByte(action);
            w.WriteLong(stack);
            w.WriteLong(bet);
            // No flag marks missing cards here, unlike in Start: null writes nothing, while an
            // empty array still writes a count byte of 0. The reader must know from the ID whether
            // cards follow, so cards given for the wrong player shift the fields after them.
            if (cards is not null)
                WriteCards(w, cards);
        }
        w.WriteUTF(turn);
        w.WriteInt(seconds);
        w.WriteUTF(dealer);
        w.WriteLong(hand);
    });

    /// <summary>
    /// The wire order differs from the record's: Money, League and Gift go before Stack and Name.
    /// Join and Sit share this layout.
    /// </summary>
    private static void WriteSeat(DataOutputStream w, Seat seat)
    {
        w.WriteUTF(seat.Id);
        w.WriteByte(seat.Position);
        w.WriteLong(seat.Money);
        w.WriteInt(seat.League);
        w.WriteInt(seat.Gift);
        w.WriteLong(seat.Stack);
        w.WriteUTF(seat.Name);
        w.WriteUTF("4");
    }

    private static void WriteCards(DataOutputStream w, int[] cards)
    {
        // The count goes first because the cards have no end mark; an empty array is the single
        // byte 0.
        w.WriteByte(cards.Length);
        foreach (var card in cards)
            w.WriteByte(card);
    }
}
