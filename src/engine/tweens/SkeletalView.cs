using System.Numerics;
using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Tweens;

/// <summary>A figure made of a few sprite nodes (its bones) with named clips built from tweens, played on tracks.</summary>
/// <remarks>
/// A clip is a function that builds a fresh tween over the bones each time it plays. Playing a clip on a track
/// stops the one playing there and puts the bones that it moved back into their rest pose, taken at the first play.
/// </remarks>
public sealed class SkeletalView : Component
{
    private readonly Dictionary<string, Func<SkeletalView, Tween>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (string Name, Tween Tween)> _tracks = [];
    private readonly Dictionary<Node, Pose> _rest = [];
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private readonly List<EngineObject> _moved = [];

    /// <summary>Runs with the track and the clip's name when a clip that does not loop has played to its end.</summary>
    public Action<int, string>? ClipEnded { get; set; }

    /// <summary>Adds a clip under <paramref name="name"/>; <paramref name="build"/> makes its tween over the bones.</summary>
    public SkeletalView AddClip(string name, Func<SkeletalView, Tween> build)
    {
        _clips[name] = build;
        return this;
    }

    /// <summary>The bone at a slash-separated path of names below the view's node.</summary>
    /// <exception cref="InvalidOperationException">No such bone: a clip that asks for it is a fault of its template.</exception>
    public Node Bone(string path) =>
        Node.Find(path) ?? throw new InvalidOperationException($"{Node.Path} has no bone '{path}'.");

    /// <summary>The name of the clip playing on <paramref name="track"/>, or null.</summary>
    public string? Playing(int track = 0) =>
        _tracks.TryGetValue(track, out var playing) && playing.Tween.IsActive ? playing.Name : null;

    /// <summary>Plays the clip <paramref name="clip"/> on <paramref name="track"/>, once or looping; an unknown name is logged once.</summary>
    public void Play(string clip, bool loop = false, int track = 0)
    {
        if (!_clips.TryGetValue(clip, out var build))
        {
            if (_unknown.Add(clip))
                World.Logger.LogWarning("{View} has no clip {Clip}", this, clip);
            return;
        }
        Stop(track);
        if (_rest.Count == 0)
            TakeRestPose(Node);
        Tween tween;
        try
        {
            tween = build(this);
        }
        catch (Exception error)
        {
            World.Logger.LogError(error, "{View} could not build its clip {Clip}", this, clip);
            return;
        }
        if (loop)
            tween.SetLoops(-1, tween.LoopKind);
        else
            tween.OnComplete(() => ClipEnded?.Invoke(track, clip));
        if (tween is Sequence && tween.Target is null)
            tween.BindTo(this);
        _tracks[track] = (clip, tween);
    }

    /// <summary>Stops the clip on <paramref name="track"/> and puts the bones it moved back at rest.</summary>
    public void Stop(int track = 0)
    {
        if (!_tracks.Remove(track, out var playing))
            return;
        playing.Tween.Kill();
        _moved.Clear();
        playing.Tween.CollectTargets(_moved);
        foreach (var target in _moved)
            if (target is Node bone && _rest.TryGetValue(bone, out var pose) && bone.Exists())
                pose.ApplyTo(bone);
    }

    /// <summary>Stops every track.</summary>
    public void StopAll()
    {
        foreach (var track in _tracks.Keys.ToArray())
            Stop(track);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy() => StopAll();

    private void TakeRestPose(Node node)
    {
        _rest[node] = new Pose(node.Position, node.Scale, node.Rotation, node.RotationY, node.Size);
        foreach (var child in node.Children)
            TakeRestPose(child);
    }

    private readonly record struct Pose(Vector2 Position, Vector2 Scale, float Rotation, float RotationY, Vector2 Size)
    {
        public void ApplyTo(Node node)
        {
            node.Position = Position;
            node.Scale = Scale;
            node.Rotation = Rotation;
            node.RotationY = RotationY;
            node.Size = Size;
        }
    }
}
