/*
 * Checks tweens and sequences as the world runs them: timing, end values, loops, callbacks,
 * killing and the cost of a frame. Most tests spawn a node, start tweens on it or on its
 * components, run the world for a number of seconds and read the node's state. Those tweens need
 * no further calls, since running the world advances them and finished or killed ones drop out of
 * its Tweens count. Errors thrown by callbacks go to the shared test log, which is handed to the
 * world when it is created.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private readonly TestLog _log = new();
    private readonly World _world;

    public TweenTests() => _world = Worlds.Create(_log);

    private Node Spawn(string name = "Card") => _world.Spawn(new Node(name));

    [Fact]
    public void A_move_counts_from_the_frame_after_it_was_asked_for_and_ends_exactly()
    {
        var card = Spawn();
        int completions = 0;
        var move = card.MoveTo(new Vector2(100, 0), 1).OnComplete(() => completions++);

        _world.Run(0.5);
        Assert.Equal(75, card.Position.X, 2); // out-quad by default: three quarters at half time

        _world.Run(0.5);
        Assert.Equal(new Vector2(100, 0), card.Position);
        Assert.True(move.IsComplete);
        _world.Run(0.5);
        // Running on past the end must not raise the completion again, and the finished tween is
        // no longer held by the world.
        Assert.Equal(1, completions);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void Each_kind_of_tween_reaches_its_target()
    {
        var card = Spawn();
        card.Position = new Vector2(10, 10);
        var tint = card.AddComponent(new Tint { Color = new SKColor(255, 0, 0, 255) });
        var group = card.AddComponent(new Group());
        float value = 0;
        Vector2 vector = default;

        card.RotateTo(720, 0.2f);
        card.TurnTo(-90, 0.2f);
        card.ScaleTo(1.1f, 0.2f);
        card.SizeTo(new Vector2(30, 40), 0.2f);
        // MoveBy is relative: from (10, 10) it ends at (15, 5).
        card.MoveBy(new Vector2(5, -5), 0.2f);
        tint.FadeTo(0, 0.2f);
        group.FadeTo(0.5f, 0.2f);
        group.FillTo(1, 0.2f);
        Tween.Value(2, 4, 0.2f, v => value = v);
        Tween.Value(Vector2.Zero, Vector2.One, 0.2f, v => vector = v);
        // The run is longer than the 0.2 s tweens, so they have all ended and the results can be
        // compared exactly.
        _world.Run(0.3);

        Assert.Equal(720, card.Rotation); // the plain way counts whole turns
        Assert.Equal(-90, card.RotationY);
        Assert.Equal(new Vector2(1.1f), card.Scale);
        Assert.Equal(new Vector2(30, 40), card.Size);
        Assert.Equal(new Vector2(15, 5), card.Position);
        Assert.Equal(new SKColor(255, 0, 0, 0), tint.Color); // a fade keeps the hue
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal(1, group.Fill);
        Assert.Equal(4, value);
        Assert.Equal(Vector2.One, vector);

        tint.ColorTo(new SKColor(0, 0, 255, 128), 0.2f);
        card.RotateTo(350, 0.2f, shortest: true);
        _world.Run(0.3);
        Assert.Equal(new SKColor(0, 0, 255, 128), tint.Color);
        Assert.Equal(710, card.Rotation); // 720 → 350 the short way is 10° back
    }

    [Fact]
    public void A_world_move_lands_on_the_canvas_point_under_a_scaled_parent()
    {
        var parent = Spawn("Parent");
        parent.Scale = new Vector2(2);
        var chip = parent.Add(new Node("Chip"));
        chip.MoveWorldTo(new Vector2(300, 200), 0.3f);
        // The delay keeps this second move of the same node clear of the first, which ends at 0.3
        // s. It ends at 0.8 s, within the 0.85 s run in total.
        chip.MoveLocalTo(new Vector2(0, 0), 0.3f).SetDelay(0.5f);

        _world.Run(0.35);
        Assert.Equal(300, chip.WorldPosition.X, 3);
        Assert.Equal(200, chip.WorldPosition.Y, 3);
        _world.Run(0.5);
        // Local (0, 0) is the parent's own position whatever its scale, so the two world positions
        // must meet.
        Assert.True(Vector2.Distance(parent.WorldPosition, chip.WorldPosition) < 1e-3f);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_timeline_order()
    {
        var card = Spawn();
        var glow = Spawn("Glow");
        var events = new List<string>();
        var flip = Tween.Sequence()
            .Wait(0.5f)
            .Call(() => events.Add($"wait over {_world.Time.Now:0.00}"))
            .Then(card.MoveXTo(10, 0.5f).SetEase(Ease.Linear))
            .With(glow.ScaleTo(2, 0.25f).SetEase(Ease.Linear))
            .Call(() => events.Add($"end {_world.Time.Now:0.00}"))
            .Insert(0.25f, () => events.Add($"inserted {_world.Time.Now:0.00}"));
        // The wait and the move take 0.5 s each. The scale runs beside the move and is shorter,
        // and callbacks take no time, so the total is 1.
        Assert.Equal(1, flip.Duration);
        double start = _world.Time.Now;

        _world.Run(0.75);
        // At 0.75 s the card is halfway through its move, while the glow, which started with it at
        // 0.5 s and takes 0.25 s, has just finished.
        Assert.Equal(5, card.Position.X, 3);
        Assert.Equal(new Vector2(2), glow.Scale);

        _world.Run(0.3);
        Assert.Equal(10, card.Position.X);
        // The inserted callback was added last but runs first, because its place on the timeline
        // is 0.25 s.
        Assert.Equal(
            [$"inserted {start + 0.25:0.00}", $"wait over {start + 0.5:0.00}", $"end {start + 1:0.00}"],
            events);
        Assert.True(flip.IsComplete);
    }

    [Fact]
    public void A_card_flip_turns_edge_on_shows_its_face_and_lies_flat_on_time()
    {
        // Back until the half turn, face from then on; flat and at rest half a second after the delay.
        var card = Spawn();
        card.RotationY = -180;
        bool face = false;
        Tween.Sequence()
            .Wait(1)
            .Then(card.TurnTo(-90, 0.2f))
            .Call(() => face = true)
            .Then(card.TurnTo(0, 0.2f))
            .With(card.ScaleTo(1.05f, 0.2f))
            .Then(card.ScaleTo(1, 0.1f).SetEase(Ease.Linear));

        // The first turn lasts from 1 s to 1.2 s, so at 1.15 s the callback that shows the face is
        // still to come.
        _world.Run(1.15);
        Assert.False(face);
        // At 1.25 s the second turn and the growth have begun but not ended, so the scale lies
        // strictly between its two values.
        _world.Run(0.1);
        Assert.True(face);
        Assert.True(card.Scale.X is > 1 and < 1.05f);
        // At 1.4 s the card is flat and at its largest; the last 0.1 s brings it back to normal
        // size.
        _world.Run(0.15);
        Assert.Equal(0, card.RotationY);
        Assert.Equal(1.05f, card.Scale.X, 4);
        _world.Run(0.1);
        Assert.Equal(Vector2.One, card.Scale);
    }

    [Fact]
    public void Steps_passed_in_one_frame_all_run_in_order_and_each_starts_from_where_the_last_ended()
    {
        var chip = Spawn();
        var events = new List<string>();
        Tween.Sequence()
            .Then(chip.MoveXTo(10, 0.001f))
            .Call(() => events.Add($"a {chip.Position.X}"))
            .Then(chip.MoveBy(new Vector2(5, 0), 0.001f))
            .Call(() => events.Add($"b {chip.Position.X}"));

        // One frame is far longer than the two 0.001 s moves together, so the whole sequence
        // passes in this step.
        _world.Step(Worlds.Frame);

        // The second move gives 15 and not 5, so it took its starting point when its turn came,
        // not when it was created at position 0.
        Assert.Equal(["a 10", "b 15"], events);
        Assert.Equal(15, chip.Position.X);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 1.05, 0, true)]
    [InlineData(LoopType.Yoyo, 3, 1.55, 10, true)]
    [InlineData(LoopType.Restart, 3, 1.6, 10, true)]
    [InlineData(LoopType.Restart, 3, 0.75, 5, false)]
    [InlineData(LoopType.Yoyo, -1, 0.75, 5, false)]
    [InlineData(LoopType.Yoyo, -1, 100.25, 5, false)]
    public void Loops_end_where_their_last_round_ends(LoopType type, int loops, double seconds, float x, bool complete)
    {
        var ring = Spawn();
        // A round takes 0.5 s. Two yoyo rounds end back at 0, and three end at 10. After 0.75 s
        // the second round is half done, which gives 5 in either direction. At 100.25 s, 200
        // rounds have passed and the next is halfway forward, so the endless case also shows that
        // no error builds up.
        var tween = ring.MoveXTo(10, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        _world.Run(seconds);
        Assert.Equal(x, ring.Position.X, 3);
        Assert.Equal(complete, tween.IsComplete);
    }

    [Fact]
    public void A_pulsing_sequence_runs_its_leading_callback_on_each_forward_round()
    {
        var ring = Spawn();
        var tint = ring.AddComponent(new Tint());
        int whites = 0;
        Tween.Sequence()
            .Call(() =>
            {
                whites++;
                tint.Color = SKColors.White;
            })
            .Then(tint.FadeTo(0.5f, 1).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);

        _world.Run(0.5);
        Assert.Equal(1, whites);
        // The fade goes from 255 to half of that in one second, so halfway the alpha is about 191.
        // The range leaves room for rounding.
        Assert.InRange(tint.Color.Alpha, 190, 192);
        _world.Run(1); // half way back
        // The backward round passes the callback's place at the start without running it; only the
        // next forward round, from 2 s on, raises the count.
        Assert.Equal(1, whites);
        Assert.InRange(tint.Color.Alpha, 190, 192);
        _world.Run(1); // half way through the next forward round
        Assert.Equal(2, whites);
    }

    [Fact]
    public void Destroying_the_node_kills_its_tweens_and_the_sequences_that_hold_them()
    {
        var card = Spawn();
        bool completed = false, called = false;
        var move = card.MoveTo(new Vector2(100, 0), 1).OnComplete(() => completed = true);
        // The callback stands behind the scale step, so it would run at 0.5 s. The card is
        // destroyed at 0.25 s, which leaves the sequence unfinished.
        var sequence = Tween.Sequence().Then(card.ScaleTo(2, 0.5f)).Call(() => called = true);

        _world.Run(0.25);
        card.Destroy();
        _world.Run(1);

        Assert.False(card.Exists());
        // Killing is not completing: both tweens are marked as killed, and neither the completion
        // handler nor the later step runs.
        Assert.True(move.IsKilled);
        Assert.True(sequence.IsKilled);
        Assert.False(completed);
        Assert.False(called);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void A_tween_goes_on_while_its_node_is_inactive()
    {
        var card = Spawn();
        card.MoveXTo(10, 0.5f);
        card.SetActive(false);
        _world.Run(0.6);
        Assert.Equal(10, card.Position.X);
    }

    [Fact]
    public void Kill_stops_where_it_is_or_completes_when_asked()
    {
        var card = Spawn();
        var stopped = 0;
        var plain = card.MoveXTo(100, 1).OnComplete(() => stopped++);
        _world.Run(0.5);
        plain.Kill();
        float where = card.Position.X;
        _world.Run(1);
        // A plain kill leaves the card where it was and does not raise the completion.
        Assert.Equal(where, card.Position.X);
        Assert.Equal(0, stopped);

        int finished = 0;
        var spin = card.RotateBy(-360, 2).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => finished++);
        _world.Run(3);
        // After 3 s the spin is one and a half rounds in. Rounds do not add up, so the angle is
        // -180 and not -540.
        Assert.Equal(-180, card.Rotation, 2); // each round restarts from the first round's start
        // An endless tween has no last round to jump to, so completing it means the end of the
        // current one, at -360.
        spin.Kill(complete: true);
        Assert.Equal(-360, card.Rotation, 3); // the endless spin finishes the round it was in
        Assert.Equal(1, finished);
        Assert.True(spin.IsComplete);
    }

    [Fact]
    public void KillTweens_of_a_node_also_kills_those_of_its_components_and_its_sequences()
    {
        var card = Spawn();
        var other = Spawn("Other");
        var tint = card.AddComponent(new Tint());
        var fade = tint.FadeTo(0, 1);
        var flip = Tween.Sequence().Wait(0.1f).Then(card.TurnTo(-90, 0.2f));
        var elsewhere = other.MoveXTo(10, 1);

        // The fade on the component counts as one and the sequence as one; the turn held inside
        // the sequence is not counted by itself.
        Assert.Equal(2, card.KillTweens());

        Assert.True(fade.IsKilled);
        Assert.True(flip.IsKilled);
        Assert.True(elsewhere.IsActive);
        card.MoveXTo(5, 0.1f);
        // No time has passed since the move was started, so it is the completing kill that puts
        // the card at 5.
        Assert.Equal(1, card.KillTweens(complete: true));
        Assert.Equal(5, card.Position.X);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var card = Spawn();
        card.MoveXTo(10, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        card.ScaleTo(2, 0.1f);
        // The setter throws on its first call. The tween would last several frames, but the log
        // below holds just one error for it, beside the one from the completion handler.
        Tween.Value(0, 1, 0.1f, _ => throw new InvalidOperationException("setter"));

        _world.Run(0.2);

        // The scale tween shares its frames with both failures and must still arrive.
        Assert.Equal(new Vector2(2), card.Scale);
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Contains(_log.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void A_counter_reaches_its_64_bit_end_exactly_and_never_runs_backwards()
    {
        var seen = new List<long>();
        Tween.Count(0, 9_000_000_000_000, 0.5f, seen.Add);
        Assert.Empty(seen); // until its first update the text keeps what it showed

        _world.Run(0.6);
        Assert.Equal(9_000_000_000_000, seen[^1]);
        // The list equals its sorted copy, so no value is lower than the one before it.
        Assert.Equal(seen.Order(), seen);
        // Half a second is about 30 frames, so more than 20 values shows that the counter moved
        // step by step instead of jumping to its end.
        Assert.True(seen.Count > 20);

        long last = 0;
        // The distance between these two ends does not fit in a long, and OutBack goes past its
        // target: halfway it stands at about 1.088 of the way. A value that wrapped round would
        // turn negative and fail the lower bound of 0 below.
        Tween.Count(long.MinValue, long.MaxValue, 0.2f, v => last = v).SetEase(Ease.OutBack);
        _world.Run(0.1);
        Assert.InRange(last, 0, long.MaxValue); // past half way, and no overflow from the overshoot
        _world.Run(0.2);
        Assert.Equal(long.MaxValue, last);
    }

    [Fact]
    public void A_callback_that_kills_every_tween_ends_the_frame_cleanly()
    {
        var card = Spawn();
        // KillAll is called from a completion handler, that is, while the world is still working
        // through its tweens.
        card.MoveXTo(10, 0.1f).OnComplete(_world.Tweens.KillAll);
        var later = card.ScaleTo(2, 1);
        // This adds a tween from inside a callback at 0.05 s. It would run until 0.15 s, so it is
        // among those killed at 0.1 s.
        Tween.After(0.05f, () => card.MoveYTo(5, 0.1f));

        _world.Run(0.2);

        Assert.True(later.IsKilled);
        Assert.Equal(0, _world.Tweens.Count);
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_running_tween_allocates_nothing_in_a_steady_frame()
    {
        var card = Spawn();
        card.AddComponent(new Tint()); // a component's per-frame steps must not allocate either
        card.MoveXTo(100, 1).SetLoops(-1, LoopType.Yoyo);
        Tween.Sequence().Then(card.ScaleTo(2, 0.3f)).Then(card.RotateTo(90, 0.3f)).SetLoops(-1);
        // The first second lets one-time costs, such as compiling methods and growing lists, fall
        // outside the measurement.
        _world.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The measured second also holds loop boundaries: the sequence takes 0.6 s a round and
        // starts again at 1.2 s and 1.8 s. The counter covers this thread alone, so tests running
        // on others do not disturb it.
        _world.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
