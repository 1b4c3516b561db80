/*
 * Checks the timing rules of the audio controller: clicks are delayed and merged, other effects
 * play at once and hold clicks back, and loops repeat until stopped. The tests ask for sounds,
 * move the game's time forward with Run or Step, and read what the world's sound recorder has
 * logged. The sound setting and the controller are reached through statics, so the class belongs
 * to the shared-state collection.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Settings;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Client.Tests.Shell.Res;

[Collection(SharedStateCollection.Name)]
public sealed class AudioControllerTests : IDisposable
{
    private const string Click = DATA_RESOURCES.AUDIO.EFFECT_CLICK;
    private const string Warning = DATA_RESOURCES.AUDIO.EFFECT_WARNING;
    private const string OverTime = DATA_RESOURCES.AUDIO.EFFECT_OVERTIME;

    private readonly ShellWorld _game = new();

    private static AudioController Audio => GameController.AudioController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_burst_of_clicks_sounds_once_a_moment_after_the_last()
    {
        for (int i = 0; i < 3; i++)
        {
            Audio.PlayOneShot(Click);
            _game.Run(0.03);
        }
        // The loop runs 0.03 seconds after its last click too, so that is taken off to get the
        // moment of the click.
        double last = _game.Now - 0.03;
        _game.Run(0.5);

        var click = Assert.Single(_game.Sound.Plays);
        Assert.Equal(Click, click.Path);
        // The clicks come 0.03 apart, less than the 0.07 wait, so each one restarts it. The
        // margins allow for time moving in whole frames.
        Assert.InRange(click.At - last, 0.07 - ShellWorld.Frame, 0.07 + 2 * ShellWorld.Frame);
    }

    [Fact]
    public void An_effect_plays_at_once_and_silences_the_click_waiting_and_the_clicks_just_after_it()
    {
        Audio.PlayOneShot(Click);
        _game.Step();
        Audio.PlayOneShot(Warning);
        // No time runs between the request and this check, so the warning cannot have been
        // delayed.
        Assert.Equal([Warning], _game.Sound.Played);

        _game.Run(0.03);
        // This click comes 0.03 seconds after the warning and is dropped, not postponed: half a
        // second later it still has not sounded.
        Audio.PlayOneShot(Click);
        _game.Run(0.5);
        Assert.Equal([Warning], _game.Sound.Played);

        // Once the hold is over, clicks sound again.
        Audio.PlayOneShot(Click);
        _game.Run(0.2);
        Assert.Equal([Warning, Click], _game.Sound.Played);
    }

    [Fact]
    public void Loops_repeat_per_start_and_end_after_their_current_play()
    {
        Audio.PlayLoopSoundEffect(OverTime);
        Audio.PlayLoopSoundEffect(OverTime);
        Assert.Equal(2, _game.Sound.Count(OverTime));
        // The clip can be looked up here because playing it has put it in the cache.
        double period = Audio.AudioClips[OverTime].Duration;

        _game.Run(period + 0.1);
        // Two starts played twice at once, and each repeats after one period: 2 + 2 = 4. The extra
        // 0.1 carries the run past the boundary.
        Assert.Equal(4, _game.Sound.Count(OverTime));

        // Both repetitions go on while the path stands in the list at all: two starts need two stops.
        Audio.StopLoopSoundEffect(OverTime);
        _game.Run(period);
        Assert.Equal(6, _game.Sound.Count(OverTime));
        Audio.StopLoopSoundEffect(OverTime);
        _game.Run(3 * period);
        Assert.Equal(6, _game.Sound.Count(OverTime));

        // What a stage switch does: every loop ends after its current play, whoever started it.
        Audio.PlayLoopSoundEffect(OverTime);
        Audio.PlayLoopSoundEffect(DATA_RESOURCES.AUDIO.EFFECT_SLOT_SPIN);
        Audio.StopAllLoopSoundEffect();
        _game.Run(3 * period);
        // One more start adds one play to the six, and the stop prevents its repetition.
        Assert.Equal(7, _game.Sound.Count(OverTime));
        Assert.Equal(1, _game.Sound.Count(DATA_RESOURCES.AUDIO.EFFECT_SLOT_SPIN));
        Assert.Empty(Audio.SoundEffectLoop);
    }

    [Fact]
    public void With_the_sound_off_nothing_plays_and_no_loop_starts()
    {
        Preference.Instance.DataGame.IsSound = false;
        Audio.PlayOneShot(Warning);
        Audio.PlayLoopSoundEffect(OverTime);
        Audio.PlayOneShot(Click);
        _game.Run(1);
        Assert.Empty(_game.Sound.Played);
        Assert.Empty(Audio.SoundEffectLoop);

        // The warning above did not hold clicks back: one right after the setting comes on sounds.
        Preference.Instance.DataGame.IsSound = true;
        Audio.PlayOneShot(Click);
        _game.Run(0.2);
        Assert.Equal([Click], _game.Sound.Played);
    }

    [Fact]
    public void A_path_without_a_clip_plays_nothing_and_is_not_cached()
    {
        const string missing = "Audios/Effect/no_such_sound";
        Assert.False(Audio.CheckClipExist(missing));
        Audio.PlayOneShot(missing);
        Audio.PlayLoopSoundEffect(missing);
        _game.Run(0.2);
        Assert.Empty(_game.Sound.Played);
        Assert.False(Audio.AudioClips.ContainsKey(missing));
        Assert.True(Audio.CheckClipExist(Click));
        Assert.True(Audio.AudioClips.ContainsKey(Click));
    }
}
