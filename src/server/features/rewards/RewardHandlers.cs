/*
 * Answers the requests that pay chips or set a player's name. Register binds each command to its
 * handler, and the router hands over the peer, whose LoggedInAccount is the account to change. A
 * handler first tests a limit (a due time, a day mark, a count or the name itself) and leaves with
 * a refusal before changing anything; otherwise it changes the account in memory, saves it, and
 * only then sends the reply, followed by a balance update where chips or gold moved. SeriesDay
 * feeds both the spin's streak bonus and the daily reward, and VideoInfo also serves the messages
 * sent at login.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Server.Accounts;
using Tessaro.Server.Connections;
using Tessaro.Server.Features.Profile;
using Tessaro.Wire;

namespace Tessaro.Server.Features.Rewards;

/// <summary>The reward requests: lucky-bonus spins, the daily reward, rewarded videos, the share and the change of name.</summary>
/// <remarks>Each is checked against the account's own state and the server's clock, and stored before it is answered.</remarks>
internal sealed class RewardHandlers
{
    /// <summary>
    /// The request's stake doubles as the choice of spin: 0 is a free one, -1 a video one, and
    /// other values are taken as gold and validated as such.
    /// </summary>
    private const long FreeSpinStake = 0;
    private const long VideoSpinStake = -1;
    /// <summary>
    /// Stands where a successful reply carries the win, so one leading long tells the two layouts
    /// apart; a refusal continues with a text instead of balance and symbols.
    /// </summary>
    private const long RefusedWin = -1;

    private readonly AccountStore store;
    private readonly ServerClock clock;
    private readonly ServerRandom random;
    private readonly ILogger log;

    public RewardHandlers(AccountStore store, ServerClock clock, ServerRandom random, ILogger log)
    {
        this.store = store;
        this.clock = clock;
        this.random = random;
        this.log = log;
    }

    public void Register(RequestRouter router)
    {
        // The fourth argument turns a reason into a refusal in the request's own form: a spin is
        // refused by a spin message, a change of name by a notice.
        router.On(CMDClient.CMD_SPIN, RouteAccess.LoggedIn, Spin, (peer, reason) => peer.Send(SpinRefused(reason)));
        router.On(CMDClient.CMD_DAILY_BONUS, RouteAccess.LoggedIn, (peer, _) => DailyBonus(peer));
        router.On(CMDClient.CMD_WATCH_VIDEO, RouteAccess.LoggedIn, (peer, _) => WatchVideo(peer));
        router.On(CMDClient.CMD_FACEBOOK_ACTION, RouteAccess.LoggedIn, SocialAction);
        router.On(CMDClient.CMD_CHANGE_NAME, RouteAccess.LoggedIn, ChangeName, (peer, reason) => peer.Send(Notice.Of(reason)));
    }

    /// <summary>Today's day of the account's login series, from 1 to the series' length.</summary>
    public static int SeriesDay(Account account) => ((Math.Max(1, account.LoginStreak) - 1) % Catalog.DailySeriesDays) + 1;

    /// <summary>
    /// Settles one spin in three stages: the stake selects a branch that uses up the spin's cost
    /// and sets the multiplier, the draw is turned into a credit, and the saved result is sent. A
    /// refused stake returns before any state changes.
    /// </summary>
    private void Spin(Peer peer, DataInputStream r)
    {
        var stake = r.ReadLong();
        r.ReadBoolean();
        var account = peer.LoggedInAccount;
        // Read once, so that the readiness test, the next due time and the countdown in the reply
        // all rest on the same instant.
        var now = clock.UnixMilliseconds;
        var today = clock.Day;
        var rewards = store.RewardsOf(account.Id);
        int multiplier;
        if (stake == FreeSpinStake)
        {
            if (account.FreeSpinAt > now)
            {
                peer.Send(SpinRefused(RewardTexts.FreeSpinNotReady));
                return;
            }
            // The next free spin counts from this one, not from when it fell due, so waiting
            // longer does not save up spins.
            account.FreeSpinAt = now + (long)Catalog.FreeSpinInterval.TotalMilliseconds;
            multiplier = Catalog.FreeSpinMultiplier;
        }
        else if (stake == VideoSpinStake)
        {
            var used = rewards.VideoSpinsOn(today);
            if (used >= Catalog.VideoSpinsPerDay)
            {
                peer.Send(SpinRefused(RewardTexts.NoVideoSpins));
                return;
            }
            // Day and count are written together, because VideoSpinsOn is asked for the count of a
            // given day.
            rewards.VideoSpinDay = today;
            rewards.VideoSpinsUsed = used + 1;
            multiplier = Catalog.VideoSpinMultiplier;
        }
        else
        {
            // A raised stake is a whole number of one of the base stakes, as the stake buttons make it.
            if (stake < 0 || stake > RewardCatalog.MaxGoldStake || !Catalog.SpinGoldStakes.Any(b => stake % b == 0))
            {
                // Reached for stakes below -1, above 100,000 or divisible by no base stake; with a
                // single base of 5, for example, 15 would pass and 12 would not.
                peer.Send(SpinRefused(RewardTexts.StakeRefused));
                return;
            }
            if (account.Gold < stake)
            {
                peer.Send(SpinRefused(RewardTexts.NotEnoughGold));
                return;
            }
            account.Gold -= stake;
            // The limit of 100,000 checked above makes the cast to int lossless, and checked makes
            // an overflowing product throw instead of wrapping round.
            multiplier = checked((int)stake * Catalog.GoldSpinMultiplier);
        }

        // Draw picks the payout row first and then builds a line to show it, so the win is read
        // from the row and the line is only for display.
        var (row, line) = SlotMachine.Draw(random);
        var win = Catalog.SpinPayouts[row] * multiplier;
        var vip = Catalog.VipTierOf(account.VipPoints).SpinBonusPercent;
        // The series day starts at 1 and the list at 0; SpinSeriesBonus therefore needs an entry
        // for each day up to DailySeriesDays.
        var streak = Catalog.SpinSeriesBonus[SeriesDay(account) - 1];
        // The credit is what the client counts up: the win, then its VIP bonus, then its day-streak bonus.
        var credit = win + RewardCatalog.BonusOf(win, vip) + RewardCatalog.BonusOf(win, streak);
        // Both bonuses are taken from the plain win and do not compound: a win of 1,000 with 10
        // and 20 percent credits 1,000 + 100 + 200 = 1,300.
        account.Money += credit;
        store.SaveReward(account, rewards);
        log.LogInformation("Account {Account} spun {Stake}: row {Row}, credited {Credit}", account.Id, stake, row, credit);

        var reply = new Message(CMDClient.CMD_SPIN);
        var w = reply.writer();
        // The win goes out without its bonuses, while the balance after it already includes them,
        // so the two differ by more than the win when a bonus applies.
        w.WriteLong(win);
        w.WriteLong(account.Money);
        w.WriteByte(line.Length);
        foreach (var symbol in line)
        {
            w.WriteByte(symbol);
        }
        w.WriteInt(LuckyBonusMessages.SecondsUntil(account.FreeSpinAt, now));
        peer.Send(reply);
        // Free and video spins have stakes of 0 and -1 and leave the gold untouched, so only a
        // gold stake needs this update.
        if (stake > 0)
        {
            peer.Send(BalanceMessages.Gold(account.Gold));
        }
    }

    private static Message SpinRefused(string reason)
    {
        var message = new Message(CMDClient.CMD_SPIN);
        message.writer().WriteLong(RefusedWin);
        message.writer().WriteUTF(reason);
        return message;
    }

    private void DailyBonus(Peer peer)
    {
        var account = peer.LoggedInAccount;
        var today = clock.Day;
        // A streak beyond the series starts over: if the series had 7 days, a streak of 8 would
        // give (8 - 1) % 7 + 1 = 1. A streak of 0 counts as 1.
        var day = SeriesDay(account);
        if (account.DailyClaimedDay == today)
        {
            // The calendar waits for this reply: it marks the day as collected, with no chips a second time.
            peer.Send(DailyReply(0, day));
            peer.Send(Notice.Of(RewardTexts.DailyTaken));
            return;
        }
        // The reward grows in step with the day: day 3 with a multiplier of 2 pays six times
        // DailyChips.
        var chips = day * Catalog.DailyChips * Catalog.VipTierOf(account.VipPoints).DailyMultiplier;
        account.DailyClaimedDay = today;
        account.Money += chips;
        // The day mark lives on the account itself, so no separate rewards record is passed here.
        store.SaveReward(account);
        log.LogInformation("Account {Account} collected day {Day} of the daily reward: {Chips}", account.Id, day, chips);

        peer.Send(DailyReply(chips, day));
        peer.Send(BalanceMessages.Money(account.Money));
    }

    private static Message DailyReply(long chips, int day)
    {
        var reply = new Message(CMDClient.CMD_DAILY_BONUS);
        reply.writer().WriteLong(chips);
        reply.writer().WriteByte(day);
        return reply;
    }

    private void WatchVideo(Peer peer)
    {
        var account = peer.LoggedInAccount;
        var today = clock.Day;
        var rewards = store.RewardsOf(account.Id);
        var watched = rewards.VideosOn(today);
        if (watched >= RewardCatalog.VideosPerDay)
        {
            peer.Send(Notice.Of(RewardTexts.NoVideos));
            // Sends the offer again with nothing left, after the notice that explains why.
            peer.Send(VideoInfo(0));
            return;
        }
        rewards.VideoDay = today;
        rewards.VideosWatched = watched + 1;
        account.Money += RewardCatalog.VideoChips;
        store.SaveReward(account, rewards);
        log.LogInformation("Account {Account} watched video {Count} of today", account.Id, watched + 1);

        var reply = new Message(CMDClient.CMD_WATCH_VIDEO);
        // Both longs hold the chips of this one video; the new balance follows in a message of its
        // own.
        reply.writer().WriteLong(RewardCatalog.VideoChips);
        reply.writer().WriteLong(RewardCatalog.VideoChips);
        peer.Send(reply);
        peer.Send(BalanceMessages.Money(account.Money));
    }

    /// <summary>The video offer: chips per video and the videos left today.</summary>
    public static Message VideoInfo(int left)
    {
        var message = new Message(CMDClient.CMD_INFO_VIDEO);
        message.writer().WriteLong(RewardCatalog.VideoChips);
        // Callers pass the limit minus the videos watched, and a negative result goes out as 0.
        message.writer().WriteByte(Math.Max(0, left));
        return message;
    }

    private void SocialAction(Peer peer, DataInputStream r)
    {
        var kind = r.ReadByte();
        var account = peer.LoggedInAccount;
        // Another kind is turned away before the rewards are loaded, so it does not use up the
        // day's share.
        if (kind != RewardCatalog.ShareKind)
        {
            peer.Send(Notice.Of(RewardTexts.ShareKindUnknown));
            return;
        }
        var today = clock.Day;
        var rewards = store.RewardsOf(account.Id);
        if (rewards.ShareDay == today)
        {
            peer.Send(Notice.Of(RewardTexts.SharedToday));
            return;
        }
        rewards.ShareDay = today;
        account.Money += RewardCatalog.ShareChips;
        store.SaveReward(account, rewards);
        log.LogInformation("Account {Account} shared the game", account.Id);

        var reply = new Message(CMDClient.CMD_FACEBOOK_ACTION);
        reply.writer().WriteByte(kind);
        reply.writer().WriteLong(RewardCatalog.ShareChips);
        peer.Send(reply);
        peer.Send(BalanceMessages.Money(account.Money));
    }

    private void ChangeName(Peer peer, DataInputStream r)
    {
        // Trimmed first, so outer spaces neither count towards the length nor get stored.
        var name = r.ReadUTF().Trim();
        var account = peer.LoggedInAccount;
        // The name can be chosen while the account still carries the one it was given.
        if (!account.Name.Contains((account.Id + DefaultNames.Offset).ToString(System.Globalization.CultureInfo.InvariantCulture),
                StringComparison.Ordinal))
        {
            // Reached when the current name lacks the number Id + Offset; with an offset of 1,000,
            // account 42 would need "1042" in its name to go on.
            peer.Send(Notice.Of(RewardTexts.NameChangedAlready));
            return;
        }
        // Both bounds are allowed: 5 and 20 characters pass, 4 and 21 do not.
        if (name.Length is < RewardCatalog.MinNameLength or > RewardCatalog.MaxNameLength)
        {
            peer.Send(Notice.Of(RewardTexts.NameLength));
            return;
        }
        // Letters and digits of any script pass, but char by char, so a symbol stored as a
        // surrogate pair is refused.
        if (!name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_'))
        {
            peer.Send(Notice.Of(RewardTexts.NameCharacters));
            return;
        }
        account.Name = name;
        store.SaveName(account);
        log.LogInformation("Account {Account} chose a name", account.Id);
        var reply = new Message(CMDClient.CMD_CHANGE_NAME);
        reply.writer().WriteUTF(name);
        peer.Send(reply);
    }
}
