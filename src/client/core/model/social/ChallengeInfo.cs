namespace Tessaro.Core.Model.Social;

/// <summary>A daily or weekly challenge and the player's progress in it.</summary>
public sealed class ChallengeInfo
{
    /// <summary>How often a challenge renews.</summary>
    public enum TIME_TYPE
    {
        DAILY = 1,
        WEEKLY = 2,
    }

    /// <summary>What a challenge asks for.</summary>
    public enum CHALLENGE_TYPE
    {
        BET_N_PLAY = 0,
        WIN = 1,
        MONEYBAGS = 2,
        LEAGUES = 3,
        WEEKLY = 4,
        KNOCKOUT = 5,
        EVENT = 6,
    }

    /// <summary>The tables at which a challenge counts.</summary>
    public enum TABLE_TYPE
    {
        HOLDEM = 0,
        TOURNAMENT = 1,
        ALL = 2,
    }

    /// <summary>Where a challenge stands.</summary>
    public enum STATUS
    {
        IN_PROGRESS = 0,
        DONE = 1,
        DONE_N_RECEIVE = 2,
    }

    public int Id;
    public TIME_TYPE TimeType;
    public CHALLENGE_TYPE ChallengeType;
    public TABLE_TYPE TableType;
    public int HotTreak;
    public long MinBet;
    public long Ticket;
    public string? Description;
    public string? Value;
    public int Percent;
    public STATUS Status;
    public long TimeRemain;

    /// <summary>The sort key of the challenge list, ascending: weekly first, then hot streaks, then the rest; received last.</summary>
    public int Priority =>
        Status == STATUS.DONE_N_RECEIVE ? 3
        : TimeType == TIME_TYPE.WEEKLY ? 0
        : HotTreak > 0 ? 1
        : 2;
}
