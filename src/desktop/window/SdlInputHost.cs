/*
 * Gives the engine text entry, clipboard access and a pointer shape for one SDL window. Both
 * system cursors are created once in the constructor and kept until disposal, so switching shape
 * only picks between them. The pixel density is asked for at each start of text entry, so a
 * changed density takes effect then.
 */
using System.Drawing;
using SDL;
using Tessaro.Engine.Input;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Text entry, the clipboard and the pointer's shape, through SDL.</summary>
internal sealed unsafe class SdlInputHost : IInputHost, IDisposable
{
    private readonly SDL_Window* _window;
    private readonly Func<float> _pixelDensity;
    private readonly SDL_Cursor* _hand;
    private readonly SDL_Cursor* _arrow;
    /// <summary>
    /// Null until the first call, so that call sets a cursor whichever shape it asks for.
    /// </summary>
    private bool? _showingHand;

    public SdlInputHost(SDL_Window* window, Func<float> pixelDensity)
    {
        _window = window;
        _pixelDensity = pixelDensity;
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        _arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
    }

    public void StartTextInput(RectangleF area)
    {
        // The engine speaks window pixels; SDL places the input method's window in screen coordinates.
        var density = Math.Max(_pixelDensity(), float.Epsilon);
        // Position is cut to whole units and size rounded up: at density 2, x 101 and width 31
        // become 50 and 16.
        var rect = new SDL_Rect
        {
            x = (int)(area.X / density),
            y = (int)(area.Y / density),
            w = (int)MathF.Ceiling(area.Width / density),
            h = (int)MathF.Ceiling(area.Height / density),
        };
        SDL_SetTextInputArea(_window, &rect, 0);
        SDL_StartTextInput(_window);
    }

    public void StopTextInput() => SDL_StopTextInput(_window);

    /// <summary>
    /// An empty clipboard text is reported as null.
    /// </summary>
    public string? GetClipboardText() => SDL_GetClipboardText() is { Length: > 0 } text ? text : null;

    public void SetClipboardText(string text) => SDL_SetClipboardText(text);

    public void SetHandCursor(bool hand)
    {
        if (_showingHand == hand)
            return;
        _showingHand = hand;
        var cursor = hand ? _hand : _arrow;
        // A cursor SDL could not create is null; the shape on show then stays.
        if (cursor is not null)
            SDL_SetCursor(cursor);
    }

    public void Dispose()
    {
        if (_hand is not null)
            SDL_DestroyCursor(_hand);
        if (_arrow is not null)
            SDL_DestroyCursor(_arrow);
    }
}
