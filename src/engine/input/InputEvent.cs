using System.Numerics;

namespace Tessaro.Engine.Input;

/// <summary>One event from the host, in window pixels with y down as windows report them.</summary>
public abstract record InputEvent;

/// <summary>A finger or the mouse's left button went down; <paramref name="Pointer"/> tells touches apart (0 is the mouse).</summary>
public sealed record PointerDown(int Pointer, Vector2 Pixel) : InputEvent;

/// <summary>A finger or the mouse moved.</summary>
public sealed record PointerMove(int Pointer, Vector2 Pixel) : InputEvent;

/// <summary>A finger or the mouse's left button went up.</summary>
public sealed record PointerUp(int Pointer, Vector2 Pixel) : InputEvent;

/// <summary>The wheel turned; positive <paramref name="Delta"/>.Y scrolls up (content moves down).</summary>
public sealed record Wheel(Vector2 Pixel, Vector2 Delta) : InputEvent;

/// <summary>A key went down (repeats included).</summary>
public sealed record KeyDown(Key Key, KeyModifiers Modifiers) : InputEvent;

/// <summary>Committed text from the keyboard or an input method.</summary>
public sealed record TextInput(string Text) : InputEvent;

/// <summary>An input method's composition in progress, with the caret inside it.</summary>
public sealed record TextComposition(string Text, int Caret) : InputEvent;

/// <summary>Keys the widgets act on.</summary>
public enum Key
{
    /// <summary>A key the widgets ignore.</summary>
    Other,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

/// <summary>Modifier keys held with a key.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Command = 8,
}
