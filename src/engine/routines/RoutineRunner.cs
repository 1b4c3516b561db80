using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Routines;

/// <summary>Holds the running routines and resumes each when its wait is over.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _snapshot = [];

    internal RoutineRunner(World world) => _world = world;

    /// <summary>Routines that have not finished.</summary>
    public int Count => _running.Count(r => !r.IsDone);

    /// <summary>Starts a routine owned by <paramref name="owner"/>, running it to its first wait now.</summary>
    public Routine Start(object owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps) { StartedFrame = _world.Time.Frame };
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(object owner)
    {
        foreach (var routine in _running)
            if (ReferenceEquals(routine.Owner, owner))
                routine.IsDone = true;
    }

    /// <summary>Resumes the routines whose wait is over; with <paramref name="endOfFrame"/>, those waiting for it.</summary>
    internal void Resume(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var routine in _snapshot)
        {
            if (routine.IsDone || (routine.Current is EndOfFrameWait) != endOfFrame)
                continue;
            if (!endOfFrame && routine.StartedFrame == _world.Time.Frame && routine.Current is not EndOfFrameWait)
            {
                // Started during this frame's steps: it goes on no earlier than the next frame.
                continue;
            }
            if (IsDue(routine))
                Advance(routine);
        }
        _running.RemoveAll(r => r.IsDone);
    }

    private bool IsDue(Routine routine) => routine.Current switch
    {
        SecondsWait => _world.Time.Now >= routine.ResumeAt,
        UntilWait until => Check(routine, until.Condition),
        _ => true,
    };

    private bool Check(Routine routine, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception error)
        {
            _world.Logger.LogError(error, "Routine of {Owner} failed in its wait", routine.Owner);
            routine.IsDone = true;
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        try
        {
            if (!routine.Steps.MoveNext())
            {
                routine.IsDone = true;
                return;
            }
            routine.Current = routine.Steps.Current;
            if (routine.Current is SecondsWait seconds)
                routine.ResumeAt = _world.Time.Now + seconds.Duration;
        }
        catch (Exception error)
        {
            _world.Logger.LogError(error, "Routine of {Owner} failed", routine.Owner);
            routine.IsDone = true;
        }
    }
}
