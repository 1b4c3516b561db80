using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>
/// Challenges, buddies, likes, recent players, invitations, profiles, avatars, names, invite codes and the daily event.
/// </summary>
/// <remarks>Runs on the game loop. House players take every buddy request at once, so that a player alone sees it all.</remarks>
internal sealed class SocialFeature : ILobbyFeature
{
    public const long ReferralChips = 10_000;
    public const int RecentLimit = 20;
    private const int AvatarLinkMax = 512;
    private const int CodeLength = 6;
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const long ActiveDays = 3;
    private const long DayMilliseconds = 86_400_000;
    private const long MillisecondsPerSecond = 1000;
    private const string HousePrefix = "h";
    public static readonly IReadOnlyList<long> EventPrizes = [500_000, 250_000, 100_000];

    private readonly Peers peers;
    private readonly SocialStore store;
    private readonly TableDirectory tables;
    private readonly ServerClock clock;
    private readonly Random random;
    private readonly ILogger log;
    private readonly Dictionary<long, ChallengeBook> books = [];

    public SocialFeature(Peers peers, SocialStore store, TableDirectory tables, ServerClock clock, Random random, ILogger log)
    {
        this.peers = peers;
        this.store = store;
        this.tables = tables;
        this.clock = clock;
        this.random = random;
        this.log = log;
    }

    private long Now => clock.UnixMilliseconds;

    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_QUEST_INFO, RouteAccess.LoggedIn, (p, _) => SendChallenges(p));
        router.On(CMDClient.CMD_SWAP_QUEST, RouteAccess.LoggedIn, (p, r) => Swap(p, r.ReadInt()));
        router.On(CMDClient.CMD_CLAIM_QUEST, RouteAccess.LoggedIn, (p, r) => Claim(p, r.ReadInt()));
        router.On(CMDClient.CMD_BUDDIES_INFO, RouteAccess.LoggedIn, (p, _) => SendBuddies(p));
        router.On(CMDClient.CMD_ADD_FRIEND, RouteAccess.LoggedIn, (p, r) => AddFriend(p, r.ReadUTF()));
        router.On(CMDClient.CMD_ACCEPT_FRIEND, RouteAccess.LoggedIn, (p, r) => Answer(p, r.ReadUTF(), r.ReadBoolean()));
        router.On(CMDClient.CMD_LIKE, RouteAccess.LoggedIn, (p, r) => Like(p, r.ReadUTF()));
        router.On(CMDClient.CMD_JOIN_TABLE_FRIEND, RouteAccess.LoggedIn, (p, r) => JoinBuddy(p, r.ReadUTF()));
        router.On(CMDClient.CMD_INVITE_FRIEND, RouteAccess.LoggedIn, Invite);
        router.On(CMDClient.CMD_ACCEPT_INVITE_FRIEND, RouteAccess.LoggedIn, AcceptInvite);
        router.On(CMDClient.CMD_FB_FRIEND, RouteAccess.LoggedIn, SocialFriends);
        router.On(CMDClient.CMD_VIEW_INFO_PLAYER, RouteAccess.LoggedIn, (p, r) => ViewProfile(p, r.ReadUTF()));
        router.On(CMDClient.CMD_CHANGE_AVT, RouteAccess.LoggedIn, (p, r) => ChangeAvatar(p, r.ReadUTF()));
        router.On(CMDClient.CMD_SUBMIT_CODE, RouteAccess.LoggedIn, (p, r) => SubmitCode(p, r.ReadUTF()));
        peers.LoggedOut += (_, account) => store.Seen(Id(account), account.Name, account.Avatar, Now);
        tables.Services.HandSettled += (table, results) =>
        {
            // A fault here is logged and skipped: it must never stop the table's next hand.
            try
            {
                HandSettled(table, results);
            }
            catch (Exception e)
            {
                log.LogError(e, "Table {Table}: counting a hand for the social features failed", table.Id);
            }
        };
    }

    public void BeforeLobby(Peer peer)
    {
        // The login's profile went out before the buddies were counted: this one carries the count.
        var me = peer.Account!;
        me.Buddies = store.Buddies(Id(me)).Count;
        peer.Send(ProfileMessage.Build(me));
    }

    public void AfterLobby(Peer peer)
    {
        var me = peer.Account!;
        store.Seen(Id(me), me.Name, me.Avatar, Now);
        SettleEvents();
        PayPending(peer);
        SendChallenges(peer);
        SendBuddies(peer);
        SendEvent(peer);
        foreach (var buddy in store.Buddies(Id(me)))
        {
            Online(buddy)?.Send(BuddyMessages.Alert(BuddyMessages.CameOnline, Id(me), me.Name, me.Avatar, 0, 0, 0));
        }
    }

    // Challenges.

    private ChallengeBook Book(Account account)
    {
        if (!books.TryGetValue(account.Id, out var book))
        {
            book = ChallengeBook.Read(store.ChallengeBook(Id(account)));
            books[account.Id] = book;
        }
        if (book.Renew(Now, random))
        {
            Save(account, book);
        }
        return book;
    }

    private void Save(Account account, ChallengeBook book) => store.SaveChallengeBook(Id(account), book.Write());

    private void SendChallenges(Peer peer) => peer.Send(ChallengeMessages.List(Book(peer.Account!), Now));

    private void Swap(Peer peer, int id)
    {
        var book = Book(peer.Account!);
        if (!book.Swap(id, random))
        {
            peer.Send(Notice.Of(SocialTexts.NoSwapLeft));
            return;
        }
        Save(peer.Account!, book);
        SendChallenges(peer);
    }

    private void Claim(Peer peer, int id)
    {
        var account = peer.Account!;
        var book = Book(account);
        var (tickets, claimed) = book.Claim(id);
        if (claimed.Count == 0)
        {
            return;
        }
        Save(account, book);
        account.Ticket += tickets;
        store.SaveTicket(account.Id, account.Ticket);
        foreach (var entry in claimed)
        {
            peer.Send(ChallengeMessages.Update(entry, Now));
        }
        peer.Send(ChallengeMessages.Tickets(account.Ticket));
    }

    private void HandSettled(Table table, IReadOnlyList<(TablePlayer Player, long Won)> results)
    {
        var tableType = ModeIds.IsTournament(table.Key.Mode) ? ChallengeTemplate.Tournament : ChallengeTemplate.Holdem;
        var now = Now;
        foreach (var (player, _) in results.Where(r => r.Player.IsHouse))
        {
            store.Seen(player.Id, player.Name, player.Avatar, now);
        }
        foreach (var (player, won) in results)
        {
            if (player.Account is not { } account || player.Peer is not { } peer)
            {
                continue;
            }
            foreach (var (other, _) in results.Where(r => r.Player.Id != player.Id))
            {
                store.MetAt(player.Id, other.Id, now);
            }
            // The game joins the event with the cash mode at the event's stake, so the stake tells the event's tables.
            if (won > 0 && (table.Key.Mode == ModeIds.Event || Catalog.EventStakes.Any(e => e.SmallBlind == table.SmallBlind)))
            {
                store.AddEventScore(clock.Day, player.Id, won);
            }
            CountHand(account, peer, tableType, table.SmallBlind, won);
        }
        SettleEvents();
    }

    /// <summary>Counts one hand of a player towards the challenges, and sends what moved.</summary>
    /// <param name="tableType">The kind of table, <see cref="ChallengeTemplate.Holdem"/> or <see cref="ChallengeTemplate.Tournament"/>.</param>
    internal void CountHand(Account account, Peer peer, int tableType, long smallBlind, long won)
    {
        var now = Now;
        var book = Book(account);
        var moved = book.Count(tableType, smallBlind, won);
        var added = false;
        while (book.AdvanceStreak())
        {
            added = true;
        }
        if (moved.Count == 0 && !added)
        {
            return;
        }
        Save(account, book);
        foreach (var entry in moved)
        {
            peer.Send(ChallengeMessages.Update(entry, now));
        }
        if (added)
        {
            peer.Send(ChallengeMessages.List(book, now));
        }
    }

    // Buddies.

    private void SendBuddies(Peer peer)
    {
        var me = Id(peer.Account!);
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

    private FriendEntry? Entry(string id, bool withTable)
    {
        if (store.Player(id) is not { } known)
        {
            return null;
        }
        var live = Live(id);
        var table = tables.Of(id);
        var online = live != null || (id.StartsWith(HousePrefix, StringComparison.Ordinal) && table != null);
        var ago = online ? 0 : Math.Max(1, (Now - known.LastSeen) / MillisecondsPerSecond);
        var active = online || Now - known.LastSeen < ActiveDays * DayMilliseconds;
        var (mode, stake) = withTable && online && table != null ? (table.Key.Mode, table.SmallBlind) : (0, 0L);
        return new FriendEntry(id, live?.Name ?? known.Name, live?.Avatar ?? known.Avatar, active, ago, mode, stake);
    }

    private void AddFriend(Peer peer, string id)
    {
        var me = peer.Account!;
        var mine = Id(me);
        if (id == mine || store.AreBuddies(mine, id) || store.Player(id) is not { } other)
        {
            return;
        }
        // A request both ways, or any request to a house player, makes buddies at once.
        if (store.Requested(id, mine) || id.StartsWith(HousePrefix, StringComparison.Ordinal))
        {
            store.Befriend(mine, id);
            Recount(mine, id);
            peer.Send(Notice.Of(SocialTexts.Accepted(other.Name)));
            Online(id)?.Send(Notice.Of(SocialTexts.Accepted(me.Name)));
            return;
        }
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
        var me = peer.Account!;
        var mine = Id(me);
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

    // The two new buddies who are logged in see their own count grow on their cards.
    private void Recount(params string[] ids)
    {
        foreach (var id in ids)
        {
            if (Online(id) is { Account: { } account } peer)
            {
                account.Buddies = store.Buddies(id).Count;
                peer.Send(ProfileMessage.Build(account));
            }
        }
    }

    private void Like(Peer peer, string id)
    {
        var mine = Id(peer.Account!);
        if (id == mine || store.Player(id) == null || !store.Like(mine, id, Now))
        {
            return;
        }
        if (Live(id) is { } live)
        {
            live.Likes++;
        }
        if (long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            store.AddLike(number);
        }
    }

    private void JoinBuddy(Peer peer, string id)
    {
        if (!store.AreBuddies(Id(peer.Account!), id) || tables.Of(id) is not { } table)
        {
            peer.Send(TableMessages.JoinRefused(SocialTexts.BuddyNotAtTable));
            return;
        }
        tables.JoinAt(peer, peer.Account!, table, SocialTexts.TableClosed);
    }

    private void Invite(Peer peer, DataInputStream r)
    {
        var id = r.ReadUTF();
        r.ReadByte();
        r.ReadLong();
        r.ReadInt();
        var me = peer.Account!;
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
        if (tables.Find(tableId) is not { } table || table.Key.Mode != mode)
        {
            peer.Send(TableMessages.JoinRefused(SocialTexts.TableClosed));
            return;
        }
        tables.JoinAt(peer, peer.Account!, table, SocialTexts.TableClosed);
    }

    private void SocialFriends(Peer peer, DataInputStream r)
    {
        var count = r.ReadByte();
        var socialIds = new List<string>();
        for (var i = 0; i < count; i++)
        {
            socialIds.Add(r.ReadUTF());
        }
        var mine = Id(peer.Account!);
        peer.Send(BuddyMessages.SocialFriends(
            [.. store.AccountsOfSocialUsers(socialIds).Where(id => id != mine).Select(id => Entry(id, withTable: true)).OfType<FriendEntry>()]));
    }

    // Profiles and identity.

    private void ViewProfile(Peer peer, string id)
    {
        var mine = Id(peer.Account!);
        var account = Live(id) ?? store.Account(id);
        if (account == null)
        {
            if (!id.StartsWith(HousePrefix, StringComparison.Ordinal) || store.Player(id) is not { } house)
            {
                return;
            }
            account = PlayerProfileMessage.House(house, store.LikedBy(id, int.MaxValue).Count);
        }
        var type = id == mine ? PlayerProfileMessage.Self
            : store.AreBuddies(mine, id) ? PlayerProfileMessage.Friends
            : store.Requested(mine, id) ? PlayerProfileMessage.Waiting
            : PlayerProfileMessage.NotFriends;
        peer.Send(PlayerProfileMessage.Build(id, account, store.Buddies(id).Count, type, store.Liked(mine, id)));
    }

    private void ChangeAvatar(Peer peer, string avatar)
    {
        var builtIn = int.TryParse(avatar, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= Catalog.AvatarCount;
        var link = avatar.Length <= AvatarLinkMax && Uri.TryCreate(avatar, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
        if (!builtIn && !link)
        {
            log.LogDebug("Connection {Id}: an avatar that is neither built in nor a web link was ignored", peer.Connection.Id);
            return;
        }
        var account = peer.Account!;
        account.Avatar = avatar;
        store.SaveAvatar(account.Id, avatar);
    }

    // Invite codes.

    private string CodeOf(string owner)
    {
        if (store.CodeOf(owner) is { } code)
        {
            return code;
        }
        do
        {
            code = new string([.. Enumerable.Range(0, CodeLength).Select(_ => CodeLetters[random.Next(CodeLetters.Length)])]);
        }
        while (!store.SetCode(owner, code));
        return code;
    }

    private void SubmitCode(Peer peer, string code)
    {
        var me = peer.Account!;
        var mine = Id(me);
        CodeOf(mine);
        var owner = store.OwnerOfCode(code.Trim().ToUpperInvariant());
        var refusal = owner == null ? SocialTexts.UnknownCode
            : owner == mine ? SocialTexts.OwnCode
            : store.ReferredBy(mine) != null ? SocialTexts.CodeUsed
            : null;
        if (refusal != null)
        {
            peer.Send(Notice.Of(refusal));
            return;
        }
        store.SetReferredBy(mine, owner!);
        Give(peer, ReferralChips, SocialTexts.CodeAccepted(ReferralChips));
        if (Online(owner!) is { } friend)
        {
            Give(friend, ReferralChips, SocialTexts.FriendJoined(me.Name, ReferralChips));
        }
        else
        {
            store.AddPrize(owner!, ReferralChips);
        }
    }

    private void Give(Peer peer, long chips, string notice)
    {
        var account = peer.Account!;
        account.Money += chips;
        store.SaveMoney(account.Id, account.Money);
        peer.Send(EventMessages.Money(account.Money));
        peer.Send(Notice.Of(notice));
    }

    private void PayPending(Peer peer)
    {
        var chips = store.TakePrize(Id(peer.Account!));
        if (chips > 0)
        {
            Give(peer, chips, SocialTexts.EventPrize(chips));
        }
    }

    // The event: one a day at the Mega Table, the top three by chips won share the prizes.

    private void SendEvent(Peer peer)
    {
        var stake = Catalog.EventStakes[0].SmallBlind;
        var left = ((clock.Day + 1) * DayMilliseconds - Now) / MillisecondsPerSecond;
        peer.Send(EventMessages.Info(SocialTexts.EventName, SocialTexts.EventDescription, stake, EventPrizes, left));
    }

    private void SettleEvents()
    {
        foreach (var day in store.UnsettledEventDays(clock.Day))
        {
            if (!store.SettleEventDay(day))
            {
                continue;
            }
            var winners = new List<(KnownPlayer, long, long)>();
            foreach (var ((owner, won), prize) in store.EventLeaders(day, EventPrizes.Count).Zip(EventPrizes))
            {
                if (store.Player(owner) is { } player)
                {
                    winners.Add((player, won, prize));
                }
                if (Online(owner) is { } peer)
                {
                    Give(peer, prize, SocialTexts.EventPrize(prize));
                }
                else
                {
                    store.AddPrize(owner, prize);
                }
            }
            var result = EventMessages.Finish(winners);
            foreach (var peer in peers.All.Where(p => p.IsLoggedIn))
            {
                peer.Send(result);
                SendEvent(peer);
            }
        }
    }

    private Account? Live(string id) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? peers.Live(number) : null;

    private Peer? Online(string id) => Live(id) is { } account ? peers.All.FirstOrDefault(p => p.Account == account) : null;

    private static string Id(Account account) => account.Id.ToString(CultureInfo.InvariantCulture);
}
