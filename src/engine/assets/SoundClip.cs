namespace Tessaro.Engine.Assets;

/// <summary>A decoded sound: 16-bit samples, interleaved when there is more than one channel.</summary>
public sealed record SoundClip(string Path, short[] Samples, int Channels, int SampleRate)
{
    /// <summary>Length in seconds.</summary>
    public double Duration => Samples.Length / (double)(Channels * SampleRate);
}
