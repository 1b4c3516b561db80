namespace Tessaro.Engine.Assets;

/// <summary>The host's sound device: plays clips over one another.</summary>
public interface ISoundOutput
{
    /// <summary>Starts a clip; a looped one plays until its voice is stopped.</summary>
    ISoundVoice Play(SoundClip clip, bool loop, float volume);
}

/// <summary>One playing clip.</summary>
public interface ISoundVoice
{
    /// <summary>True until the clip has ended or been stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>Stops the clip.</summary>
    void Stop();
}
