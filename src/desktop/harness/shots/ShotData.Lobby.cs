/*
 * Fills the static GameInfo with invented lobby data for pictures. Fill calls FillFeatures last,
 * which lays down the ordinary lobby: three game modes, an event, league standing, challenges and
 * a friend request. FillExtremes, FillEmpty and FillTrillionStakes then overwrite parts of that
 * state, so they belong after Fill. Because the state is shared, whatever a variant sets stays
 * until something writes it again.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class ShotData
{
    /// <summary>The text of a twenty-character name, the longest the game lets a player choose.</summary>
    public const string LongName = "Maximiliana_Ostrova2";

    /// <summary>
    /// This is the one body the partial method can have, since C# rejects a second; data for
    /// another feature has to be set from here.
    /// </summary>
    static partial void FillFeatures()
    {
        GameInfo.MyProfile.TypeLogin = 2;
        GameInfo.ModeGameInfos.Clear();
        GameInfo.ModeGameInfos[MODE_GAME.EVENT] = new ModeGameInfo
        {
            Name = "Mega Table",
            Id = (int)MODE_GAME.EVENT,
            Avaiable = true,
            Stakes = [new Stake { SB = 500, MinBuyin = 10_000, MaxBuyin = 100_000 }],
            LastStake = 500,
        };
        // Buy-ins run from 20 to 200 times SB, so SB 50 gives 1,000 to 10,000. LastStake repeats
        // the SB of a listed stake.
        GameInfo.ModeGameInfos[MODE_GAME.HOLDEM] = new ModeGameInfo
        {
            Name = "Hold'em",
            Id = (int)MODE_GAME.HOLDEM,
            Avaiable = true,
            LastStake = 100,
            Stakes =
            [
                Cash(50, 1_000, 10_000), Cash(100, 2_000, 20_000), Cash(500, 10_000, 100_000), Cash(1_000, 20_000, 200_000),
                Cash(5_000, 100_000, 1_000_000), Cash(10_000, 200_000, 2_000_000), Cash(50_000, 1_000_000, 10_000_000),
            ],
        };
        // The prizes of each row share out all the buy-ins: 5 × 2,000 = 7,000 + 3,000, and 9 ×
        // 2,000 = 10,000 + 5,000 + 3,000. Five-player rows pay no third prize.
        GameInfo.ModeGameInfos[MODE_GAME.SITNGO] = new ModeGameInfo
        {
            Name = "Sit & Go",
            Id = (int)MODE_GAME.SITNGO,
            Avaiable = true,
            LastStake = 10,
            Stakes =
            [
                Tour(2_000, 5, 7_000, 3_000, 0), Tour(2_000, 9, 10_000, 5_000, 3_000),
                Tour(10_000, 5, 35_000, 15_000, 0), Tour(10_000, 9, 50_000, 25_000, 15_000),
                Tour(50_000, 5, 175_000, 75_000, 0), Tour(50_000, 9, 250_000, 125_000, 75_000),
            ],
        };
        // The time left is in seconds: 2 days and 5 hours make 190,800.
        GameInfo.EventInfo = new EventInfo { Name = "Mega Table", MinBet = 500, FirstBonus = 1_000_000, TimeRemain = 2 * 86_400 + 5 * 3_600 };
        GameInfo.LeaguesInfo.MyRank = 23;
        GameInfo.LeaguesInfo.TimeRemain = 2 * 86_400 + 5 * 3_600;
        GameInfo.ChallengesInfo.Clear();
        // Ids 0 and 1 are done and 2 to 4 in progress, so both states appear.
        for (var i = 0; i < 5; i++)
            GameInfo.ChallengesInfo[i] = new ChallengeInfo { Id = i, Status = i < 2 ? ChallengeInfo.STATUS.DONE : ChallengeInfo.STATUS.IN_PROGRESS };
        GameInfo.BuddyInfo.RequestFriends.Add(new FriendInfo());
    }

    /// <summary>The lobby's data with the longest name and amounts in the trillions.</summary>
    public static void FillExtremes()
    {
        GameInfo.MyProfile.Name = LongName;
        GameInfo.MyProfile.Money = 7_345_678_901_234;
        GameInfo.MyProfile.Gold = 2_500_000_000_000;
        GameInfo.MyProfile.Ticket = 123_456;
        // Fill doesn't set the countdown below, so it outlasts a later Fill.
        GameInfo.PlayersOnline = 1_234_567;
        // The instant video's longest countdown: a hundred hours.
        GameInfo.WatchAdsCooldownTime = 360_000_000;
    }

    /// <summary>A new player's lobby: nothing in the wallet, no modes offered yet, no challenges, no buddy requests,
    /// no league rank and nobody online.</summary>
    public static void FillEmpty()
    {
        var me = GameInfo.MyProfile;
        me.Money = 0;
        me.Gold = 0;
        me.Ticket = 0;
        // Experience equal to the level's own threshold means no progress within the level; after
        // Fill that is 5,000, with 7,500 needed for the next.
        me.CurrentEXP = me.CurentLevelRequireEXP;
        GameInfo.PlayersOnline = 0;
        GameInfo.ModeGameInfos.Clear();
        GameInfo.ChallengesInfo.Clear();
        GameInfo.BuddyInfo.RequestFriends.Clear();
        GameInfo.LeaguesInfo.MyRank = 0;
    }

    /// <summary>Stakes and buy-ins in the trillions, for a player as rich as <see cref="FillExtremes"/> makes them.</summary>
    public static void FillTrillionStakes()
    {
        const long t = 1_000_000_000_000;
        // Changes the entries FillFeatures made, so it can't follow FillEmpty, which removes them.
        var holdem = GameInfo.ModeGameInfos[MODE_GAME.HOLDEM];
        // Buy-ins here are 200 to 2,000 times SB; the largest, 10,000 trillion, still fits a long.
        holdem.Stakes = [Cash(t / 100, 2 * t, 20 * t), Cash(t / 10, 20 * t, 200 * t), Cash(t, 200 * t, 2_000 * t), Cash(5 * t, 1_000 * t, 10_000 * t)];
        holdem.LastStake = t / 10;
        var sitAndGo = GameInfo.ModeGameInfos[MODE_GAME.SITNGO];
        sitAndGo.Stakes =
        [
            Tour(t, 5, 3 * t + 500_000_000_000, 1_500_000_000_000, 0),
            Tour(t, 9, 5 * t, 2_500_000_000_000, 1_500_000_000_000),
            Tour(999_999_999_999_999, 9, 4_999_999_999_999_995, 2_499_999_999_999_997, 1_499_999_999_999_998),
        ];
        sitAndGo.LastStake = t;
    }

    private static Stake Cash(long sb, long min, long max) => new() { SB = sb, MinBuyin = min, MaxBuyin = max };

    /// <summary>
    /// The buy-in is fixed, so minimum and maximum equal it. SB is a thousandth by integer
    /// division: 2,000 gives 2, and below 1,000 it would be 0.
    /// </summary>
    private static Stake Tour(long buyIn, int players, long first, long second, long third) => new()
    {
        BuyIn = buyIn,
        MinBuyin = buyIn,
        MaxBuyin = buyIn,
        SB = buyIn / 1000,
        NumPlayer = players,
        Money1st = first,
        Money2st = second,
        Money3st = third,
    };
}
