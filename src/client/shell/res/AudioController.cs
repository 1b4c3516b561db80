using Tessaro.Core.Settings;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Routines;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Res;

/// <summary>The sound service: one-shot effects, looped effects, and clicks that give way to any other sound.</summary>
/// <remarks>
/// A click or a scroll tick waits a moment before it sounds, so that a burst sounds once and an effect played at the
/// same moment wins. Every effect obeys the player's sound setting, read at each start.
/// </remarks>
public sealed class AudioController : BaseController
{
    private const string Click = DATA_RESOURCES.AUDIO.EFFECT_CLICK;
    private const string Scroll = DATA_RESOURCES.AUDIO.EFFECT_SCROLL;
    private const float ScrollWait = 0.01f;

    /// <summary>The wait before a click sounds, and the time an effect holds clicks back.</summary>
    public float timeWaitClickButton = 0.07f;

    /// <summary>Every clip loaded so far, by resource path.</summary>
    public readonly Dictionary<string, SoundClip> AudioClips = [];

    /// <summary>One entry per looped effect started and not yet stopped.</summary>
    public readonly List<string> SoundEffectLoop = [];

    private bool haveOtherSoundPlay;
    private Routine? _pending;

    private static bool SoundOn => Preference.Instance.DataGame.IsSound;

    /// <summary>True when the clip is cached or can be loaded, which then caches it.</summary>
    public bool CheckClipExist(string audioName)
    {
        if (AudioClips.ContainsKey(audioName))
            return true;
        if (Game.Resources.Sound(audioName) is not { } clip)
            return false;
        AudioClips[audioName] = clip;
        return true;
    }

    /// <summary>Plays a clip once; clicks and scroll ticks wait and give way, any other effect plays at once.</summary>
    public void PlayOneShot(string audioName)
    {
        if (!CheckClipExist(audioName) || !SoundOn)
            return;
        switch (audioName)
        {
            case Click:
                Delayed(Click, timeWaitClickButton);
                break;
            case Scroll:
                Delayed(Scroll, ScrollWait);
                break;
            default:
                haveOtherSoundPlay = true;
                Game.World.Audio.Play(audioName);
                Restart(HoldClicks());
                break;
        }
    }

    /// <summary>Starts a looped effect; it repeats until stopped, never cut off in mid-play.</summary>
    public void PlayLoopSoundEffect(string audioName)
    {
        if (!CheckClipExist(audioName) || !SoundOn)
            return;
        SoundEffectLoop.Add(audioName);
        StartRoutine(Repeat(audioName));
    }

    /// <summary>Stops one start of a looped effect; it ends after its current play.</summary>
    public void StopLoopSoundEffect(string audioName) => SoundEffectLoop.Remove(audioName);

    /// <summary>Stops every looped effect; each ends after its current play.</summary>
    public void StopAllLoopSoundEffect() => SoundEffectLoop.Clear();

    private void Delayed(string clip, float wait)
    {
        if (haveOtherSoundPlay)
            return;
        haveOtherSoundPlay = false;
        Restart(PlayAfter(clip, wait));
    }

    private void Restart(IEnumerator<Wait?> wait)
    {
        StopRoutine(_pending);
        _pending = StartRoutine(wait);
    }

    private IEnumerator<Wait?> PlayAfter(string clip, float wait)
    {
        yield return Wait.Seconds(wait);
        if (!haveOtherSoundPlay)
            Game.World.Audio.Play(clip);
    }

    private IEnumerator<Wait?> HoldClicks()
    {
        yield return Wait.Seconds(timeWaitClickButton);
        haveOtherSoundPlay = false;
    }

    private IEnumerator<Wait?> Repeat(string audioName)
    {
        var clip = AudioClips[audioName];
        while (SoundEffectLoop.Contains(audioName))
        {
            Game.World.Audio.Play(audioName);
            yield return Wait.Seconds(clip.Duration);
        }
    }
}
