/*
 * Checks where a StakeLocation marker lands on a slider bar and when its blur shows. A test first
 * writes its stakes into the static GameInfo.ModeGameInfos, then Place spawns a bar and a marker
 * and calls Setinfo, which finds the challenge's stake there. The stakes must therefore be set
 * before Place is called. The class belongs to a shared xUnit collection, whose tests do not run
 * in parallel with each other, because that static data outlives a single test.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Social.Challenges;

namespace Tessaro.Client.Tests.Social;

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

    private (StakeLocation Marker, MySliderBar Bar) Place(long minBet, float max, ChallengeInfo.TABLE_TYPE type = ChallengeInfo.TABLE_TYPE.HOLDEM)
    {
        var node = _game.Spawn(Kit.SliderBar(out var bar, 440, 0, max));
        var marker = BaseController.InstantiatePrefab<StakeLocation>(DATA_RESOURCES.PREFAB.STAKELOCALTION)!;
        node.Add(marker.Node);
        marker.Setinfo(new ChallengeInfo { Id = 1, MinBet = minBet, TableType = type }, bar);
        return (marker, bar);
    }

    [Fact]
    public void A_marker_sits_along_the_slider_by_its_stake_and_a_single_stake_puts_it_at_the_start()
    {
        Holdem(50, 100, 200);
        var (third, bar) = Place(200, 2);
        var track = bar.Slider.Node;
        // With stakes 50, 100 and 200 the bet of 200 has index 2 on a slider ending at 2, so the
        // marker stands 2/2 of the track width past its start.
        Assert.Equal(track.Position.X + StakeLocation.StartOffset + track.Width, third.Node.Position.X, 3);
        Assert.Equal(StakeLocation.Lift, third.Node.Position.Y);

        Holdem(100);
        var (only, single) = Place(100, 0);
        Assert.Equal(single.Slider.Node.Position.X + StakeLocation.StartOffset, only.Node.Position.X, 3);
        // The slider runs from 0 to 0 here, and dividing index by maximum would give 0/0, which is
        // NaN.
        Assert.True(float.IsFinite(only.Node.Position.X));
    }

    [Fact]
    public void A_challenge_whose_mode_is_not_listed_is_left_unplaced_and_the_blur_follows_the_chosen_stake()
    {
        Holdem(50, 100);
        GameInfo.ModeGameInfos.Remove(ModeGameInfo.MODE_GAME.SITNGO);
        var node = _game.Spawn(Kit.SliderBar(out var bar, 440, 0, 1));
        var marker = BaseController.InstantiatePrefab<StakeLocation>(DATA_RESOURCES.PREFAB.STAKELOCALTION)!;
        Assert.False(marker.Setinfo(new ChallengeInfo { MinBet = 50, TableType = ChallengeInfo.TABLE_TYPE.TOURNAMENT }, bar));

        var (cash, _) = Place(100, 1);
        cash.UpdateStatus(50);
        Assert.True(cash.ImageBlur.ActiveSelf);
        cash.UpdateStatus(100);
        Assert.False(cash.ImageBlur.ActiveSelf);
    }
}
