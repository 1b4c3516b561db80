/*
 * Checks the values that the model records work out for the screens: profile statistics, table
 * modes, stake choice, challenge order and the defaults of new records. The tests build records,
 * read derived members and compare them. IndexBetAvaiable and IsMe also depend on the static
 * GameInfo.MyProfile, so the class resets GameInfo around each test and runs in the shared-state
 * collection. Holdem and SitNGo build the stake lists that the index tests count on.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Economy;
using Tessaro.Core.Model.Leagues;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Social.Identity;
using MODE = Tessaro.Core.Model.Table.ModeGameInfo.MODE_GAME;

namespace Tessaro.Client.Tests.Core.Model;

[Collection(SharedStateCollection.Name)]
public sealed class RecordTests : IDisposable
{
    public RecordTests() => GameInfo.Reset();

    public void Dispose() => GameInfo.Reset();

    /// <summary>
    /// The fill is (exp - current) / (next - current): (1500 - 1000) / (3000 - 1000) = 0.25. A span
    /// of zero or less reads as full, and experience past the next level is not capped: 3000 / 2000
    /// = 1.5.
    /// </summary>
    [Theory]
    [InlineData(1000, 3000, 1500, 0.25f)]
    [InlineData(1000, 1000, 1500, 1f)]
    [InlineData(1000, 900, 0, 1f)]
    [InlineData(1000, 3000, 4000, 1.5f)]
    public void Level_fill_is_the_share_of_the_level_span(long current, long next, long exp, float fill)
    {
        var profile = new Profile { CurentLevelRequireEXP = current, NextLevelRequireEXP = next, CurrentEXP = exp };
        Assert.Equal(fill, profile.LevelFill);
    }

    [Fact]
    public void Statistics_read_as_the_screen_shows_them()
    {
        var profile = new Profile
        {
            HandPlayed = 1234,
            BiggestPotWon = 12_345,
            Money = 2_500_000,
            WinRate = 42,
            FavoriteStakes = 500,
            TournamentsWon = 3,
            SNGWinRate = 10,
            ShootoutWinRate = 0,
            Besthand = Cards.Of("9s 4h 9d 4c 2s"),
        };

        // The favourite stake is shown as small and big blind, 500 and twice that. The two pair in
        // Besthand becomes a text key, which the function passed to Values turns into words.
        Assert.Equal(
            ["1,234", "$12.3K", "$2.5M", "text of TypeCard3", "42%", "$500/$1K", "3", "10%", "0%"],
            profile.Values(key => "text of " + key));
        Assert.Equal(9, profile.Types.Length);
        // A new player has no favourite stake yet.
        Assert.Equal(Profile.NoValue, new Profile().Values(key => key)[5]);
    }

    /// <summary>
    /// Null, an empty hand, and one with too few cards and an id outside the deck all read as
    /// NoValue instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new int[0])]
    [InlineData(new[] { 3, 200 })]
    public void A_missing_or_broken_best_hand_shows_no_value(int[]? besthand)
    {
        var values = new Profile { Besthand = besthand }.Values(key => key);
        Assert.Equal(Profile.NoValue, values[3]);
    }

    /// <summary>
    /// 7 and 0 name no mode of their own and fall back to EVENT, the same as 4.
    /// </summary>
    [Theory]
    [InlineData(2, MODE.HOLDEM)]
    [InlineData(3, MODE.SITNGO)]
    [InlineData(4, MODE.EVENT)]
    [InlineData(5, MODE.JUMP)]
    [InlineData(6, MODE.SHOOTOUT_BEGINNER)]
    [InlineData(7, MODE.EVENT)]
    [InlineData(0, MODE.EVENT)]
    public void Table_mode_numbers_map_to_modes(int id, MODE mode) =>
        Assert.Equal(mode, new TableInfo { ModeGameID = id }.ModeType);

    [Theory]
    [InlineData(200, 1)]
    [InlineData(300, 0)]
    [InlineData(500, 2)]
    public void Cash_stakes_are_found_by_small_blind(long unit, int index) =>
        Assert.Equal(index, Holdem(lastStake: 0).GetIndexStake(unit));

    /// <summary>
    /// 10,000 / 20 = 500. The stakes at 2 and 3 both match, and the first wins; SB is 10 there, so
    /// it is not what is compared.
    /// </summary>
    [Fact]
    public void Sit_and_go_stakes_are_found_by_a_twentieth_of_the_buy_in() =>
        Assert.Equal(2, SitNGo().GetIndexStake(500));

    /// <summary>
    /// The last stake, 500, needs 10,000 chips. With 5,000 the dearest within reach is 200, which
    /// needs 4,000, at index 1. With 1,000 none is within reach and the result is index 2, the last
    /// stake played.
    /// </summary>
    [Theory]
    [InlineData(5_000, 1)]
    [InlineData(20_000, 2)]
    [InlineData(1_000, 2)]
    public void The_offered_cash_stake_is_the_last_one_played_or_the_dearest_affordable(long chips, int index)
    {
        GameInfo.MyProfile.Money = chips;
        Assert.Equal(index, Holdem(lastStake: 500).IndexBetAvaiable);
    }

    /// <summary>
    /// The last stakes 10 and 2 each equal an SB in the list, yet neither they nor the chips move
    /// the index from 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1_000_000, 10)]
    [InlineData(3_000, 2)]
    public void The_offered_sit_and_go_stake_is_the_first(long chips, long lastStake)
    {
        GameInfo.MyProfile.Money = chips;
        var mode = SitNGo();
        mode.LastStake = lastStake;
        Assert.Equal(0, mode.IndexBetAvaiable);
    }

    [Fact]
    public void A_mode_without_stakes_offers_index_zero()
    {
        GameInfo.MyProfile.Money = 5_000;
        Assert.Equal(0, new ModeGameInfo { Id = (int)MODE.HOLDEM, LastStake = 100 }.IndexBetAvaiable);
        Assert.Equal(0, new ModeGameInfo { Id = (int)MODE.HOLDEM, Stakes = null! }.IndexBetAvaiable);
        Assert.Equal(0, new ModeGameInfo().GetIndexStake(100));
    }

    [Fact]
    public void Challenges_sort_weekly_then_hot_streaks_then_the_rest_and_received_last()
    {
        var weeklyDone = new ChallengeInfo { TimeType = ChallengeInfo.TIME_TYPE.WEEKLY, Status = ChallengeInfo.STATUS.DONE };
        var dailyHot = new ChallengeInfo { TimeType = ChallengeInfo.TIME_TYPE.DAILY, HotTreak = 2 };
        var daily = new ChallengeInfo { TimeType = ChallengeInfo.TIME_TYPE.DAILY };
        // Received overrides the rest: this one is weekly and would otherwise rank 0 like
        // weeklyDone.
        var received = new ChallengeInfo { TimeType = ChallengeInfo.TIME_TYPE.WEEKLY, Status = ChallengeInfo.STATUS.DONE_N_RECEIVE };
        Assert.Equal([0, 1, 2, 3], new[] { weeklyDone, dailyHot, daily, received }.Select(c => c.Priority));
    }

    [Fact]
    public void A_seat_is_mine_by_ordinal_id()
    {
        // No profile ID is set yet, so a seat without an ID must not pass for the player's own.
        Assert.False(new PlayerInfo().IsMe);
        GameInfo.MyProfile.ID = "abc";
        Assert.True(new PlayerInfo { ID = "abc" }.IsMe);
        Assert.False(new PlayerInfo { ID = "ABC" }.IsMe);
    }

    [Fact]
    public void New_records_start_with_their_stated_values()
    {
        var a = new PurchaseInfo();
        var b = new PurchaseInfo();
        Assert.NotEqual(a.TransID, b.TransID);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", a.TransID);

        var seat = new PlayerInfo();
        Assert.Equal((-1, ChipType.EMPTY, ""), (seat.IdGift, seat.ChipType, seat.Name));

        var leagues = new LeaguesInfo();
        Assert.All([leagues.PastPerformances.Count, leagues.LeaderBoard.Count, leagues.FriendInLeagues.Count], n => Assert.Equal(0, n));
        var buddies = new BuddyInfo();
        Assert.Empty(buddies.FriendInfos.Concat(buddies.RequestFriends).Concat(buddies.RecentPlayedWith).Concat(buddies.RecentLikedBy).Concat(buddies.FacebookFriendInfos));
        var bonus = new LuckyBonusInfo();
        Assert.True(bonus.SpinStakes is null && bonus.SpinDays is null && bonus.HelpValues is null);
    }

    private static ModeGameInfo Holdem(long lastStake) => new()
    {
        Id = (int)MODE.HOLDEM,
        LastStake = lastStake,
        Stakes =
        [
            new Stake { SB = 100, MinBuyin = 2_000 },
            new Stake { SB = 200, MinBuyin = 4_000 },
            new Stake { SB = 500, MinBuyin = 10_000 },
        ],
    };

    /// <summary>
    /// Equal buy-ins stand in pairs, so that a lookup can show which of two matches it takes.
    /// </summary>
    private static ModeGameInfo SitNGo() => new()
    {
        Id = (int)MODE.SITNGO,
        Stakes = [.. new long[] { 2_000, 2_000, 10_000, 10_000 }.Select(b => new Stake { SB = b / 1000, BuyIn = b, MinBuyin = b, MaxBuyin = b })],
    };
}
