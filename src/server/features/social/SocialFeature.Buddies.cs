/*
 * Handles buddies: the lists, requests and their answers, likes, and the ways to a buddy's table.
 * Friendships, requests and likes live in the store, while the peers and the table directory tell
 * who is online and where. Ids become list rows through Entry, and a change is stored first and
 * then sent to both sides where they are online. Requests that don't fit the stored state are
 * dropped silently, except joins, which get a refusal.
 */
using System.Globalization;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Profile;
using Tessaro.Server.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

internal sealed partial class SocialFeature
{
    /// <summary>
    /// Entry gives null for an id the store can't name, and OfType drops those, so a list can be
    /// shorter than the ids behind it. CodeOf creates the invite code if the player has none yet.
    /// </summary>
    private void SendBuddies(Peer peer)
    {
        var me = Id(peer.LoggedInAccount);
        var code = CodeOf(me);
        peer.Send(BuddyMessages.Info(
            [.. store.Buddies(me).Select(b => Entry(b, withTable: true)).OfType<FriendEntry>()],
            Requests(me),
            [.. store.Recent(me, RecentLimit).Select(r => Entry(r, withTable: false)).OfType<FriendEntry>()],
            [.. store.LikedBy(me, RecentLimit).Select(r => Entry(r, withTable: false)).OfType<FriendEntry>()],
            ReferralChips, code, SocialTexts.Invite(code, ReferralChips)));
    }

    private List<FriendEntry> Requests(string me) =>
        [.. store.RequestsTo(me).Select(r => Entry(r, withTable: false)).OfType<FriendEntry>()];

    /// <summary>
    /// Joins the stored player with the live account, whose name and avatar win because they may be
    /// newer. Null means the store doesn't know the id.
    /// </summary>
    private FriendEntry? Entry(string id, bool withTable)
    {
        if (store.Player(id) is not { } known)
        {
            return null;
        }
        var live = Live(id);
        var table = tables.Of(id);
        // A house player has no logged-in account, so sitting at a table is what makes it online.
        var online = live != null || (id.StartsWith(HousePrefix, StringComparison.Ordinal) && table != null);
        // 0 is kept for online, so someone seen 400 ms ago is sent as 1 second, not 0.
        var ago = online ? 0 : Math.Max(1, (Now - known.LastSeen) / MillisecondsPerSecond);
        var active = online || Now - known.LastSeen < ActiveDays * DayMilliseconds;
        // Mode and stake stay 0 when the list doesn't show tables or the player isn't at one.
        var (mode, stake) = withTable && online && table != null ? (table.Key.Mode, table.SmallBlind) : (0, 0L);
        return new FriendEntry(id, live?.Name ?? known.Name, live?.Avatar ?? known.Avatar, active, ago, mode, stake);
    }

    /// <summary>
    /// Asking oneself, a present buddy or an unknown player does nothing.
    /// </summary>
    private void AddFriend(Peer peer, string id)
    {
        var me = peer.LoggedInAccount;
        var mine = Id(me);
        if (id == mine || store.AreBuddies(mine, id) || store.Player(id) is not { } other)
        {
            return;
        }
        // A request both ways, or any request to a house player, makes buddies at once.
        if (store.Requested(id, mine) || id.StartsWith(HousePrefix, StringComparison.Ordinal))
        {
            // Must come before Recount, which reads the new number of buddies back from the store.
            store.Befriend(mine, id);
            Recount(mine, id);
            peer.Send(Notice.Of(SocialTexts.Accepted(other.Name)));
            Online(id)?.Send(Notice.Of(SocialTexts.Accepted(me.Name)));
            // The card the request came from shows the friendship and the new count, not a request that waits.
            if (Profiled(id) is { } account)
            {
                SendProfile(peer, id, account);
            }
            return;
        }
        // Stored before the friend is told, since both messages below read the requests from the
        // store.
        store.Request(mine, id, Now);
        if (Online(id) is { } friend)
        {
            friend.Send(BuddyMessages.Requests(Requests(id)));
            // The whole buddies state too: it puts the badge on the friend's buddies button at once.
            SendBuddies(friend);
        }
    }

    private void Answer(Peer peer, string id, bool accept)
    {
        var me = peer.LoggedInAccount;
        var mine = Id(me);
        // Without a waiting request from that id there is nothing to accept, so an answer alone
        // can't make two players buddies.
        if (!store.Requested(id, mine))
        {
            return;
        }
        if (!accept)
        {
            store.DropRequest(id, mine);
            return;
        }
        store.Befriend(mine, id);
        Recount(mine, id);
        Online(id)?.Send(Notice.Of(SocialTexts.Accepted(me.Name)));
    }

    // The two new buddies who are logged in see their own count grow on their cards, and each other in the league.
    private void Recount(params string[] ids)
    {
        foreach (var id in ids)
        {
            if (Online(id) is { Account: { } account } peer)
            {
                // The account carries its own copy of the count, so it is refreshed from the store
                // before the profile is built from it.
                account.Buddies = store.Buddies(id).Count;
                peer.Send(ProfileMessage.Build(account));
                league.SendInfo(peer);
            }
        }
    }

    private void Like(Peer peer, string id)
    {
        var mine = Id(peer.LoggedInAccount);
        // store.Like comes last because it records the like; the cheaper checks must pass first,
        // and a false from it leaves the counts alone.
        if (id == mine || store.Player(id) == null || !store.Like(mine, id, Now))
        {
            return;
        }
        // A logged-in player's count is raised in memory as well as in the store, so that the two
        // stay in step.
        if (Live(id) is { } live)
        {
            live.Likes++;
        }
        // A house id isn't a number and has no account to add to; its likes are counted from the
        // stored likes when its profile is built.
        if (long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            store.AddLike(number);
        }
    }

    private void JoinBuddy(Peer peer, string id)
    {
        // The table is looked up now, not taken from the list the player saw, as the buddy may
        // have moved since.
        if (!store.AreBuddies(Id(peer.LoggedInAccount), id) || tables.Of(id) is not { } table)
        {
            peer.Send(TableMessages.JoinRefused(SocialTexts.BuddyNotAtTable));
            return;
        }
        tables.JoinAt(peer, peer.LoggedInAccount, table, SocialTexts.TableClosed);
    }

    private void Invite(Peer peer, DataInputStream r)
    {
        var id = r.ReadUTF();
        // These three fields are read past and not used.
        r.ReadByte();
        r.ReadLong();
        r.ReadInt();
        var me = peer.LoggedInAccount;
        // The invitation names the table the inviter is at, whatever the request says.
        if (!store.AreBuddies(Id(me), id) || tables.At(me) is not var (table, _) || Online(id) is not { } friend)
        {
            return;
        }
        friend.Send(BuddyMessages.Alert(BuddyMessages.Invitation, Id(me), me.Name, me.Avatar, table.Key.Mode, table.SmallBlind, table.Id));
    }

    private void AcceptInvite(Peer peer, DataInputStream r)
    {
        var mode = r.ReadByte();
        var tableId = r.ReadInt();
        // The table may have closed since the invitation, and an id found with another mode isn't
        // the table that was offered.
        if (tables.Find(tableId) is not { } table || table.Key.Mode != mode)
        {
            peer.Send(TableMessages.JoinRefused(SocialTexts.TableClosed));
            return;
        }
        tables.JoinAt(peer, peer.LoggedInAccount, table, SocialTexts.TableClosed);
    }

    /// <summary>
    /// The request is a count followed by that many social ids. The store turns them into player
    /// ids, and the player's own is left out.
    /// </summary>
    private void SocialFriends(Peer peer, DataInputStream r)
    {
        var count = r.ReadByte();
        var socialIds = new List<string>();
        for (var i = 0; i < count; i++)
        {
            socialIds.Add(r.ReadUTF());
        }
        var mine = Id(peer.LoggedInAccount);
        peer.Send(BuddyMessages.SocialFriends(
            [.. store.AccountsOfSocialUsers(socialIds).Where(id => id != mine).Select(id => Entry(id, withTable: true)).OfType<FriendEntry>()]));
    }
}
