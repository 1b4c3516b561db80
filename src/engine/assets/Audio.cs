using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Assets;

/// <summary>Plays sounds by path over the host's sound output: one-shots and loops; silent without an output.</summary>
public sealed class Audio
{
    private readonly World _world;
    private readonly Dictionary<string, List<ISoundVoice>> _loops = new(StringComparer.Ordinal);
    private float _volume = 1;

    internal Audio(World world) => _world = world;

    /// <summary>The sound device; null plays nothing (and is no error).</summary>
    public ISoundOutput? Output { get; set; }

    /// <summary>The volume of every sound started from now on, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Plays the sound at <paramref name="path"/> once; a missing one is logged once and plays nothing.</summary>
    public ISoundVoice? Play(string path, float volume = 1)
    {
        var clip = _world.Resources.Sound(path);
        return clip is null ? null : Start(clip, loop: false, volume);
    }

    /// <summary>Starts a loop of the sound at <paramref name="path"/>; each start needs its own stop.</summary>
    public void StartLoop(string path)
    {
        var clip = _world.Resources.Sound(path);
        if (clip is null)
            return;
        if (!_loops.TryGetValue(path, out var voices))
            _loops[path] = voices = [];
        // Without an output the start is still counted, so that starts and stops stay paired.
        voices.Add(Start(clip, loop: true, 1) ?? SilentVoice.Instance);
    }

    /// <summary>Stops the earliest running start of the loop at <paramref name="path"/>.</summary>
    public void StopLoop(string path)
    {
        if (!_loops.TryGetValue(path, out var voices) || voices.Count == 0)
            return;
        var voice = voices[0];
        voices.RemoveAt(0);
        Stop(voice);
        if (voices.Count == 0)
            _loops.Remove(path);
    }

    /// <summary>Stops every loop.</summary>
    public void StopAllLoops()
    {
        foreach (var voices in _loops.Values)
            foreach (var voice in voices)
                Stop(voice);
        _loops.Clear();
    }

    /// <summary>How many starts of the loop at <paramref name="path"/> are running.</summary>
    public int LoopsOf(string path) => _loops.TryGetValue(path, out var voices) ? voices.Count : 0;

    private ISoundVoice? Start(SoundClip clip, bool loop, float volume)
    {
        if (Output is null)
            return null;
        try
        {
            return Output.Play(clip, loop, Math.Clamp(volume, 0, 1) * _volume);
        }
        catch (Exception error)
        {
            _world.Logger.LogError(error, "The sound {Path} could not be played", clip.Path);
            return null;
        }
    }

    private void Stop(ISoundVoice voice)
    {
        try
        {
            voice.Stop();
        }
        catch (Exception error)
        {
            _world.Logger.LogError(error, "A sound could not be stopped");
        }
    }

    private sealed class SilentVoice : ISoundVoice
    {
        public static readonly SilentVoice Instance = new();

        public bool IsPlaying => false;

        public void Stop() { }
    }
}
