/*
 * Holds plain league state that GameInfo shares through one static field; its Reset puts a new
 * instance there instead of emptying this one, so code that keeps a reference goes on seeing the
 * old values.
 */
using Tessaro.Core.Model.Social;

namespace Tessaro.Core.Model.Leagues;

/// <summary>The weekly league: the own standing, the rewards, the leaderboard and the past weeks.</summary>
public sealed class LeaguesInfo
{
    public bool IsChange;
    public bool IsChangeL;
    public int MyRank;
    public long TimeRemain;
    public long ChipWonThisWeek;
    public long ChipToAdv;
    public long TicketTop100;
    public long TicketTop70;
    public long TicketTop40;
    public long TicketAdv;
    public List<PastPerformance> PastPerformances = [];
    public List<MiniProfile> LeaderBoard = [];
    public List<MiniProfile> FriendInLeagues = [];
    public long TicketOpenChestBronze;
    public long TicketOpenChestSilver;
    public long TicketOpenChestGold;
    /// <summary>
    /// Null at the start, unlike the lists above, which begin empty.
    /// </summary>
    public FinishLeaguesInfo? FinishLeaguesInfo;
}
