namespace Tessaro.Server.Accounts;

/// <summary>What an account has used of today's limited rewards: videos, video spins, the share and the free chips.</summary>
/// <remarks>Each count belongs to the day stored beside it; a count of another day is read as none.</remarks>
internal sealed class RewardState
{
    public long? VideoDay { get; set; }
    public int VideosWatched { get; set; }
    public long? VideoSpinDay { get; set; }
    public int VideoSpinsUsed { get; set; }
    public long? ShareDay { get; set; }
    public long? FreeChipsDay { get; set; }

    public int VideosOn(long day) => VideoDay == day ? VideosWatched : 0;

    public int VideoSpinsOn(long day) => VideoSpinDay == day ? VideoSpinsUsed : 0;
}
