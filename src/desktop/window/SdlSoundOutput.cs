using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using Tessaro.Engine.Assets;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Plays clips over one another through SDL audio streams on one device; silent when there is no device.</summary>
public sealed unsafe class SdlSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>A looped clip is queued again once less than this much of it is left to play.</summary>
    private const double LoopLowWaterSeconds = 0.5;

    private const string AlsaLibrary = "libasound.so.2";

    private readonly SDL_AudioDeviceID _device;
    private readonly SDL_AudioSpec _deviceSpec;
    private readonly List<Voice> _voices = [];

    private SdlSoundOutput(SDL_AudioDeviceID device, SDL_AudioSpec deviceSpec)
    {
        _device = device;
        _deviceSpec = deviceSpec;
    }

    /// <summary>True when no audio device could be opened: clips are accepted and not heard.</summary>
    public bool IsSilent => _device == 0;

    /// <summary>Opens the default playback device, or a silent output (logged, not an error) when there is none.</summary>
    public static SdlSoundOutput Open(ILogger log)
    {
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.LogInformation("No sound: {Reason}", SDL_GetError());
            return new SdlSoundOutput(0, default);
        }
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        SDL_AudioSpec format;
        int frames;
        if (device == 0 || !SDL_GetAudioDeviceFormat(device, &format, &frames))
        {
            log.LogInformation("No sound device: {Reason}", SDL_GetError());
            return new SdlSoundOutput(0, default);
        }
        return new SdlSoundOutput(device, format);
    }

    /// <summary>Keeps ALSA from writing its own lines to stderr when it finds no sound card; SDL's error says it once.</summary>
    private static void QuietAlsa()
    {
        // SDL opens the same library later, so the handler set here is the one it meets.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(AlsaLibrary, out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA's handler also takes the format's arguments; a handler that reads none of them may leave them out.
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    public ISoundVoice Play(SoundClip clip, bool loop, float volume)
    {
        if (IsSilent || clip.Samples.Length == 0)
            return SilentVoice.Instance;
        var source = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_S16LE : SDL_AudioFormat.SDL_AUDIO_S16BE,
            channels = clip.Channels,
            freq = clip.SampleRate,
        };
        var target = _deviceSpec;
        var stream = SDL_CreateAudioStream(&source, &target);
        if (stream is null)
            return SilentVoice.Instance;
        SDL_SetAudioStreamGain(stream, Math.Clamp(volume, 0, 1));
        if (!SDL_BindAudioStream(_device, stream))
        {
            SDL_DestroyAudioStream(stream);
            return SilentVoice.Instance;
        }
        var voice = new Voice(stream, clip, loop);
        voice.Queue();
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Tops up looped clips and frees finished ones; called once a frame.</summary>
    public void Pump()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.Loop && !voice.Stopped)
                voice.TopUp();
            if (!voice.IsPlaying)
            {
                voice.Free();
                _voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
            voice.Free();
        _voices.Clear();
        if (!IsSilent)
            SDL_CloseAudioDevice(_device);
    }

    private sealed class SilentVoice : ISoundVoice
    {
        public static readonly SilentVoice Instance = new();

        public bool IsPlaying => false;

        public void Stop()
        {
        }
    }

    private sealed class Voice(SDL_AudioStream* stream, SoundClip clip, bool loop) : ISoundVoice
    {
        private SDL_AudioStream* _stream = stream;

        public bool Loop { get; } = loop;

        public bool Stopped { get; private set; }

        private int ClipBytes => clip.Samples.Length * sizeof(short);

        public bool IsPlaying => !Stopped && _stream is not null
            && (SDL_GetAudioStreamQueued(_stream) > 0 || SDL_GetAudioStreamAvailable(_stream) > 0);

        public void Queue()
        {
            fixed (short* samples = clip.Samples)
                SDL_PutAudioStreamData(_stream, (IntPtr)samples, ClipBytes);
            if (!Loop)
                SDL_FlushAudioStream(_stream);
        }

        public void TopUp()
        {
            var lowWater = (int)(LoopLowWaterSeconds * clip.SampleRate * clip.Channels * sizeof(short));
            while (SDL_GetAudioStreamQueued(_stream) < lowWater)
                Queue();
        }

        public void Stop()
        {
            if (Stopped)
                return;
            Stopped = true;
            if (_stream is not null)
                SDL_ClearAudioStream(_stream);
        }

        public void Free()
        {
            if (_stream is null)
                return;
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            Stopped = true;
        }
    }
}
