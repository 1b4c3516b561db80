/*
 * Checks that a skeletal view plays named clips, built from tweens, on the bones of a node tree.
 * The constructor builds a figure with the bones Body and Arm, gives it three clips and spawns it;
 * the tests then call Play, run the world and read the bones, the playing clip and the log.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

public sealed class SkeletalViewTests
{
    private readonly TestLog _log = new();
    private readonly World _world;
    private readonly SkeletalView _dealer;

    public SkeletalViewTests()
    {
        _world = Worlds.Create(_log);
        var figure = new Node("Dealer").Add(new Node("Body"), new Node("Arm"));
        _dealer = figure.AddComponent(new SkeletalView()
            .AddClip("deal", v => Tween.Sequence()
                .Then(v.Bone("Arm").RotateTo(-40, 0.2f).SetEase(Ease.Linear))
                .Then(v.Bone("Arm").RotateTo(0, 0.2f).SetEase(Ease.Linear)))
            .AddClip("idle", v => v.Bone("Body").MoveYTo(4, 0.5f).SetLoops(1, LoopType.Yoyo))
            .AddClip("broken", v => v.Bone("Leg").ScaleTo(2, 0.1f)));
        _world.Spawn(figure);
    }

    [Fact]
    public void A_clip_plays_once_and_reports_its_end()
    {
        var ended = new List<string>();
        _dealer.ClipEnded = (track, clip) => ended.Add($"{track}:{clip}");
        _dealer.Play("deal");

        _world.Run(0.1);
        // Half of the first 0.2 s step has passed at a linear pace, so the arm is halfway to -40.
        Assert.Equal(-20, _dealer.Bone("Arm").Rotation, 2);
        Assert.Equal("deal", _dealer.Playing());
        // The total is now 0.45 s, past the clip's two steps of 0.2 s each.
        _world.Run(0.35);
        Assert.Equal(0, _dealer.Bone("Arm").Rotation);
        Assert.Null(_dealer.Playing());
        Assert.Equal(["0:deal"], ended);
    }

    [Fact]
    public void Tracks_play_side_by_side_and_a_new_clip_puts_the_old_ones_bones_back_at_rest()
    {
        _dealer.Play("idle", loop: true, track: 1);
        _dealer.Play("deal");
        // Track 1 is 0.1 s into its fourth half-second round, so the body is between its end
        // points and off its rest position.
        _world.Run(1.6);
        Assert.Equal("idle", _dealer.Playing(1)); // a looping clip goes on
        Assert.NotEqual(0, _dealer.Bone("Body").Position.Y);

        _dealer.Play("deal", track: 1);
        // No frame has run since Play, and the deal clip moves only the arm, so replacing idle
        // must itself have reset the body.
        Assert.Equal(Vector2.Zero, _dealer.Bone("Body").Position);
        Assert.Equal("deal", _dealer.Playing(1));
    }

    [Fact]
    public void An_unknown_clip_is_logged_once_and_a_broken_one_does_not_throw()
    {
        _dealer.Play("wave");
        _dealer.Play("wave");
        _dealer.Play("broken");
        _world.Run(0.2);

        Assert.Single(_log.Problems, p => p.Contains("wave"));
        Assert.Contains(_log.Problems, p => p.Contains("broken") && p.Contains("Leg"));
        Assert.Null(_dealer.Playing());
    }
}
