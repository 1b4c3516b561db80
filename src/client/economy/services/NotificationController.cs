/*
 * Turns countdowns and fixed hours of the day into local notifications. InitAll is the entry: it
 * cancels what is pending, then runs the scheduling methods one by one through Guard, so an
 * exception ends only the method that threw it. Those methods read GameInfo or the clock, choose a
 * local date and time and pass it to ScheduleNotification, which looks up the texts and turns the
 * time into a delay for the platform service. The class stores no state between calls.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Platform.Notifications;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

/// <summary>Works out, from the shared state, when to remind the player to come back, and hands those times to the
/// system's local notifications.</summary>
/// <remarks>Each pause or quit replaces the whole set: every notification is cancelled and all are scheduled anew.</remarks>
public sealed class NotificationController : BaseController
{
    /// <summary>The game's own notification icon.</summary>
    public const int GameIcon = 0;

    private const long HalfDaySeconds = 43_200, DaySeconds = 86_400, SixDaysSeconds = 518_400;
    /// <summary>
    /// Each cutoff lies two hours before its reminder, so a reminder set for today is still more
    /// than two hours away: at 17:59 the one at 20:00 is 2 h 1 min off.
    /// </summary>
    private const int EveningHour = 20, EveningCutoff = 18, NoonHour = 12, NoonCutoff = 10;
    private const int LongTimeHour = 19, FirstLongTimeDays = 3, SecondLongTimeDays = 7;
    private const int LeaguesHour = 9, DaysInWeekPlusOne = 8;
    private const int ChallengeHour = 21, HoursPerDay = 24;
    private const long FourDaysHours = 96, TwoDaysHours = 48;
    private const long OneHourSeconds = 3_600, TwoHoursSeconds = 7_200, FourHoursSeconds = 14_400, ThreeHoursSeconds = 10_800;

    private static ILogger Log => GameLog.For(nameof(NotificationController));

    private static INotifications Service => GameBoot.Platform.Notifications;

    /// <summary>Cancels every notification and schedules them all again from the state of this moment.</summary>
    /// <remarks>A kind that fails is logged and skipped; the others are still scheduled and the caller goes on.</remarks>
    public void InitAll()
    {
        // Cancelling must come first, since afterwards it would also remove the new notifications.
        // If it fails, the scheduling below still runs.
        Guard("cancel", Service.CancelAll);
        Guard(nameof(LocalNotificationType.LuckyBonusAvaiable), ScheduleLuckyBonus);
        Guard(nameof(LocalNotificationType.DailyCallPlayGame), ScheduleDailyCalls);
        Guard(nameof(LocalNotificationType.LongTimeNoSee), ScheduleLongTimeNoSee);
        Guard(nameof(LocalNotificationType.EventStart), ScheduleEvent);
        Guard(nameof(LocalNotificationType.LeaguesReset), ScheduleLeagues);
        Guard("challenges", ScheduleChallenges);
    }

    /// <summary>Builds one notification of <paramref name="type"/> due at <paramref name="notificationDateTime"/> and sends it.</summary>
    public void ScheduleNotification(LocalNotificationType type, DateTime notificationDateTime, long repeatTime,
        params string[] arrParams)
    {
        var texts = Game.World.Texts;
        // The enum member's name is the key prefix, such as "LeaguesResetTitle" and
        // "LeaguesResetContent", so renaming a member, even to correct its spelling, breaks the
        // lookup of its texts.
        string name = type.ToString();
        // The title is optional and falls back to the game's name; the content has no such
        // fallback.
        string title = texts.Has(name + "Title") ? texts.Get(name + "Title") : texts.Get("GameName");
        string content = arrParams.Length > 0 ? texts.Format(name + "Content", arrParams) : texts.Get(name + "Content");
        // The service takes a delay, not a date, so callers must pass local time from the same
        // clock as Now.
        var delay = notificationDateTime - Now;
        // A repeatTime of 0 makes a one-off notification; from 1 up it is the repeat period in
        // seconds.
        Service.Schedule(new LocalNotification(Service.NextId(), delay, title, content, GameIcon, repeatTime >= 1,
            repeatTime));
    }

    private DateTime Now => World.Clock.GetLocalNow().DateTime;

    private DateTime Today => Now.Date;

    private void ScheduleLuckyBonus()
    {
        var info = GameInfo.LuckyBonusInfo;
        // Without a first help value no amount can be worked out for the text, so nothing is
        // scheduled.
        if (info.HelpValues is not { Length: > 0 } values)
            return;
        // The cast drops the fraction, so 0.5 s left becomes 0 and counts as already available;
        // the reminder then comes half a day from now.
        long seconds = (long)info.TimeRemain;
        var at = Now.AddSeconds(seconds < 1 ? HalfDaySeconds : seconds);
        ScheduleNotification(LocalNotificationType.LuckyBonusAvaiable, at, HalfDaySeconds,
            FormatUtil.formatMoneyDetail(info.ValueFreeSpin * values[0]));
    }

    private void ScheduleDailyCalls()
    {
        var now = Now;
        // At 17:30 this gives today at 20:00, at 18:00 already tomorrow at 20:00. The daily repeat
        // goes on from there.
        var evening = Today.AddDays(now.Hour < EveningCutoff ? 0 : 1).AddHours(EveningHour);
        ScheduleNotification(LocalNotificationType.DailyCallPlayGame, evening, DaySeconds);
        var noon = Today.AddDays(now.Hour < NoonCutoff ? 0 : 1).AddHours(NoonHour);
        ScheduleNotification(LocalNotificationType.DailyCallPlayGame, noon, DaySeconds);
    }

    private void ScheduleLongTimeNoSee()
    {
        // The first reminder comes once, three days on at 19:00; the second comes after seven days
        // and then repeats every six.
        ScheduleNotification(LocalNotificationType.LongTimeNoSee, Today.AddDays(FirstLongTimeDays).AddHours(LongTimeHour), 0);
        ScheduleNotification(LocalNotificationType.LongTimeNoSee, Today.AddDays(SecondLongTimeDays).AddHours(LongTimeHour),
            SixDaysSeconds);
    }

    private void ScheduleEvent()
    {
        // With no event there is nothing to announce; otherwise the notification is due when the
        // event's countdown runs out.
        if (GameInfo.EventInfo is { } info)
            ScheduleNotification(LocalNotificationType.EventStart, Now.AddSeconds(info.TimeRemain), 0);
    }

    private void ScheduleLeagues()
    {
        // DayOfWeek counts from Sunday as 0, so a Wednesday (3) gives 8 - 3 = 5 days and lands on
        // the following Monday at 09:00.
        int weekday = (int)World.Clock.GetUtcNow().DayOfWeek;
        ScheduleNotification(LocalNotificationType.LeaguesReset, Today.AddDays(DaysInWeekPlusOne - weekday).AddHours(LeaguesHour), 0);
    }

    private void ScheduleChallenges()
    {
        // A stable sort: challenges of the same priority keep the dictionary's order.
        var ordered = GameInfo.ChallengesInfo.Values.OrderBy(c => c.Priority).ToList();
        foreach (var weekly in ordered.Where(c => c.TimeType == ChallengeInfo.TIME_TYPE.WEEKLY &&
                                                  c.Status == ChallengeInfo.STATUS.IN_PROGRESS))
        {
            // Both divisions round down. With 450,000 s left, hours is 125 and days is 5, so the
            // reminders fall at 21:00 in two days ("3 days left") and in four days ("1 day left").
            // The limits of 96 and 48 hours keep days at 4 and 2 or more, so neither reminder can
            // fall on today.
            long hours = weekly.TimeRemain / OneHourSeconds;
            long days = hours / HoursPerDay;
            if (hours >= FourDaysHours)
                ScheduleNotification(LocalNotificationType.WeeklyChallengeOver, Today.AddDays(days - 3).AddHours(ChallengeHour), 0, Kit.Count("DaysLeft", 3));
            if (hours >= TwoDaysHours)
                ScheduleNotification(LocalNotificationType.WeeklyChallengeOver, Today.AddDays(days - 1).AddHours(ChallengeHour), 0, Kit.Count("DaysLeft", 1));
        }
        // Only one challenge that is not weekly gets reminders: the one in progress with the
        // lowest Priority value.
        var streak = ordered.FirstOrDefault(c => c.TimeType != ChallengeInfo.TIME_TYPE.WEEKLY &&
                                                 c.Status == ChallengeInfo.STATUS.IN_PROGRESS);
        // Two hours is the least that leaves the one-hour warning at least an hour ahead.
        if (streak is null || streak.TimeRemain < TwoHoursSeconds)
            return;
        // With 18,000 s (5 hours) left, this warning comes in 4 hours and the three-hour one below
        // in 2.
        ScheduleNotification(LocalNotificationType.HotStreakOver, Now.AddSeconds(streak.TimeRemain - OneHourSeconds), 0, "1");
        if (streak.TimeRemain >= FourHoursSeconds)
            ScheduleNotification(LocalNotificationType.HotStreakOver, Now.AddSeconds(streak.TimeRemain - ThreeHoursSeconds), 0, "3");
    }

    private static void Guard(string what, Action schedule)
    {
        // Notifications that the method sent before it threw stay scheduled; only its remaining
        // ones are lost.
        try
        {
            schedule();
        }
        catch (Exception error)
        {
            Log.LogError(error, "Scheduling the {Kind} notifications failed", what);
        }
    }
}
