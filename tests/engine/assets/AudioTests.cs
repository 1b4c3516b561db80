/*
 * Tests the world's audio against a recording device in place of a sound card. The sound file is
 * written to a temporary folder and played through World.Audio, first with no output set and then
 * with the device attached. Device keeps each play together with the Voice it returned, so the
 * test can see which voice was stopped later.
 */
using Tessaro.Engine.Assets;

namespace Tessaro.Engine.Tests.Assets;

public sealed class AudioTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tessaro-audio-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed class Device : ISoundOutput
    {
        /// <summary>
        /// Kept in call order; the test refers to plays by their index here.
        /// </summary>
        public List<(string Path, bool Loop, float Volume, Voice Voice)> Played { get; } = [];

        public ISoundVoice Play(SoundClip clip, bool loop, float volume)
        {
            var voice = new Voice();
            Played.Add((clip.Path, loop, volume, voice));
            return voice;
        }
    }

    private sealed class Voice : ISoundVoice
    {
        public bool IsPlaying { get; private set; } = true;

        public void Stop() => IsPlaying = false;
    }

    [Fact]
    public void One_shots_and_counted_loops_go_to_the_output_and_nothing_breaks_without_one()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Audios/Effect"));
        var wav = new byte[] { 82, 73, 70, 70, 40, 0, 0, 0, 87, 65, 86, 69, 102, 109, 116, 32, 16, 0, 0, 0, 1, 0, 1, 0,
            64, 31, 0, 0, 128, 62, 0, 0, 2, 0, 16, 0, 100, 97, 116, 97, 4, 0, 0, 0, 1, 0, 2, 0 };
        File.WriteAllBytes(Path.Combine(_root, "Audios/Effect/over_time.wav"), wav);
        var world = Worlds.Create();
        world.UseAssets(_root);
        var audio = world.Audio;

        // These three calls must leave nothing behind: the device's list below starts with the
        // next one-shot, and the loop count starts from zero.
        audio.Play("Audios/Effect/over_time"); // no output yet: silent
        audio.StartLoop("Audios/Effect/over_time");
        audio.StopLoop("Audios/Effect/over_time");

        var device = new Device();
        audio.Output = device;
        audio.Volume = 0.5f;
        audio.Play("Audios/Effect/over_time", 0.5f);
        audio.StartLoop("Audios/Effect/over_time");
        audio.StartLoop("Audios/Effect/over_time");
        Assert.Equal(2, audio.LoopsOf("Audios/Effect/over_time"));

        // Index 0 is the one-shot, and 1 and 2 are the two loops. A stop ends one start, so the
        // second loop plays on.
        audio.StopLoop("Audios/Effect/over_time");
        Assert.False(device.Played[1].Voice.IsPlaying); // the earliest start stops first
        Assert.True(device.Played[2].Voice.IsPlaying);
        audio.StopAllLoops();
        Assert.False(device.Played[2].Voice.IsPlaying);

        // The recorded volume is the product of the two: 0.5 for the call times 0.5 for the whole
        // output gives 0.25.
        Assert.Equal((false, 0.25f), (device.Played[0].Loop, device.Played[0].Volume));
        Assert.True(device.Played[1].Loop);
        Assert.Equal(0, audio.LoopsOf("Audios/Effect/over_time"));
    }
}
