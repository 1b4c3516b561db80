using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>A timeline of tweens, waits and callbacks, read left to right: <c>Wait(d).Then(a).With(b).Call(f)</c>.</summary>
/// <remarks>
/// <see cref="Then"/> places a tween at the end, <see cref="With"/> beside the last one placed, <see cref="Insert(float, Tween)"/>
/// at a given time. A callback runs when the timeline plays past it forwards. The sequence dies when an object that
/// any of its tweens animates is destroyed. Its ease is linear unless set.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = [];
    private float _duration;
    private float _lastStart;

    internal Sequence() : base(null, Ease.Linear) { }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>Appends <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Then(Tween tween) => Place(_duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the step placed last.</summary>
    public Sequence With(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0, time), tween);

    /// <summary>Appends a pause of <paramref name="seconds"/>.</summary>
    public Sequence Wait(float seconds)
    {
        EnsureEditable();
        _duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Appends a callback at the end of the timeline.</summary>
    public Sequence Call(Action action) => Insert(_duration, action);

    /// <summary>Places a callback at <paramref name="time"/> seconds from the start.</summary>
    public Sequence Insert(float time, Action action)
    {
        EnsureEditable();
        time = Math.Max(0, time);
        Add(new Step(time, null, action));
        _lastStart = time;
        _duration = Math.Max(_duration, time);
        return this;
    }

    private Sequence Place(float time, Tween tween)
    {
        EnsureEditable();
        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.Started || tween.IsKilled)
            throw new InvalidOperationException("Only a new tween that is in no other sequence can be placed.");
        tween.Parent = this;
        if (tween.LoopCount < 0)
            tween.LoopCount = 1; // an endless tween would hold the timeline forever: it plays one round
        Add(new Step(time, tween, null));
        _lastStart = time;
        _duration = Math.Max(_duration, (float)(time + tween.SpanInSequence));
        return this;
    }

    private void Add(Step step)
    {
        // Kept in start order; steps that start together keep the order in which they were placed.
        int index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > step.Start)
            index--;
        _steps.Insert(index, step);
    }

    private void EnsureEditable()
    {
        if (Started || IsKilled)
            throw new InvalidOperationException("A sequence cannot change once it runs.");
    }

    private protected override void Begin() { }

    private protected override void Play(double from, double to, bool freshRound)
    {
        double duration = Duration;
        double easedFrom = freshRound ? -1 : Warp(from, duration);
        double easedTo = Warp(to, duration);
        if (easedTo >= easedFrom)
            Forwards(easedFrom, easedTo);
        else
            Backwards(easedFrom, easedTo);
    }

    private double Warp(double played, double duration) => duration <= 0 ? played : Progress(played) * duration;

    private void Forwards(double from, double to)
    {
        for (int i = 0; i < _steps.Count && !IsKilled; i++)
        {
            var step = _steps[i];
            if (step.Tween is null)
            {
                if (step.Start > from && step.Start <= to)
                    Invoke(step.Action, "sequence");
                continue;
            }
            double end = step.Start + step.Tween.SpanInSequence;
            if (end >= from && step.Start <= to && !step.Tween.IsKilled)
                step.Tween.Goto(Math.Clamp(to - step.Start, 0, step.Tween.SpanInSequence));
        }
    }

    private void Backwards(double from, double to)
    {
        for (int i = _steps.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var step = _steps[i];
            if (step.Tween is null || step.Tween.IsKilled)
                continue;
            double end = step.Start + step.Tween.SpanInSequence;
            if (step.Start <= from && end >= to)
                step.Tween.Goto(Math.Clamp(to - step.Start, 0, step.Tween.SpanInSequence));
        }
    }

    private protected override void RewindContent()
    {
        for (int i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween?.Rewind(keepStarted: false);
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var step in _steps)
            step.Tween?.MarkKilled();
    }

    internal override bool TargetGone
    {
        get
        {
            if (base.TargetGone)
                return true;
            for (int i = 0; i < _steps.Count; i++)
                if (_steps[i].Tween is { } tween && tween.TargetGone)
                    return true;
            return false;
        }
    }

    internal override bool IsBoundTo(EngineObject obj)
    {
        if (base.IsBoundTo(obj))
            return true;
        foreach (var step in _steps)
            if (step.Tween is { } tween && tween.IsBoundTo(obj))
                return true;
        return false;
    }

    internal override void CollectTargets(List<EngineObject> targets)
    {
        base.CollectTargets(targets);
        foreach (var step in _steps)
            step.Tween?.CollectTargets(targets);
    }

    private readonly record struct Step(float Start, Tween? Tween, Action? Action);
}
