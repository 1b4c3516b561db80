/*
 * Feeds hand-built SDL events to SdlInputTranslator and compares the engine events that come back,
 * without opening a window. Events that the engine must not see come back as null. Mouse positions
 * are multiplied by PixelDensity, while finger positions are fractions of the window and are
 * multiplied by PixelSize. The translator remembers fingers between calls, so the order of events
 * matters in the finger test.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Tessaro.Desktop.Window;
using Tessaro.Engine.Input;

namespace Tessaro.Desktop.Tests.Window;

public sealed unsafe class SdlInputTranslatorTests
{
    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling in the button member
    /// also sets the type that tells events apart. The default mouse id is an ordinary mouse, not
    /// SDL's touch mouse.
    /// </summary>
    private static SDL_Event MouseButton(SDL_EventType type, byte button, float x, float y, SDL_MouseID which = (SDL_MouseID)1) =>
        new() { button = new SDL_MouseButtonEvent { type = type, which = which, button = button, x = x, y = y } };

    private static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y) =>
        new() { tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)id, x = x, y = y } };

    private static SDL_Event KeyPress(SDL_Keycode key, SDL_Keymod mod) =>
        new() { key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = key, mod = mod } };

    [Fact]
    public void Mouse_positions_are_scaled_to_pixels_and_only_the_real_left_button_counts()
    {
        var translator = new SdlInputTranslator { PixelDensity = 2 };

        Assert.Equal(new PointerDown(0, new Vector2(20, 40)),
            translator.Translate(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 10, 20)));
        Assert.Equal(new PointerUp(0, new Vector2(20, 40)),
            translator.Translate(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 1, 10, 20)));
        // Button 3 is the right button in SDL, and it gives no pointer event.
        Assert.Null(translator.Translate(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 3, 10, 20)));

        // A touch also arrives as a made-up mouse click; the finger events carry it, so it must not count twice.
        Assert.Null(translator.Translate(MouseButton(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 10, 20, SDL3.SDL_TOUCH_MOUSEID)));
    }

    [Fact]
    public void Fingers_get_their_own_pointers_apart_from_the_mouse_and_scale_to_the_window()
    {
        var translator = new SdlInputTranslator { PixelSize = new Vector2(1000, 500) };

        // Finger id 0 equals the mouse's pointer number, so SDL's ids can't be passed on as they
        // are without mixing up the two.
        var first = Assert.IsType<PointerDown>(translator.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 0, 0.5f, 0.5f)));
        var second = Assert.IsType<PointerDown>(translator.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.25f, 1)));
        // Half of 1000 by 500 is (500, 250). The second finger, at (0.25, 1), lands on (250, 500),
        // the bottom edge.
        Assert.Equal(new Vector2(500, 250), first.Pixel);
        Assert.Equal(new Vector2(250, 500), second.Pixel);
        Assert.NotEqual(SdlInputTranslator.MousePointer, first.Pointer);
        Assert.NotEqual(SdlInputTranslator.MousePointer, second.Pointer);
        Assert.NotEqual(first.Pointer, second.Pointer);

        // The pointer number given at finger down must stay the same through moves until the
        // finger is lifted.
        Assert.Equal(new PointerMove(second.Pointer, new Vector2(0, 0)),
            translator.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 77, 0, 0)));
        Assert.Equal(new PointerUp(first.Pointer, new Vector2(500, 250)),
            translator.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 0, 0.5f, 0.5f)));
        // This finger was lifted just before, so it no longer has a pointer and a late motion
        // yields nothing.
        Assert.Null(translator.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 0, 0.5f, 0.5f)));
    }

    [Fact]
    public void A_flipped_wheel_scrolls_the_same_way_as_a_plain_one()
    {
        var translator = new SdlInputTranslator { PixelDensity = 2 };
        SDL_Event Wheel(SDL_MouseWheelDirection direction) => new()
        {
            wheel = new SDL_MouseWheelEvent
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL,
                which = (SDL_MouseID)1,
                x = 0,
                y = 1,
                direction = direction,
                mouse_x = 5,
                mouse_y = 6,
            },
        };

        // The mouse position (5, 6) doubles to (10, 12) at density 2, but the scroll amount stays
        // unscaled.
        Assert.Equal(new Wheel(new Vector2(10, 12), new Vector2(0, 1)),
            translator.Translate(Wheel(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL)));
        // SDL marks a wheel whose values are reversed as flipped, so the sign is turned back: 1
        // becomes -1.
        Assert.Equal(new Wheel(new Vector2(10, 12), new Vector2(0, -1)),
            translator.Translate(Wheel(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED)));
    }

    /// <summary>
    /// Left and right modifier keys fall together into one flag, and the keypad's Enter counts as
    /// Enter. A key without a counterpart, such as F5, still arrives, as Other.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, Key.V, KeyModifiers.Control)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NONE, Key.Enter, KeyModifiers.None)]
    [InlineData(SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_RSHIFT | SDL_Keymod.SDL_KMOD_LALT, Key.Left, KeyModifiers.Shift | KeyModifiers.Alt)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LGUI, Key.C, KeyModifiers.Command)]
    [InlineData(SDL_Keycode.SDLK_F5, SDL_Keymod.SDL_KMOD_NONE, Key.Other, KeyModifiers.None)]
    public void Keys_map_to_the_engines_keys(SDL_Keycode key, SDL_Keymod mod, Key expected, KeyModifiers modifiers) =>
        Assert.Equal(new KeyDown(expected, modifiers), new SdlInputTranslator().Translate(KeyPress(key, mod)));

    [Fact]
    public void Committed_and_composing_text_arrive_as_unicode()
    {
        var translator = new SdlInputTranslator();
        // SDL hands over text as UTF-8 that ends in a zero byte, so the terminator is written out
        // here; without it, a reader would run past the buffer.
        var bytes = Encoding.UTF8.GetBytes("déjà 王\0");
        // Native memory does not move, so the raw pointer in the events stays valid without
        // pinning. It must be freed by hand, and only after the last Translate.
        var text = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        try
        {
            bytes.CopyTo(new Span<byte>(text, bytes.Length));
            Assert.Equal(new TextInput("déjà 王"), translator.Translate(new SDL_Event
            {
                text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = text },
            }));
            // The caret counts characters, not bytes: 2 stands after "dé", which takes three bytes
            // in UTF-8.
            Assert.Equal(new TextComposition("déjà 王", 2), translator.Translate(new SDL_Event
            {
                edit = new SDL_TextEditingEvent { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = text, start = 2 },
            }));
        }
        finally
        {
            NativeMemory.Free(text);
        }
    }
}
