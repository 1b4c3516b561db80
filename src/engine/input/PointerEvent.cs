using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Input;

/// <summary>What a pointer handler learns: where the pointer is, where it went down and how it moved, in canvas units.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointer) => Pointer = pointer;

    /// <summary>Which pointer: 0 is the mouse, others are fingers.</summary>
    public int Pointer { get; }

    /// <summary>The pointer's position on the canvas.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The node whose graphic the pointer is over, or null.</summary>
    public Node? Hovered { get; internal set; }

    /// <summary>True while the pointer is down.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>True once the pointer moved far enough to drag.</summary>
    public bool Dragging { get; internal set; }
}
