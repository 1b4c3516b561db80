/*
 * Meets the sound and input interfaces with empty input methods and a clipboard that reads as
 * null. Play throws instead, as it has no voice to return, so drawing must not start a sound.
 */
using System.Drawing;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Input;

namespace Tessaro.Desktop.Tests.Window;

/// <summary>Sound and input hosts that do nothing, for drawing the game offscreen.</summary>
public sealed class SilentHost : ISoundOutput, IInputHost
{
    public ISoundVoice Play(SoundClip clip, bool loop, float volume) => throw new InvalidOperationException("no sound offscreen");

    public void StartTextInput(RectangleF area)
    {
    }

    public void StopTextInput()
    {
    }

    public string? GetClipboardText() => null;

    public void SetClipboardText(string text)
    {
    }

    public void SetHandCursor(bool hand)
    {
    }
}
