using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui;

/// <summary>Plays named clips on a node: each clip is a callback that builds its animation (tweens) when played.</summary>
/// <remarks>Clips know nothing of how they animate; a clip's stop callback kills what it started.</remarks>
public sealed class Animations : Component
{
    private readonly Dictionary<string, (Action<Node> Play, Action<Node>? Stop)> _clips = new(StringComparer.Ordinal);

    /// <summary>The clip last played and not stopped, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Registers a clip; <paramref name="stop"/> runs when another clip starts or <see cref="Stop"/> is called.</summary>
    public Animations Add(string name, Action<Node> play, Action<Node>? stop = null)
    {
        _clips[name] = (play, stop);
        return this;
    }

    /// <summary>True when a clip of that name is registered.</summary>
    public bool Has(string name) => _clips.ContainsKey(name);

    /// <summary>Stops the current clip and plays <paramref name="name"/>; an unknown name is logged.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            World.Logger.LogError("{Node} has no animation {Clip}", Node.Path, name);
            return;
        }
        Stop();
        Current = name;
        try
        {
            clip.Play(Node);
        }
        catch (Exception error)
        {
            World.Logger.LogError(error, "Animation {Clip} of {Node} failed", name, Node.Path);
        }
    }

    /// <summary>Stops the current clip.</summary>
    public void Stop()
    {
        if (Current is null)
            return;
        var stop = _clips[Current].Stop;
        Current = null;
        try
        {
            stop?.Invoke(Node);
        }
        catch (Exception error)
        {
            World.Logger.LogError(error, "Stopping an animation of {Node} failed", Node.Path);
        }
    }
}
