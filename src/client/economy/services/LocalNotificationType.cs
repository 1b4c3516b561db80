namespace Tessaro.Economy.Services;

/// <summary>The kind of a local notification; its name forms the keys of its title and text.</summary>
public enum LocalNotificationType
{
    DailyCallPlayGame = 0,
    LuckyBonusAvaiable = 1,
    InviteFriendGetChip = 2,
    LeaguesReset = 3,
    LongTimeNoSee = 4,
    EventStart = 5,
    HotStreakOver = 6,
    WeeklyChallengeOver = 7,
}
