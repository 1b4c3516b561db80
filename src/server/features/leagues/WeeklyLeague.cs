using System.Globalization;
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Lobby;
using Tessaro.Server.Features.Profile;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Leagues;

/// <summary>The weekly league: groups of up to 100 ranked by chips won, direct promotion, the week's end with its tickets, and the chests.</summary>
/// <remarks>
/// A player joins the group of their tier with the first hand of the week. Every hand's winnings come in through
/// <see cref="HandSettled"/>. The week ends on Monday 00:00 UTC by the server's clock: each group is ranked, the top 40
/// go up, ranks 71 and beyond go down, and everyone gets the tickets of their band. Game loop only.
/// </remarks>
internal sealed class WeeklyLeague : ILobbyFeature, IDisposable
{
    /// <summary>Past weeks sent with the league.</summary>
    public const int PastWeeksShown = 10;

    public const string UnknownChest = "This chest does not exist.";
    public const string NotEnoughTickets = "Not enough tickets!";

    private readonly Peers peers;
    private readonly LeagueStore store;
    private readonly ServerClock clock;
    private readonly GameLoop loop;
    private readonly ServerRandom random;
    private readonly ILogger log;
    private ITimer? weekEnd;
    private long closedUpTo = long.MinValue;

    public WeeklyLeague(Peers peers, LeagueStore store, ServerClock clock, GameLoop loop, ServerRandom random, ILogger log)
    {
        this.peers = peers;
        this.store = store;
        this.clock = clock;
        this.loop = loop;
        this.random = random;
        this.log = log;
    }

    private long CurrentWeek => LeagueRules.WeekOf(clock.UtcNow);

    /// <summary>Raised when a logged-in player's tier changes, by a promotion or at the week's end.</summary>
    public event Action<Account>? TierChanged;

    /// <summary>The wire ids of an account's buddies, whose places the league lists as the player's friends.</summary>
    public Func<long, IReadOnlyList<string>> BuddiesOf { private get; set; } = _ => [];

    private long SecondsLeft => Math.Max(0, (long)(LeagueRules.EndOf(CurrentWeek) - clock.UtcNow).TotalSeconds);

    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_INFO_LEAGUE, RouteAccess.LoggedIn, (peer, _) => SendInfo(peer));
        router.On(CMDClient.CMD_REWARD, RouteAccess.LoggedIn, (peer, r) => OpenChest(peer, r.ReadByte(), doubled: false), Refuse);
        router.On(CMDClient.CMD_REWARD_DOUBLE, RouteAccess.LoggedIn, (peer, r) => OpenChest(peer, r.ReadByte(), doubled: true), Refuse);
    }

    /// <summary>Closes weeks that ended while the server was down, and wakes up at the end of this one.</summary>
    public void Start()
    {
        CloseEndedWeeks();
        ScheduleWeekEnd();
    }

    /// <summary>The league history that the login's profiles carry.</summary>
    public void BeforeLobby(Peer peer)
    {
        if (peer.Account is { } account)
        {
            account.LeagueRecords = RecordsOf(account);
        }
    }

    /// <summary>The tiers an account has reached with the weeks spent in each, lowest first.</summary>
    public IReadOnlyList<LeagueRecord> RecordsOf(Account account) =>
        LeagueRules.Records(store.EndedWeeksByTier(account.Id), account.League);

    public void AfterLobby(Peer peer)
    {
        CloseEndedWeeks();
        SendInfo(peer);
        if (peer.Account is { } account && store.TakeResult(account.Id) is { } result)
        {
            peer.Send(LeagueMessages.Finish(result));
        }
    }

    /// <summary>The hook of the tables: a player's hand is over, with <paramref name="won"/> chips won in it (0 when none).</summary>
    /// <remarks>The first hand of the week enters the player in the group of their tier; winnings may promote them at once.</remarks>
    public void HandSettled(Account account, long won)
    {
        CloseEndedWeeks();
        var member = MemberOf(account) ?? Join(account, 0);
        member = member with { Chips = member.Chips + Math.Max(0, won), Name = account.Name, Avatar = account.Avatar };
        store.SaveMember(member);
        var promoted = false;
        var oldGroup = member;
        if (member.Chips >= LeagueRules.ChipsToAdvance(member.Tier) && member.Tier < LeagueRules.HighestTier)
        {
            account.League = member.Tier + 1;
            account.Ticket += LeagueRules.TicketAdvance;
            store.SaveBalances(account);
            member = Join(account, member.Chips);
            promoted = true;
            log.LogInformation("Account {Account} promoted to league {Tier}", account.Id, account.League);
        }
        if (promoted)
        {
            // The group left behind sees the player go; the player sees the new group and gets the promotion's tickets.
            TellGroup(oldGroup, except: account.Id);
            TellGroup(member, except: null);
            account.LeagueRecords = RecordsOf(account);
            if (PeerOf(account.Id) is { } peer)
            {
                peer.Send(LeagueMessages.Ticket(account.Ticket, promotion: true));
                // The new tier joins the profile's league history.
                peer.Send(ProfileMessage.Build(account));
            }
            TierChanged?.Invoke(account);
        }
        else
        {
            TellGroup(member, except: null);
        }
    }

    /// <summary>Closes every week that has ended: ranks each group, moves its players, pays the tickets and tells the online ones.</summary>
    public void CloseEndedWeeks()
    {
        var week = CurrentWeek;
        if (closedUpTo >= week)
        {
            return;
        }
        closedUpTo = week;
        foreach (var group in store.EndedBefore(week).GroupBy(m => (m.Week, m.Tier, m.Group)).ToList())
        {
            var board = Board(group.Key.Week, group.Key.Tier, group.Key.Group, [.. group]);
            foreach (var member in group)
            {
                var rank = board.FindIndex(s => s.AccountId == member.AccountId) + 1;
                var result = new LeagueResult(member.Tier, member.Chips, LeagueRules.NextTier(member.Tier, rank), LeagueRules.TicketOf(rank), rank);
                var live = peers.Live(member.AccountId);
                var balance = (live?.Ticket ?? store.TicketOf(member.AccountId)) + result.Ticket;
                store.Close(member, result, balance);
                if (live != null)
                {
                    var moved = live.League != result.CurrentLeague;
                    live.League = result.CurrentLeague;
                    live.Ticket = balance;
                    live.LeagueRecords = RecordsOf(live);
                    if (moved)
                    {
                        TierChanged?.Invoke(live);
                    }
                    if (PeerOf(member.AccountId) is { } peer && store.TakeResult(member.AccountId) is { } taken)
                    {
                        peer.Send(LeagueMessages.Ticket(balance, promotion: false));
                        // The profile carries the new week's tier, which the lobby's league badge shows.
                        peer.Send(ProfileMessage.Build(live));
                        SendInfo(peer);
                        peer.Send(LeagueMessages.Finish(taken));
                    }
                }
            }
            log.LogInformation("League week {Week}, tier {Tier}, group {Group} closed with {Count} players",
                group.Key.Week, group.Key.Tier, group.Key.Group, group.Count());
        }
    }

    /// <summary>Sends the whole league to a logged-in player, as a change of their friends also asks.</summary>
    public void SendInfo(Peer peer)
    {
        if (peer.Account is not { } account)
        {
            return;
        }
        CloseEndedWeeks();
        var member = MemberOf(account);
        var tier = member?.Tier ?? account.League;
        var board = member is null ? Board(CurrentWeek, tier, NextGroup(tier), []) : Board(member);
        var rank = member is null ? 0 : board.FindIndex(s => s.AccountId == account.Id) + 1;
        var week = CurrentWeek;
        var past = store.Past(account.Id, PastWeeksShown).Select(p => ((int)(week - p.Week), p)).ToList();
        peer.Send(LeagueMessages.Info(rank, SecondsLeft, member?.Chips ?? 0, LeagueRules.ChipsToAdvance(tier), board,
            FriendsOf(account, member, board), past));
    }

    /// <summary>The player's buddies who play in this week's league, each with the rank in their own group, best first.</summary>
    private List<(int Rank, LeagueStanding Row)> FriendsOf(Account account, LeagueMember? member, List<LeagueStanding> ownBoard)
    {
        var week = CurrentWeek;
        var boards = new Dictionary<(int Tier, int Group), List<LeagueStanding>>();
        if (member != null)
        {
            boards[(member.Tier, member.Group)] = ownBoard;
        }
        var friends = new List<(int Rank, LeagueStanding Row)>();
        foreach (var id in BuddiesOf(account.Id))
        {
            (int Tier, int Group)? place = null;
            if (long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                if (store.Member(number) is { } m && m.Week == week)
                {
                    place = (m.Tier, m.Group);
                }
            }
            else if (LeagueHouse.Find(id) is { } house && house.Week == week)
            {
                place = (house.Tier, house.Group);
            }
            if (place is not { } key)
            {
                continue;
            }
            if (!boards.TryGetValue(key, out var board))
            {
                board = Board(week, key.Tier, key.Group, store.Group(week, key.Tier, key.Group));
                boards[key] = board;
            }
            var at = board.FindIndex(s => s.Id == id);
            if (at >= 0)
            {
                friends.Add((at + 1, board[at]));
            }
        }
        return [.. friends.OrderBy(f => f.Rank)];
    }

    private void OpenChest(Peer peer, int number, bool doubled)
    {
        var account = peer.LoggedInAccount;
        if (ChestKind.Of(number) is not { } chest)
        {
            peer.Send(LeagueMessages.ChestRefused(UnknownChest));
            return;
        }
        if (account.Ticket < chest.Price)
        {
            peer.Send(LeagueMessages.ChestRefused(NotEnoughTickets));
            return;
        }
        var times = doubled ? 2 : 1;
        // Chips in whole hundreds, as the chest's table of prizes reads.
        var chips = times * random.Next((int)(chest.MinChips / 100), (int)(chest.MaxChips / 100) + 1) * 100L;
        var gold = times * (long)random.Next(chest.MinGold, chest.MaxGold + 1);
        var exp = times * chest.Exp;
        account.Ticket -= chest.Price;
        account.Money += chips;
        account.Gold += gold;
        account.Exp += exp;
        store.SaveBalances(account);
        peer.Send(LeagueMessages.Ticket(account.Ticket, promotion: false));
        peer.Send(LeagueMessages.Money(account.Money));
        peer.Send(LeagueMessages.Gold(account.Gold));
        peer.Send(LeagueMessages.ChestOpened(chest.Number, chips, exp, gold));
        log.LogInformation("Account {Account} opened chest {Chest}{Doubled}", account.Id, chest.Number, doubled ? " doubled" : "");
    }

    private static void Refuse(Peer peer, string reason) => peer.Send(LeagueMessages.ChestRefused(reason));

    private LeagueMember? MemberOf(Account account) =>
        store.Member(account.Id) is { } m && m.Week == CurrentWeek ? m : null;

    private LeagueMember Join(Account account, long chips)
    {
        var member = new LeagueMember(account.Id, CurrentWeek, account.League, NextGroup(account.League), chips, account.Name, account.Avatar);
        store.SaveMember(member);
        return member;
    }

    // Groups fill in turn: the first hundred players of a tier make group 0, the next hundred group 1.
    private int NextGroup(int tier) => store.CountIn(CurrentWeek, tier) / LeagueRules.GroupSize;

    private List<LeagueStanding> Board(LeagueMember member) =>
        Board(member.Week, member.Tier, member.Group, store.Group(member.Week, member.Tier, member.Group));

    /// <summary>A group's rows in rank order: its members and the house players that fill it, most chips first.</summary>
    private List<LeagueStanding> Board(long week, int tier, int group, List<LeagueMember> members)
    {
        var rows = members.Take(LeagueRules.GroupSize).Select(Standing).ToList();
        rows.AddRange(LeagueHouse.Of(week, tier, group, LeagueRules.GroupSize - rows.Count));
        // Among equal winnings, real players rank before the house, and then by id, so that ranks never flicker.
        return [.. rows.OrderByDescending(s => s.Chips).ThenBy(s => s.AccountId is null).ThenBy(s => s.Id, StringComparer.Ordinal)];
    }

    private static LeagueStanding Standing(LeagueMember member) =>
        new(member.AccountId.ToString(CultureInfo.InvariantCulture), member.Name, member.Avatar, member.Chips, member.AccountId);

    private void TellGroup(LeagueMember member, long? except)
    {
        var board = Board(member);
        foreach (var row in board.Where(r => r.AccountId is { } id && id != except))
        {
            if (PeerOf(row.AccountId!.Value) is { Account: { } account } peer)
            {
                peer.Send(LeagueMessages.Update(SecondsLeft, account.League, board));
            }
        }
    }

    private Peer? PeerOf(long accountId) => peers.All.FirstOrDefault(p => p.Account?.Id == accountId);

    private void ScheduleWeekEnd()
    {
        weekEnd?.Dispose();
        // The real week, not paced: the pace shortens the game's pauses, not the calendar.
        var due = LeagueRules.EndOf(CurrentWeek) - clock.UtcNow;
        weekEnd = clock.Time.CreateTimer(_ => loop.Post(() =>
        {
            CloseEndedWeeks();
            ScheduleWeekEnd();
        }), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        weekEnd?.Dispose();
        store.Dispose();
    }
}
