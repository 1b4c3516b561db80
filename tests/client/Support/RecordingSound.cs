using Tessaro.Engine.Assets;

namespace Tessaro.Client.Tests.Support;

/// <summary>A sound output that notes each clip it is asked to play, with the game time of the request.</summary>
public sealed class RecordingSound : ISoundOutput
{
    private readonly List<string> _played = [];

    public Func<double> Clock { get; set; } = () => 0;

    public List<(string Path, double At)> Plays { get; } = [];

    public IReadOnlyList<string> Played => _played;

    public int Count(string path) => _played.Count(p => p == path);

    public void Clear()
    {
        _played.Clear();
        Plays.Clear();
    }

    public ISoundVoice Play(SoundClip clip, bool loop, float volume)
    {
        _played.Add(clip.Path);
        Plays.Add((clip.Path, Clock()));
        return new Voice();
    }

    private sealed class Voice : ISoundVoice
    {
        public bool IsPlaying => false;

        public void Stop()
        {
        }
    }
}
