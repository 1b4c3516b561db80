using System.Globalization;
using System.Text.Json;

namespace Tessaro.Server.Features.Social;

/// <summary>A player's challenges: three daily ones with two swaps a day, one weekly one, and a hot streak of eight that three daily successes unlock.</summary>
/// <remarks>Progress comes from hands really played: a hand counts where the table's kind matches and its stake (a Sit&amp;Go's buy-in in thousands) reaches the smallest one.</remarks>
internal sealed class ChallengeBook
{
    public const int DailyCount = 3;
    public const int SwapsPerDay = 2;
    public const int StreakSteps = 8;
    private const long DayMilliseconds = 86_400_000;
    private const long WeekDays = 7;

    public static readonly IReadOnlyList<ChallengeTemplate> DailyTemplates =
    [
        new(ChallengeTemplate.BetAndPlay, ChallengeTemplate.Holdem, 50, 10, 2, "Play {0} hands at Hold'em tables of {1} or more"),
        new(ChallengeTemplate.Win, ChallengeTemplate.AnyTable, 50, 3, 3, "Win {0} hands at any table"),
        new(ChallengeTemplate.Moneybags, ChallengeTemplate.Holdem, 100, 20_000, 4, "Win {0} chips in total at tables of {1} or more"),
        new(ChallengeTemplate.Knockout, ChallengeTemplate.Tournament, 10, 10, 3, "Play {0} hands in Sit&Go tournaments"),
        new(ChallengeTemplate.BetAndPlay, ChallengeTemplate.Holdem, 500, 5, 4, "Play {0} hands at Hold'em tables of {1} or more"),
        new(ChallengeTemplate.Win, ChallengeTemplate.Holdem, 100, 5, 4, "Win {0} hands at Hold'em tables of {1} or more"),
    ];

    public static readonly ChallengeTemplate WeeklyTemplate =
        new(ChallengeTemplate.WeeklyKind, ChallengeTemplate.AnyTable, 50, 100, 15, "Play {0} hands this week");

    public static readonly ChallengeTemplate StreakTemplate =
        new(ChallengeTemplate.Win, ChallengeTemplate.AnyTable, 50, 2, 2, "Hot streak: win {0} hands");

    public long Day { get; set; } = -1;
    public long Week { get; set; } = -1;
    public int SwapsLeft { get; set; }
    public int NextId { get; set; } = 1;
    public bool StreakStarted { get; set; }
    public List<ChallengeEntry> Entries { get; set; } = [];

    public static ChallengeBook Read(string? json) =>
        json == null ? new ChallengeBook() : JsonSerializer.Deserialize<ChallengeBook>(json) ?? new ChallengeBook();

    public string Write() => JsonSerializer.Serialize(this);

    /// <summary>Replaces the daily challenges on a new day and the weekly one on a new week; true when anything changed.</summary>
    public bool Renew(long now, Random random)
    {
        var day = now / DayMilliseconds;
        var week = day / WeekDays;
        var changed = false;
        if (day != Day)
        {
            Day = day;
            SwapsLeft = SwapsPerDay;
            StreakStarted = false;
            Entries.RemoveAll(e => e.TimeType == ChallengeEntry.Daily);
            foreach (var template in Pick(random, DailyCount, []))
            {
                Entries.Add(Make(template, ChallengeEntry.Daily, 0, (day + 1) * DayMilliseconds));
            }
            changed = true;
        }
        if (week != Week)
        {
            Week = week;
            Entries.RemoveAll(e => e.TimeType == ChallengeEntry.Weekly);
            Entries.Insert(0, Make(WeeklyTemplate, ChallengeEntry.Weekly, 0, (week + 1) * WeekDays * DayMilliseconds));
            changed = true;
        }
        return changed;
    }

    /// <summary>Counts one hand played; returns the challenges that moved, and any new streak step at the end.</summary>
    public List<ChallengeEntry> Count(int tableType, long smallBlind, long won)
    {
        var moved = new List<ChallengeEntry>();
        foreach (var entry in Entries.ToList())
        {
            if (entry.Status != ChallengeEntry.InProgress || smallBlind < entry.MinBet
                || (entry.TableType != ChallengeTemplate.AnyTable && entry.TableType != tableType))
            {
                continue;
            }
            var step = entry.Kind switch
            {
                ChallengeTemplate.Win => won > 0 ? 1 : 0,
                ChallengeTemplate.Moneybags => Math.Max(0, won),
                _ => 1,
            };
            if (step == 0)
            {
                continue;
            }
            entry.Progress = Math.Min(entry.Goal, entry.Progress + step);
            if (entry.Progress >= entry.Goal)
            {
                entry.Status = ChallengeEntry.Done;
            }
            moved.Add(entry);
        }
        return moved;
    }

    /// <summary>Adds the next step of the hot streak when three daily challenges are done or a step was just done; true when one was added.</summary>
    public bool AdvanceStreak()
    {
        var streak = Entries.Where(e => e.HotStreak > 0).ToList();
        var open = streak.FirstOrDefault(e => e.Status == ChallengeEntry.InProgress);
        if (open != null)
        {
            return false;
        }
        int next;
        if (streak.Count == 0)
        {
            var done = Entries.Count(e => e.TimeType == ChallengeEntry.Daily && e.HotStreak == 0 && e.Status != ChallengeEntry.InProgress);
            if (StreakStarted || done < DailyCount)
            {
                return false;
            }
            StreakStarted = true;
            next = StreakSteps;
        }
        else
        {
            next = streak.Min(e => e.HotStreak) - 1;
            if (next < 1)
            {
                return false;
            }
        }
        Entries.Add(Make(StreakTemplate, ChallengeEntry.Daily, next, (Day + 1) * DayMilliseconds));
        return true;
    }

    /// <summary>Replaces a daily challenge still in progress by another kind; false without swaps left or for another challenge.</summary>
    public bool Swap(int id, Random random)
    {
        var index = Entries.FindIndex(e => e.Id == id);
        if (SwapsLeft <= 0 || index < 0 || Entries[index] is not { TimeType: ChallengeEntry.Daily, HotStreak: 0, Status: ChallengeEntry.InProgress } old)
        {
            return false;
        }
        var taken = Entries.Select(e => e.Description).ToHashSet();
        var template = Pick(random, 1, taken).FirstOrDefault();
        if (template == null)
        {
            return false;
        }
        SwapsLeft--;
        Entries[index] = Make(template, ChallengeEntry.Daily, 0, old.EndsAt);
        return true;
    }

    /// <summary>Collects a done challenge, or with -1 every done one; returns the tickets and the collected challenges.</summary>
    public (long Tickets, List<ChallengeEntry> Claimed) Claim(int id)
    {
        var claimed = Entries.Where(e => e.Status == ChallengeEntry.Done && (id == -1 || e.Id == id)).ToList();
        foreach (var entry in claimed)
        {
            entry.Status = ChallengeEntry.Received;
        }
        return (claimed.Sum(e => e.Ticket), claimed);
    }

    private IEnumerable<ChallengeTemplate> Pick(Random random, int count, HashSet<string> taken)
    {
        var free = DailyTemplates.Where(t => !taken.Contains(Describe(t))).ToList();
        for (var i = 0; i < count && free.Count > 0; i++)
        {
            var at = random.Next(free.Count);
            yield return free[at];
            free.RemoveAt(at);
        }
    }

    private ChallengeEntry Make(ChallengeTemplate template, int timeType, int streak, long endsAt) => new()
    {
        Id = NextId++,
        TimeType = timeType,
        Kind = template.Kind,
        TableType = template.TableType,
        HotStreak = streak,
        MinBet = template.MinBet,
        Ticket = template.Ticket,
        Goal = template.Goal,
        Description = Describe(template),
        EndsAt = endsAt,
    };

    private static string Describe(ChallengeTemplate t) =>
        string.Format(CultureInfo.InvariantCulture, t.Description, t.Goal.ToString("N0", CultureInfo.InvariantCulture),
            t.MinBet.ToString("N0", CultureInfo.InvariantCulture));
}
