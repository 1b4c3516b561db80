/*
 * Ties the social features to the server: it holds their shared services and limits, registers the
 * request handlers, listens for logouts and settled hands, and greets a player around the lobby.
 * Register sets up the wiring; after that, requests, table events and the two lobby hooks drive
 * the code. Players are known by text ids, digits for an account and a prefix for a house player,
 * and the small helpers at the end turn an id into a live account or a connection. Lasting state
 * is in the store, with the challenge books cached here.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Leagues;
using Tessaro.Server.Features.Lobby;
using Tessaro.Server.Features.Profile;
using Tessaro.Server.Tables;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Social;

/// <summary>
/// Challenges, buddies, likes, recent players, invitations, profiles, avatars, names, invite codes and the daily event.
/// </summary>
/// <remarks>Runs on the game loop. House players take every buddy request at once, so that a player alone sees it all.</remarks>
internal sealed partial class SocialFeature : ILobbyFeature
{
    /// <summary>
    /// Paid in full to both the player who enters a code and the one who owns it.
    /// </summary>
    public const long ReferralChips = 10_000;
    public const int RecentLimit = 20;
    private const int AvatarLinkMax = 512;
    private const int CodeLength = 6;
    /// <summary>
    /// 32 characters, without I, O, 0 and 1, which are easy to mix up. They must stay upper case,
    /// because a submitted code is upper-cased before the lookup.
    /// </summary>
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const long ActiveDays = 3;
    private const long DayMilliseconds = 86_400_000;
    private const long MillisecondsPerSecond = 1000;
    /// <summary>
    /// Account ids are digits only, so an id with this prefix can't also be read as an account
    /// number.
    /// </summary>
    private const string HousePrefix = "h";
    /// <summary>
    /// The position is the place, best first. The length also sets how many leaders are paid and
    /// how many prizes the event message carries, so changing it changes that message.
    /// </summary>
    public static readonly IReadOnlyList<long> EventPrizes = [500_000, 250_000, 100_000];

    private readonly Peers peers;
    private readonly SocialStore store;
    private readonly TableDirectory tables;
    private readonly WeeklyLeague league;
    private readonly ServerClock clock;
    private readonly Random random;
    private readonly ILogger log;
    /// <summary>
    /// Challenge books by account id, filled on first use. A plain dictionary without a lock, which
    /// relies on the single game loop.
    /// </summary>
    private readonly Dictionary<long, ChallengeBook> books = [];

    public SocialFeature(Peers peers, SocialStore store, TableDirectory tables, WeeklyLeague league, ServerClock clock, Random random,
        ILogger log)
    {
        this.peers = peers;
        this.store = store;
        this.tables = tables;
        this.league = league;
        this.clock = clock;
        this.random = random;
        this.log = log;
    }

    private long Now => clock.UnixMilliseconds;

    /// <summary>
    /// Call once: a second call would subscribe the logout and hand handlers again, and each hand
    /// would count twice.
    /// </summary>
    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_QUEST_INFO, RouteAccess.LoggedIn, (p, _) => SendChallenges(p));
        router.On(CMDClient.CMD_SWAP_QUEST, RouteAccess.LoggedIn, (p, r) => Swap(p, r.ReadInt()));
        router.On(CMDClient.CMD_CLAIM_QUEST, RouteAccess.LoggedIn, (p, r) => Claim(p, r.ReadInt()));
        router.On(CMDClient.CMD_BUDDIES_INFO, RouteAccess.LoggedIn, (p, _) => SendBuddies(p));
        router.On(CMDClient.CMD_ADD_FRIEND, RouteAccess.LoggedIn, (p, r) => AddFriend(p, r.ReadUTF()));
        router.On(CMDClient.CMD_ACCEPT_FRIEND, RouteAccess.LoggedIn, (p, r) => Answer(p, r.ReadUTF(), r.ReadBoolean()));
        router.On(CMDClient.CMD_LIKE, RouteAccess.LoggedIn, (p, r) => Like(p, r.ReadUTF()));
        // The game waits on a spinner for a join: an unreadable one is refused as a join, not left unanswered.
        router.On(CMDClient.CMD_JOIN_TABLE_FRIEND, RouteAccess.LoggedIn, (p, r) => JoinBuddy(p, r.ReadUTF()), RefuseJoin);
        router.On(CMDClient.CMD_INVITE_FRIEND, RouteAccess.LoggedIn, Invite);
        router.On(CMDClient.CMD_ACCEPT_INVITE_FRIEND, RouteAccess.LoggedIn, AcceptInvite, RefuseJoin);
        router.On(CMDClient.CMD_FB_FRIEND, RouteAccess.LoggedIn, SocialFriends);
        router.On(CMDClient.CMD_VIEW_INFO_PLAYER, RouteAccess.LoggedIn, (p, r) => ViewProfile(p, r.ReadUTF()));
        router.On(CMDClient.CMD_CHANGE_AVT, RouteAccess.LoggedIn, (p, r) => ChangeAvatar(p, r.ReadUTF()));
        router.On(CMDClient.CMD_SUBMIT_CODE, RouteAccess.LoggedIn, (p, r) => SubmitCode(p, r.ReadUTF()));
        // The "last seen" time in the buddy lists counts from here once a player has left.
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
        var me = peer.LoggedInAccount;
        // Brings the account's own copy up to date, because friendships may have changed while the
        // player was away.
        me.Buddies = store.Buddies(Id(me)).Count;
        peer.Send(ProfileMessage.Build(me));
    }

    /// <summary>
    /// The order matters. The player is stored first, so that the store can name them in what
    /// follows. Ended events are settled before pending rewards are paid, so a prize from a day
    /// settled just now arrives in this login, whether given directly or left in the store. The
    /// lists and the event come after that, and the buddies are told last.
    /// </summary>
    public void AfterLobby(Peer peer)
    {
        var me = peer.LoggedInAccount;
        store.Seen(Id(me), me.Name, me.Avatar, Now);
        SettleEvents();
        PayPending(peer);
        SendChallenges(peer);
        SendBuddies(peer);
        SendEvent(peer);
        foreach (var buddy in store.Buddies(Id(me)))
        {
            // The zeros fill the mode, stake and table id, which an invitation uses and this alert
            // doesn't need.
            Online(buddy)?.Send(BuddyMessages.Alert(BuddyMessages.CameOnline, Id(me), me.Name, me.Avatar, 0, 0, 0));
        }
    }

    /// <summary>
    /// Passed to the router for both join requests, with the reason it gives.
    /// </summary>
    private static void RefuseJoin(Peer peer, string reason) => peer.Send(TableMessages.JoinRefused(reason));

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "h12", "-5" and " 7" give null, as does the
    /// number of an account that isn't logged in.
    /// </summary>
    private Account? Live(string id) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? peers.Live(number) : null;

    /// <summary>
    /// Goes from id to account to the connection that holds it. Null for house players and for
    /// players who are away, so callers store what they can't send.
    /// </summary>
    private Peer? Online(string id) => Live(id) is { } account ? peers.All.FirstOrDefault(p => p.Account == account) : null;

    /// <summary>
    /// The invariant text form is the key in the store and the id on the wire, and Live parses it
    /// back.
    /// </summary>
    private static string Id(Account account) => account.Id.ToString(CultureInfo.InvariantCulture);
}
