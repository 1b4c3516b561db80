/*
 * Checks that a StakeLocation marker stands over the slider knob of the stake its challenge needs,
 * for cash and Sit&Go stakes, and that its blur follows the chosen stake. Holdem and SitAndGo
 * write the stakes into the static GameInfo, and Place then creates a bar and a marker and returns
 * whether Setinfo could place it. Knob moves the real slider and measures its handle, so the
 * expected position comes from the widget itself and not from a copied formula.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;
using Tessaro.Social.Challenges;

namespace Tessaro.Client.Tests.Social.Challenges;

[Collection(SharedStateCollection.Name)]
public sealed class StakeLocationTests : IDisposable
{
    private readonly ShellWorld _game = new();

    public void Dispose() => _game.Dispose();

    private static void Holdem(params long[] blinds) => GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.HOLDEM] = new ModeGameInfo
    {
        Id = (int)ModeGameInfo.MODE_GAME.HOLDEM,
        Stakes = [.. blinds.Select(sb => new Stake { SB = sb, MinBuyin = sb * 20, MaxBuyin = sb * 200 })],
    };

    /// <summary>
    /// Each buy-in is entered twice, as Setinfo counts Sit&amp;Go levels by pairs, and SB holds the
    /// buy-in in thousands, the unit MinBet is compared in.
    /// </summary>
    private static void SitAndGo(params long[] buyIns) => GameInfo.ModeGameInfos[ModeGameInfo.MODE_GAME.SITNGO] = new ModeGameInfo
    {
        Id = (int)ModeGameInfo.MODE_GAME.SITNGO,
        Stakes = [.. buyIns.SelectMany(b => new[] { b, b }).Select(b => new Stake { BuyIn = b, MinBuyin = b, SB = b / 1000 })],
    };

    private (StakeLocation Marker, MySliderBar Bar, bool Placed) Place(long minBet, float max, ChallengeInfo.TABLE_TYPE type = ChallengeInfo.TABLE_TYPE.HOLDEM)
    {
        _game.Spawn(Kit.SliderBar(out var bar, 440, 0, max));
        // The marker starts without a parent; a successful Setinfo attaches it to the slider's
        // node.
        var marker = Game.World.Instantiate<StakeLocation>(DATA_RESOURCES.PREFAB.STAKELOCALTION, parent: null);
        bool placed = marker.Setinfo(new ChallengeInfo { Id = 1, MinBet = minBet, TableType = type }, bar);
        return (marker, bar, placed);
    }

    // Where the knob's middle stands at a value, in the track's own space from its left end.
    private static float Knob(MySliderBar bar, float value)
    {
        // Moves the slider for real, so read any other state of the bar before calling this.
        bar.value = value;
        bar.UpdateSlider(value);
        var track = bar.Slider.Node;
        // Local X is counted from the track's middle, so half the width is added: a handle in the
        // middle reads 0 and becomes Width / 2.
        return track.ToLocal(bar.Slider.Handle!.WorldPosition).X + track.Width / 2;
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(100, 1)]
    [InlineData(200, 2)]
    [InlineData(150, 2)] // Between two stakes: it counts from the next one up.
    [InlineData(900, 2)] // Above every stake: the last.
    public void A_cash_marker_stands_over_the_knob_of_the_first_stake_that_reaches_the_challenge(long minBet, float step)
    {
        Holdem(50, 100, 200);
        var (marker, bar, placed) = Place(minBet, 2);
        Assert.True(placed);
        // The positions compared below share one space only if the marker is a child of the track.
        Assert.Same(bar.Slider.Node, marker.Node.Parent);
        Assert.Equal(StakeLocation.Lift, marker.Node.Position.Y);
        Assert.Equal(Knob(bar, step), marker.Node.Position.X, 1);
    }

    [Fact]
    public void A_single_stake_puts_the_marker_at_the_start_and_a_sit_and_go_counts_its_levels_by_pairs()
    {
        Holdem(100);
        var (only, single, _) = Place(100, 0);
        Assert.True(float.IsFinite(only.Node.Position.X));
        Assert.Equal(Knob(single, 0), only.Node.Position.X, 1);

        SitAndGo(2_000, 10_000, 50_000);
        // The stakes are 2, 2, 10, 10, 50, 50; the bet of 10 is first reached at index 2, and 2 /
        // 2 is level 1.
        var (level, bar, placed) = Place(10, 2, ChallengeInfo.TABLE_TYPE.TOURNAMENT);
        Assert.True(placed);
        Assert.Equal(Knob(bar, 1), level.Node.Position.X, 1);
    }

    [Fact]
    public void A_second_marker_of_one_stake_stands_above_the_first()
    {
        Holdem(50, 100);
        var (first, bar, _) = Place(100, 1);
        var second = Game.World.Instantiate<StakeLocation>(DATA_RESOURCES.PREFAB.STAKELOCALTION, parent: null);
        Assert.True(second.Setinfo(new ChallengeInfo { Id = 2, MinBet = 100 }, bar, stacked: 1));
        Assert.Equal(first.Node.Position.X, second.Node.Position.X, 1);
        // Half a marker's height is the least rise accepted, so stacked markers may still overlap
        // in part.
        Assert.True(second.Node.Position.Y - first.Node.Position.Y >= first.Node.Size.Y / 2);
    }

    [Fact]
    public void A_challenge_whose_mode_is_not_listed_is_left_unplaced_and_the_blur_follows_the_chosen_stake()
    {
        Holdem(50, 100);
        GameInfo.ModeGameInfos.Remove(ModeGameInfo.MODE_GAME.SITNGO);
        Assert.False(Place(50, 1, ChallengeInfo.TABLE_TYPE.TOURNAMENT).Placed);

        var (cash, _, _) = Place(100, 1);
        // UpdateStatus takes the stake itself, not a slider index: 50 is below the needed 100 and
        // blurs the marker, while exactly 100 clears it.
        cash.UpdateStatus(50);
        Assert.True(cash.ImageBlur.ActiveSelf);
        cash.UpdateStatus(100);
        Assert.False(cash.ImageBlur.ActiveSelf);
    }
}
