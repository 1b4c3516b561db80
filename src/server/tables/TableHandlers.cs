/*
 * Routes the table requests of logged-in clients to the code that carries them out. Register ties
 * each command to a handler, and a handler with a payload first reads its fields in the order they
 * were sent. Most requests then go through AtTable, which finds the sender's table and player in
 * the directory and runs the call there. Joining, leaving and changing table go to the directory
 * itself, as it records which account is at which table.
 */
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Holdem;
using Tessaro.Server.Holdem.Betting;
using Tessaro.Server.Tables.Seating;
using Tessaro.Server.Tables.Social;
using Tessaro.Wire;

namespace Tessaro.Server.Tables;

/// <summary>The table requests: join, sit, stand, leave, new table, the actions of a hand, re-buy, chat, tips and gifts.</summary>
/// <remarks>A request from a player at no table, or with a seat or count out of range, is ignored or refused; the table goes on.</remarks>
internal sealed class TableHandlers(TableDirectory directory, Peers peers)
{
    private const int GiftForOne = 1;
    private const int GiftForAll = 0;

    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_JOIN_TABLE, RouteAccess.LoggedIn, Join, (peer, reason) => peer.Send(TableMessages.JoinRefused(reason)));
        router.On(CMDClient.CMD_USER_SIT, RouteAccess.LoggedIn, Sit, Refuse);
        router.On(CMDClient.CMD_STAND_UP, RouteAccess.LoggedIn, (peer, _) => AtTable(peer, (t, p) => t.StandUp(p)));
        router.On(CMDClient.CMD_EXIT_TABLE, RouteAccess.LoggedIn, (peer, _) => directory.Leave(peer.LoggedInAccount, dropped: false));
        router.On(CMDClient.CMD_NEW_TBL, RouteAccess.LoggedIn, (peer, _) => directory.NewTable(peer, peer.LoggedInAccount));
        router.On(CMDClient.CMD_FOLD, RouteAccess.LoggedIn, (peer, _) => AtTable(peer, (t, p) => t.Act(p, PlayerAction.Fold, 0)));
        router.On(CMDClient.CMD_CALL, RouteAccess.LoggedIn, (peer, _) => AtTable(peer, (t, p) => t.Act(p, PlayerAction.Call, 0)));
        router.On(CMDClient.CMD_RAISE, RouteAccess.LoggedIn, Raise);
        router.On(CMDClient.CMD_GET_MONEY, RouteAccess.LoggedIn, Rebuy, Refuse);
        router.On(CMDClient.CMD_CHAT_MSG, RouteAccess.LoggedIn, Chat);
        router.On(CMDClient.CMD_TIPDL, RouteAccess.LoggedIn, (peer, _) => AtTable(peer, (t, p) => t.Tip(p)));
        router.On(CMDClient.CMD_USE_ITEM, RouteAccess.LoggedIn, Gift, (peer, reason) => peer.Send(SocialMessages.GiftRefused(reason)));
        // Ends in the same directory call as the leave request, but with the dropped flag, and
        // with the account taken from the event, not from the peer.
        peers.LoggedOut += (_, account) => directory.Leave(account, dropped: true);
    }

    private static void Refuse(Peer peer, string reason) => peer.Send(Notice.Of(reason));

    /// <summary>
    /// The lookup gives null for an account at no table, and the request then ends without an
    /// answer. The player's connection must also be the one that sent the request, so another
    /// connection of the same account cannot act for the seat.
    /// </summary>
    private void AtTable(Peer peer, Action<Table, TablePlayer> act)
    {
        if (directory.At(peer.LoggedInAccount) is var (table, player) && player.Peer == peer)
        {
            act(table, player);
        }
    }

    private void Join(Peer peer, DataInputStream r)
    {
        var mode = r.ReadByte();
        var stake = r.ReadLong();
        var seats = r.ReadByte();
        var slow = r.ReadBoolean();
        var autoBuyIn = r.ReadBoolean();
        directory.Join(peer, peer.LoggedInAccount, new TableKey(mode, stake, seats, slow), autoBuyIn);
    }

    private void Sit(Peer peer, DataInputStream r)
    {
        var position = r.ReadByte();
        var buyIn = r.ReadLong();
        AtTable(peer, (t, p) =>
        {
            // Positions count from 0, so with five seats 0 to 4 go on and 5 gets the notice.
            if (position < 0 || position >= t.Seats.Count)
            {
                p.Send(Notice.Of(TableTexts.SeatTaken));
                return;
            }
            t.Sit(p, position, buyIn);
        });
    }

    private void Raise(Peer peer, DataInputStream r)
    {
        var amount = r.ReadLong();
        AtTable(peer, (t, p) => t.Act(p, PlayerAction.Raise, amount));
    }

    private void Rebuy(Peer peer, DataInputStream r)
    {
        var amount = r.ReadLong();
        AtTable(peer, (t, p) => t.Rebuy(p, amount));
    }

    private void Chat(Peer peer, DataInputStream r)
    {
        var text = r.ReadUTF();
        AtTable(peer, (t, p) => t.Chat(p, text));
    }

    private void Gift(Peer peer, DataInputStream r)
    {
        var id = r.ReadInt();
        var type = r.ReadByte();
        var to = r.ReadUTF();
        // Checked here because Give only receives a yes or no: a type of 2 would otherwise count
        // as a gift for everyone.
        if (type is not (GiftForOne or GiftForAll))
        {
            peer.Send(SocialMessages.GiftRefused(TableTexts.UnknownGift));
            return;
        }
        AtTable(peer, (t, p) => t.Give(p, id, type == GiftForOne, to));
    }
}
