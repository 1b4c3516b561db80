using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>Advances every running tween once a frame.</summary>
/// <remarks>
/// A tween runs in the world of the node it animates; one made without a node (a sequence, a counter) runs in the
/// current world of the thread: the one last created or stepped on it.
/// </remarks>
public sealed class TweenRunner
{
    [ThreadStatic] private static TweenRunner? s_current;

    private static readonly Predicate<Tween> s_finished = static t => t.IsKilled || t.IsComplete || t.Parent is not null;

    private readonly World _world;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _matches = [];

    internal TweenRunner(World world)
    {
        _world = world;
        s_current = this;
    }

    /// <summary>Tweens that run on their own (not inside a sequence) and have not ended.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in _running)
                if (tween.IsActive && tween.Parent is null)
                    count++;
            return count;
        }
    }

    internal ILogger Logger => _world.Logger;

    /// <summary>Makes this runner the one that tweens without a node in a world join.</summary>
    internal void MakeCurrent() => s_current = this;

    /// <summary>Kills the tweens that animate <paramref name="target"/> (or a component of that node).</summary>
    public int KillTweensOf(EngineObject target, bool complete = false)
    {
        _matches.Clear();
        foreach (var tween in _running)
            if (tween.Parent is null && tween.IsActive && tween.IsBoundTo(target))
                _matches.Add(tween);
        foreach (var tween in _matches)
            tween.Kill(complete);
        int count = _matches.Count;
        _matches.Clear();
        return count;
    }

    /// <summary>Kills every tween; safe to call from a tween's callback.</summary>
    public void KillAll()
    {
        foreach (var tween in _running.ToArray())
            tween.Kill();
        _running.Clear();
    }

    internal static TweenRunner Launch(Tween tween, EngineObject? target)
    {
        var runner = WorldOf(target)?.Tweens ?? s_current ??
                     throw new InvalidOperationException("A tween needs a world to run in; none was created on this thread.");
        tween.CreatedFrame = runner._world.Time.Frame;
        runner._running.Add(tween);
        return runner;
    }

    private static World? WorldOf(EngineObject? target) => target switch
    {
        Node { InWorld: true } node => node.World,
        Component { IsDestroyed: false } component when component.Node.InWorld => component.World,
        _ => null,
    };

    internal void Update(float delta)
    {
        s_current = this;
        long frame = _world.Time.Frame;
        // Tweens made during this pass (by callbacks) join the list and wait for the next frame.
        int count = _running.Count;
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsActive || tween.Parent is not null || tween.CreatedFrame == frame)
                continue;
            if (tween.TargetGone)
            {
                tween.Kill();
                continue;
            }
            tween.Elapsed += delta;
            tween.Goto(tween.Elapsed);
        }
        _running.RemoveAll(s_finished);
    }
}
