/*
 * Backs the input host with three properties that hold only the latest state, not a history of
 * calls. A test may set Clipboard itself to supply text for pasting; the text input area is
 * dropped.
 */
using System.Drawing;
using Tessaro.Engine.Input;

namespace Tessaro.Engine.Tests;

/// <summary>A window stand-in that records what the widgets asked of it.</summary>
internal sealed class FakeHost : IInputHost
{
    public string? Clipboard { get; set; }

    public bool Hand { get; private set; }

    public bool TextInput { get; private set; }

    public void StartTextInput(RectangleF area) => TextInput = true;

    public void StopTextInput() => TextInput = false;

    public string? GetClipboardText() => Clipboard;

    public void SetClipboardText(string text) => Clipboard = text;

    public void SetHandCursor(bool hand) => Hand = hand;
}
