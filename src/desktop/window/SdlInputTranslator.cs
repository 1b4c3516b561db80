/*
 * Maps one SDL event at a time to at most one engine event. Mouse positions are multiplied by the
 * pixel density and finger positions by the window's pixel size, so both properties must be
 * current before an event is translated. Fingers also carry state between calls: a press assigns a
 * pointer number, motion looks it up, and a lift or cancel releases it.
 */
using System.Numerics;
using SDL;
using Tessaro.Engine.Input;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Turns SDL's pointer, wheel, key and text events into the engine's input events, in window pixels.</summary>
internal sealed unsafe class SdlInputTranslator
{
    /// <summary>The engine's pointer for the mouse; fingers count up from the next one.</summary>
    public const int MousePointer = 0;

    /// <summary>
    /// Pointer number by SDL finger id, holding only fingers now down.
    /// </summary>
    private readonly Dictionary<ulong, int> _fingers = [];

    /// <summary>Window pixels per screen coordinate (2 on a high-density display).</summary>
    public float PixelDensity { get; set; } = 1;

    /// <summary>The window's size in pixels, by which finger positions (0 to 1) are scaled.</summary>
    public Vector2 PixelSize { get; set; }

    /// <summary>The engine's event for <paramref name="e"/>, or null when the engine has no use for it.</summary>
    public InputEvent? Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            // SDL also reports touches as mouse events under this id; they are dropped here, as
            // the finger cases below handle the same touch.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                return new PointerMove(MousePointer, Scale(e.motion.x, e.motion.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeftMouse(e.button):
                return new PointerDown(MousePointer, Scale(e.button.x, e.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeftMouse(e.button):
                return new PointerUp(MousePointer, Scale(e.button.x, e.button.y));
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL_TOUCH_MOUSEID:
                // A flipped wheel reports its amounts negated, so they are turned back: y of -1
                // becomes 1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                return new Wheel(Scale(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y) * flip);
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                return new PointerDown(FingerDown((ulong)e.tfinger.fingerID), Normalised(e.tfinger));
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                // Motion of a finger whose press was not seen has no pointer number and yields
                // nothing.
                return _fingers.TryGetValue((ulong)e.tfinger.fingerID, out var moving)
                    ? new PointerMove(moving, Normalised(e.tfinger))
                    : null;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // Removing the entry frees the number for a later finger; a cancelled touch ends
                // as a lifted one does.
                return _fingers.Remove((ulong)e.tfinger.fingerID, out var lifted)
                    ? new PointerUp(lifted, Normalised(e.tfinger))
                    : null;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                return new KeyDown(KeyOf(e.key.key), ModifiersOf(e.key.mod));
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                return PtrToStringUTF8(e.text.text, false) is { Length: > 0 } text ? new TextInput(text) : null;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var composing = PtrToStringUTF8(e.edit.text, false) ?? "";
                // Unlike entered text, an empty composition is passed on, which tells the engine
                // that nothing is being composed any more. A negative start puts the caret at the
                // end: "abc" with -1 gives 3.
                return new TextComposition(composing, e.edit.start < 0 ? composing.Length : e.edit.start);
            default:
                return null;
        }
    }

    /// <summary>The engine's key for an SDL key code; keys the widgets ignore map to <see cref="Key.Other"/>.</summary>
    public static Key KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.Other,
    };

    /// <summary>The engine's modifiers for SDL's.</summary>
    public static KeyModifiers ModifiersOf(SDL_Keymod mod)
    {
        // SDL's masks cover the left and right key together, so either sets the flag. Left Ctrl
        // with right Shift gives Control and Shift; other bits, such as Caps Lock, are dropped.
        var result = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            result |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            result |= KeyModifiers.Alt;
        if ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0)
            result |= KeyModifiers.Command;
        return result;
    }

    private static bool IsLeftMouse(in SDL_MouseButtonEvent button) =>
        button.which != SDL_TOUCH_MOUSEID && button.button == SDL_BUTTON_LEFT;

    private Vector2 Scale(float x, float y) => new Vector2(x, y) * PixelDensity;

    /// <summary>
    /// A finger at 0.5 across a window 1920 pixels wide lands at 960.
    /// </summary>
    private Vector2 Normalised(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, finger.y) * PixelSize;

    private int FingerDown(ulong finger)
    {
        // A repeated press of a finger already down keeps its number.
        if (_fingers.TryGetValue(finger, out var pointer))
            return pointer;
        // Takes the lowest free number above the mouse's, so the two never clash: with 1 and 3
        // held, the next finger gets 2.
        pointer = MousePointer + 1;
        while (_fingers.ContainsValue(pointer))
            pointer++;
        _fingers[finger] = pointer;
        return pointer;
    }
}
