using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>An animation over time: a single value change or a sequence of them, with delay, loops and callbacks.</summary>
/// <remarks>
/// A tween starts on the frame after it is made, so that its clock counts from the moment it was asked for. It is
/// bound to the objects it animates and dies, without completing, when one of them is destroyed. Settings are made
/// with the fluent methods of <see cref="TweenSettings"/> before the tween first runs.
/// </remarks>
public abstract partial class Tween
{
    private bool _started;
    private int _cycle;
    private double _cycleTime;
    private bool _freshCycle;

    internal Tween(EngineObject? target, Ease ease)
    {
        Target = target;
        EaseKind = ease;
        Runner = TweenRunner.Launch(this, target);
    }

    internal TweenRunner Runner { get; }
    internal Sequence? Parent;
    internal long CreatedFrame;
    internal double Elapsed;
    internal EngineObject? Target;
    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType LoopKind;
    internal Ease EaseKind;
    internal Action? CompleteAction;
    internal Action? UpdateAction;

    /// <summary>Seconds of one round, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the first round starts.</summary>
    public float Delay => DelaySeconds;

    /// <summary>True once every round has played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed, by a call or because a target was destroyed.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>True while the tween is neither complete nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    internal bool Started => _started;

    /// <summary>Seconds from the start (delay included) to the end of the last round, infinite when endless.</summary>
    internal double FullDuration => LoopCount < 0 ? double.PositiveInfinity : DelaySeconds + Duration * Math.Max(1, LoopCount);

    /// <summary>The span a sequence gives the tween: an endless one plays a single round inside a sequence.</summary>
    internal double SpanInSequence => DelaySeconds + Duration * Math.Max(1, LoopCount);

    /// <summary>Stops the tween where it is, or first moves it to its end (running its callbacks) when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            if (LoopCount < 0)
            {
                // An endless tween completes the round it is in.
                Goto(DelaySeconds + Duration * (_cycle + 1.0), _cycle + 1, endless: false);
                if (!IsComplete)
                {
                    IsComplete = true;
                    Invoke(CompleteAction, "completion");
                }
            }
            else
                Goto(FullDuration);
        }
        MarkKilled();
    }

    internal virtual void MarkKilled() => IsKilled = true;

    /// <summary>Moves the tween to <paramref name="time"/> seconds after its start, delay included.</summary>
    internal void Goto(double time) => Goto(time, Math.Max(1, LoopCount), endless: LoopCount < 0);

    private void Goto(double time, int loops, bool endless)
    {
        if (IsKilled)
            return;
        if (time < DelaySeconds && !_started)
            return;
        double local = Math.Max(0, time - DelaySeconds);
        if (!_started)
        {
            _started = true;
            _cycle = 0;
            _cycleTime = 0;
            _freshCycle = true;
            Begin();
            if (IsKilled)
                return;
        }

        double duration = Duration;
        bool done;
        int cycle;
        double inCycle;
        if (duration <= 0)
        {
            cycle = endless ? 0 : loops - 1;
            inCycle = 0;
            done = !endless;
        }
        else if (!endless && local >= loops * duration)
        {
            cycle = loops - 1;
            inCycle = duration;
            done = true;
        }
        else
        {
            cycle = (int)Math.Floor(local / duration);
            inCycle = local - cycle * duration;
            done = false;
        }

        while (_cycle < cycle && !IsKilled)
        {
            Sweep(_cycle, _cycleTime, duration);
            _cycle++;
            _cycleTime = 0;
            _freshCycle = true;
            if (LoopKind == LoopType.Restart)
                Rewind(keepStarted: true);
        }
        while (_cycle > cycle && !IsKilled)
        {
            Sweep(_cycle, _cycleTime, 0);
            _cycle--;
            _cycleTime = duration;
        }
        if (IsKilled)
            return;
        Sweep(_cycle, _cycleTime, inCycle);
        _cycleTime = inCycle;
        if (IsKilled)
            return;

        Invoke(UpdateAction, "update");
        if (done && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteAction, "completion");
        }
        else if (!done)
            IsComplete = false;
    }

    private void Sweep(int cycle, double from, double to)
    {
        double duration = Duration;
        bool backwards = LoopKind == LoopType.Yoyo && cycle % 2 == 1;
        double playedFrom = backwards ? duration - from : from;
        double playedTo = backwards ? duration - to : to;
        bool fresh = _freshCycle && !backwards;
        _freshCycle = false;
        Play(playedFrom, playedTo, fresh);
    }

    /// <summary>The eased progress of a played time within one round.</summary>
    internal double Progress(double played)
    {
        double duration = Duration;
        return Easing.Evaluate(EaseKind, duration <= 0 ? 1 : played / duration);
    }

    /// <summary>Puts the tween back to its start without callbacks (a restarting loop, a rewinding sequence).</summary>
    internal void Rewind(bool keepStarted)
    {
        if (!_started)
            return;
        RewindContent();
        IsComplete = false;
        _cycleTime = 0;
        if (!keepStarted)
        {
            _cycle = 0;
            _freshCycle = true;
        }
    }

    /// <summary>Runs once when the first round begins, after the delay: value tweens take their start here.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the round between two played times (seconds from the round's start, later or earlier).</summary>
    private protected abstract void Play(double from, double to, bool freshRound);

    /// <summary>Shows the start of the round without running callbacks.</summary>
    private protected abstract void RewindContent();

    /// <summary>True when one of the objects the tween animates has been destroyed.</summary>
    internal virtual bool TargetGone => Target is not null && !Target.Exists();

    /// <summary>True when the tween animates <paramref name="obj"/> or a component of that node.</summary>
    internal virtual bool IsBoundTo(EngineObject obj) =>
        Target is not null && (ReferenceEquals(Target, obj) ||
                               (obj is Node node && Target is Component { IsDestroyed: false } component && component.Node == node));

    /// <summary>Adds the objects the tween animates to <paramref name="targets"/>.</summary>
    internal virtual void CollectTargets(List<EngineObject> targets)
    {
        if (Target is not null && !targets.Contains(Target))
            targets.Add(Target);
    }

    internal void Invoke(Action? action, string what)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception error)
        {
            Runner.Logger.LogError(error, "A tween's {What} callback failed", what);
        }
    }
}
