/*
 * Checks when each kind of local notification falls due, how often it repeats and what it says.
 * Each row of Cases sets the clock to a local time, puts a small state into GameInfo through
 * Prepare, and calls InitAll, which schedules all kinds in one go. The test then picks one kind
 * out of the recorded notifications by its title and compares them in order. GameInfo and the
 * controller are shared statics, so the class runs in the shared-state collection.
 */
using System.Globalization;
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Economy.Services;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using static Tessaro.Core.Model.Social.ChallengeInfo;

namespace Tessaro.Client.Tests.Economy.Services;

[Collection(SharedStateCollection.Name)]
public sealed class NotificationControllerTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    // The player's zone is two hours east of UTC, so that a rule that mixes local time and UTC shows.
    private static readonly TimeZoneInfo Zone =
        TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    /// <summary>
    /// The daily calls aim at 20:00 and 12:00, but one due in two hours or less moves to the next
    /// day: at 17:59 the evening call is 02:01:00 away and stays, while at 18:00 it becomes
    /// 1.02:00:00. The long-absence texts come at 19:00 after three and seven days, the second
    /// repeating every 518400 s, or six days. Delays are written as [-][d.]hh:mm:ss.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Cases => new()
    {
        // Local time (2027-01-04 is a Monday), the state, the kind, and each notification of the kind as delay|repeat|parameter.
        { "2027-01-04 17:59", "", "DailyCallPlayGame", ["02:01:00|86400|", "18:01:00|86400|"] },
        { "2027-01-04 18:00", "", "DailyCallPlayGame", ["1.02:00:00|86400|", "18:00:00|86400|"] },
        { "2027-01-04 09:59", "", "DailyCallPlayGame", ["10:01:00|86400|", "02:01:00|86400|"] },
        { "2027-01-04 10:00", "", "DailyCallPlayGame", ["10:00:00|86400|", "1.02:00:00|86400|"] },
        { "2027-01-04 15:30", "", "LongTimeNoSee", ["3.03:30:00|0|", "7.03:30:00|518400|"] },
        // Before its information arrives the lucky bonus has nothing to say; a spin due in under a second comes in 12 h.
        { "2027-01-04 15:30", "", "LuckyBonusAvaiable", [] },
        { "2027-01-04 15:30", "spin 0.9", "LuckyBonusAvaiable", ["12:00:00|43200|$6,000,000"] },
        { "2027-01-04 15:30", "spin 3600.7", "LuckyBonusAvaiable", ["01:00:00|43200|$6,000,000"] },
        // The week is counted in UTC: at 01:00 on a Monday here it is still Sunday there.
        { "2027-01-04 15:30", "", "LeaguesReset", ["6.17:30:00|0|"] },
        { "2027-01-03 15:30", "", "LeaguesReset", ["7.17:30:00|0|"] },
        { "2027-01-04 01:00", "", "LeaguesReset", ["8.08:00:00|0|"] },
        { "2027-01-04 15:30", "", "EventStart", [] },
        { "2027-01-04 15:30", "event -5", "EventStart", ["-00:00:05|0|"] },
        { "2027-01-04 15:30", "weekly 360000", "WeeklyChallengeOver", ["1.05:30:00|0|3 days", "3.05:30:00|0|1 day"] },
        { "2027-01-04 15:30", "weekly 345600", "WeeklyChallengeOver", ["1.05:30:00|0|3 days", "3.05:30:00|0|1 day"] },
        { "2027-01-04 15:30", "weekly 345599", "WeeklyChallengeOver", ["2.05:30:00|0|1 day"] },
        { "2027-01-04 15:30", "weekly 180000", "WeeklyChallengeOver", ["1.05:30:00|0|1 day"] },
        { "2027-01-04 15:30", "weekly 169200", "WeeklyChallengeOver", [] },
        { "2027-01-04 15:30", "streak 14400", "HotStreakOver", ["03:00:00|0|1", "01:00:00|0|3"] },
        { "2027-01-04 15:30", "streak 10800", "HotStreakOver", ["02:00:00|0|1"] },
        { "2027-01-04 15:30", "streak 7200", "HotStreakOver", ["01:00:00|0|1"] },
        { "2027-01-04 15:30", "streak 7199", "HotStreakOver", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_falls_due_at_its_local_time(string localNow, string state, string kind, string[] expected)
    {
        var local = DateTime.ParseExact(localNow, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        _game.Clock.SetLocalTimeZone(Zone);
        // Taking off the zone's two hours gives the UTC time: Monday 01:00 becomes Sunday 23:00.
        // ParseExact leaves the DateTime's kind unspecified, so it can be paired with a zero
        // offset; a value of local kind would throw on a machine in another zone.
        _game.Clock.SetUtcNow(new DateTimeOffset(local - Zone.BaseUtcOffset, TimeSpan.Zero));
        // The state has to be in GameInfo before InitAll, which works out the delays when it is
        // called.
        Prepare(state);

        GameController.NotificationController.InitAll();

        var texts = _game.World.Texts;
        string title = texts.Get(kind + "Title");
        var shown = _game.Notifications.Where(n => n.Title == title).ToList();
        // Order counts as well as content, and an empty expected list means that nothing of this
        // kind may be scheduled.
        Assert.Equal(expected.Select(e => e.Split('|')[0] + "|" + e.Split('|')[1]),
            shown.Select(n => n.Delay.ToString("c", CultureInfo.InvariantCulture) + "|" + n.RepeatSeconds));
        for (int i = 0; i < shown.Count; i++)
        {
            string parameter = expected[i].Split('|')[2];
            // An empty third part stands for a text without a parameter, which is fetched as it is
            // and not formatted.
            Assert.Equal(parameter.Length > 0 ? texts.Format(kind + "Content", parameter) : texts.Get(kind + "Content"), shown[i].Text);
            Assert.Equal(shown[i].RepeatSeconds >= 1, shown[i].Repeat);
            Assert.Equal(NotificationController.GameIcon, shown[i].SmallIcon);
        }
    }

    private static void Prepare(string state)
    {
        if (state.Length == 0)
            return;
        // A state is a word and a number of seconds. The invariant culture makes 0.9 read the same
        // on a machine that uses a decimal comma.
        var (what, value) = (state.Split(' ')[0], double.Parse(state.Split(' ')[1], CultureInfo.InvariantCulture));
        switch (what)
        {
            case "spin":
                // The prize in the text is the help value times the free-spin value: 3,000,000 x 2
                // gives $6,000,000. The fraction of the remaining time is dropped, so 3600.7 s is
                // one hour.
                GameInfo.LuckyBonusInfo.HelpValues = [3_000_000];
                GameInfo.LuckyBonusInfo.ValueFreeSpin = 2;
                GameInfo.LuckyBonusInfo.TimeRemain = (float)value;
                break;
            case "event":
                GameInfo.EventInfo = new EventInfo { TimeRemain = (long)value };
                break;
            case "weekly":
                // Reminders come at 21:00, counted back from the whole days left. 360000 s holds 4
                // whole days, so "3 days" comes 4 - 3 = 1 day on and "1 day" comes 3 days on. At
                // 345599 s, a second short of 4 days, only 3 are left and just the "1 day"
                // reminder remains, 2 days on. 169200 s is 47 hours, one whole day, and gives
                // none.
                GameInfo.ChallengesInfo[1] = new ChallengeInfo { Id = 1, TimeType = TIME_TYPE.WEEKLY, Status = STATUS.IN_PROGRESS, TimeRemain = (long)value };
                // A weekly challenge already done says nothing.
                GameInfo.ChallengesInfo[2] = new ChallengeInfo { Id = 2, TimeType = TIME_TYPE.WEEKLY, Status = STATUS.DONE, TimeRemain = (long)value };
                break;
            case "streak":
                GameInfo.ChallengesInfo[3] = new ChallengeInfo { Id = 3, TimeType = TIME_TYPE.DAILY, Status = STATUS.DONE, TimeRemain = 50_000 };
                // The delays follow this open challenge and not the 50,000 s of the one done. With
                // 14400 s left, the texts for 1 and 3 hours come after 3 hours and 1 hour. At
                // 10800 s the 3-hour text would be due at once and is left out, and below 7200 s
                // nothing is scheduled.
                GameInfo.ChallengesInfo[4] = new ChallengeInfo { Id = 4, TimeType = TIME_TYPE.DAILY, Status = STATUS.IN_PROGRESS, TimeRemain = (long)value };
                break;
        }
    }
}
