using System.Drawing;

namespace Tessaro.Engine.Input;

/// <summary>What the widgets need from the window: text entry, the clipboard and the pointer's shape.</summary>
public interface IInputHost
{
    /// <summary>Starts text entry; <paramref name="area"/> (window pixels) is where an input method may place its window.</summary>
    void StartTextInput(RectangleF area);

    /// <summary>Ends text entry.</summary>
    void StopTextInput();

    /// <summary>The clipboard's text, or null.</summary>
    string? GetClipboardText();

    /// <summary>Puts text on the clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Shows the hand over something that can be pressed, the arrow otherwise.</summary>
    void SetHandCursor(bool hand);
}
