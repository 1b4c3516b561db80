using System.Drawing;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Input;

/// <summary>Queues the host's input events and hands them to the widgets at the start of a frame.</summary>
/// <remarks>
/// Presses go to the topmost graphic under the pointer that takes them, in drawing order, honouring masks,
/// groups that let presses through, and inactive nodes; the handler is the nearest component on that node or
/// its ancestors. A graphic with no handler above it still swallows the press, so a dim backdrop blocks.
/// </remarks>
public sealed class InputSystem
{
    /// <summary>How far, in units, a pointer travels before a press becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 8;

    private const int Mouse = 0;

    private readonly World _world;
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Node> _roots = [];
    private readonly Dictionary<int, PointerState> _pointers = [];
    private readonly List<IKeyboardFocus> _focusables = [];
    private bool _hand;

    internal InputSystem(World world) => _world = world;

    private sealed class PointerState(int pointer)
    {
        public readonly PointerEvent Event = new(pointer);
        public Node? Hover;
        public IPointerUpHandler? Up;
        public IPointerClickHandler? Click;
        public IDragHandler? Drag;
        public bool EligibleForClick;
    }

    /// <summary>The window's text entry, clipboard and cursor; null when there is no window.</summary>
    public IInputHost? Host { get; set; }

    /// <summary>The component that has the keyboard, or null.</summary>
    public IKeyboardFocus? Focused { get; private set; }

    /// <summary>Keys pressed while nothing has the keyboard (Escape to close a dialog, say).</summary>
    public Signal<KeyDown> UnhandledKey { get; } = new();

    /// <summary>The node the mouse is over, or null.</summary>
    public Node? Hovered => _pointers.TryGetValue(Mouse, out var mouse) ? mouse.Hover : null;

    /// <summary>Queues an event from the host; it reaches the widgets at the start of the next frame.</summary>
    public void Push(InputEvent e) => _queue.Enqueue(e);

    /// <summary>Converts window pixels (y down) to canvas units (y up).</summary>
    public Vector2 PixelToCanvas(Vector2 pixel) =>
        new(pixel.X / _world.PixelsPerUnit, _world.CanvasSize.Y - pixel.Y / _world.PixelsPerUnit);

    /// <summary>Converts canvas units (y up) to window pixels (y down).</summary>
    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(canvas.X * _world.PixelsPerUnit, (_world.CanvasSize.Y - canvas.Y) * _world.PixelsPerUnit);

    /// <summary>A node's rectangle in window pixels, for an input method's window.</summary>
    public RectangleF PixelRect(Node node)
    {
        var (min, size) = node.LocalRect;
        var a = CanvasToPixel(Vector2.Transform(min, node.WorldMatrix));
        var b = CanvasToPixel(Vector2.Transform(min + size, node.WorldMatrix));
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The topmost graphic at a canvas point that takes presses, or null.</summary>
    public Graphic? Raycast(Vector2 canvasPoint)
    {
        _world.CollectRoots(_roots);
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (Hit(_roots[i], canvasPoint) is { } graphic)
                return graphic;
        return null;
    }

    /// <summary>Presses and releases at the centre of <paramref name="node"/> through real hit-testing, at once.</summary>
    /// <returns>True when the press landed on the node or something inside it; false when covered, hidden or masked.</returns>
    public bool Click(Node node)
    {
        var centre = Prepare(node, out bool reached);
        var pixel = CanvasToPixel(centre);
        Push(new PointerDown(Mouse, pixel));
        Push(new PointerUp(Mouse, pixel));
        Dispatch();
        return reached;
    }

    /// <summary>Presses at the centre of <paramref name="node"/>, moves by <paramref name="by"/> (units, y up) in steps, and releases.</summary>
    /// <returns>True when the press landed on the node or something inside it.</returns>
    public bool Drag(Node node, Vector2 by, int steps = 4)
    {
        var centre = Prepare(node, out bool reached);
        Push(new PointerDown(Mouse, CanvasToPixel(centre)));
        for (int i = 1; i <= steps; i++)
            Push(new PointerMove(Mouse, CanvasToPixel(centre + by * i / steps)));
        Push(new PointerUp(Mouse, CanvasToPixel(centre + by)));
        Dispatch();
        return reached;
    }

    /// <summary>Gives the keyboard to <paramref name="target"/> (null takes it away).</summary>
    public void Focus(IKeyboardFocus? target)
    {
        if (ReferenceEquals(target, Focused))
            return;
        var old = Focused;
        Focused = target;
        if (old is not null)
            Safely(old.OnBlur);
        if (target is not null)
            Safely(target.OnFocus);
    }

    /// <summary>Moves the keyboard to the next field in drawing order (the previous one when <paramref name="backwards"/>).</summary>
    public void FocusNext(bool backwards = false)
    {
        _focusables.Clear();
        _world.CollectRoots(_roots);
        foreach (var root in _roots)
            CollectFocusables(root);
        if (_focusables.Count == 0)
            return;
        int at = Focused is null ? -1 : _focusables.IndexOf(Focused);
        int next = at < 0 ? (backwards ? _focusables.Count - 1 : 0)
            : (at + (backwards ? _focusables.Count - 1 : 1)) % _focusables.Count;
        Focus(_focusables[next]);
    }

    internal void Dispatch()
    {
        while (_queue.TryDequeue(out var e))
        {
            switch (e)
            {
                case PointerDown down:
                    OnDown(down.Pointer, PixelToCanvas(down.Pixel));
                    break;
                case PointerMove move:
                    OnMove(move.Pointer, PixelToCanvas(move.Pixel));
                    break;
                case PointerUp up:
                    OnUp(up.Pointer, PixelToCanvas(up.Pixel));
                    break;
                case Wheel wheel:
                    OnWheel(PixelToCanvas(wheel.Pixel), wheel.Delta);
                    break;
                case KeyDown key:
                    if (Focused is { } focused)
                        Safely(() => focused.OnKey(key));
                    else
                        UnhandledKey.Invoke(key, _world.Logger);
                    break;
                case TextInput text:
                    if (Focused is { } typing)
                        Safely(() => typing.OnText(text.Text));
                    break;
                case TextComposition composition:
                    if (Focused is { } composing)
                        Safely(() => composing.OnComposition(composition.Text, composition.Caret));
                    break;
            }
        }
        RefreshMouse();
    }

    private Vector2 Prepare(Node node, out bool reached)
    {
        _world.Layout.Run();
        var (min, size) = node.LocalRect;
        var centre = Vector2.Transform(min + size / 2, node.WorldMatrix);
        var hit = Raycast(centre);
        reached = node.ActiveInHierarchy && hit is not null && IsWithin(hit.Node, node);
        return centre;
    }

    private void OnDown(int pointer, Vector2 position)
    {
        var state = State(pointer);
        var e = state.Event;
        e.Delta = Vector2.Zero;
        e.Position = e.PressPosition = position;
        e.IsDown = true;
        e.Dragging = false;
        var hit = Raycast(position)?.Node;
        UpdateHover(state, hit);

        var focus = Find<IKeyboardFocus>(hit);
        Focus(focus is { CanFocus: true } ? focus : null);

        if (Find<IPointerDownHandler>(hit) is { } down)
            Safely(() => down.OnPointerDown(e));
        state.Up = Find<IPointerUpHandler>(hit);
        state.Click = Find<IPointerClickHandler>(hit);
        state.Drag = Find<IDragHandler>(hit);
        state.EligibleForClick = true;
    }

    private void OnMove(int pointer, Vector2 position)
    {
        var state = State(pointer);
        var e = state.Event;
        e.Delta = position - e.Position;
        e.Position = position;
        if (pointer == Mouse || e.IsDown)
            UpdateHover(state, Raycast(position)?.Node);
        if (!e.IsDown || state.Drag is not { } drag)
            return;
        if (!e.Dragging && (!drag.UsesDragThreshold || Vector2.Distance(e.PressPosition, position) >= DragThreshold))
        {
            e.Dragging = true;
            Safely(() => drag.OnBeginDrag(e));
            // A drag takes the press over: what was pressed lets go and won't click.
            if (state.Up is { } up && !ReferenceEquals(up, drag))
            {
                Safely(() => up.OnPointerUp(e));
                state.Up = null;
            }
            state.EligibleForClick = false;
        }
        if (e.Dragging)
            Safely(() => drag.OnDrag(e));
    }

    private void OnUp(int pointer, Vector2 position)
    {
        var state = State(pointer);
        var e = state.Event;
        if (!e.IsDown)
            return;
        e.Delta = position - e.Position;
        e.Position = position;
        var hit = Raycast(position)?.Node;
        if (state.Up is { } up)
            Safely(() => up.OnPointerUp(e));
        if (state.EligibleForClick && state.Click is { } click && ReferenceEquals(Find<IPointerClickHandler>(hit), click))
            Safely(() => click.OnPointerClick(e));
        if (e.Dragging && state.Drag is { } drag)
            Safely(() => drag.OnEndDrag(e));
        e.IsDown = false;
        e.Dragging = false;
        state.Up = null;
        state.Click = null;
        state.Drag = null;
        if (pointer != Mouse)
        {
            UpdateHover(state, null);
            _pointers.Remove(pointer);
        }
        else
            UpdateHover(state, hit);
    }

    private void OnWheel(Vector2 position, Vector2 delta)
    {
        var state = State(Mouse);
        state.Event.Position = position;
        state.Event.ScrollDelta = delta;
        var hit = Raycast(position)?.Node;
        UpdateHover(state, hit);
        if (Find<IScrollHandler>(hit) is { } scroll)
            Safely(() => scroll.OnScroll(state.Event));
    }

    // Content moves under a still mouse (scrolling, dialogs opening): hover and the cursor follow each frame.
    private void RefreshMouse()
    {
        if (!_pointers.TryGetValue(Mouse, out var mouse))
            return;
        UpdateHover(mouse, Raycast(mouse.Event.Position)?.Node);
        bool hand = Find<IHandCursor>(mouse.Hover) is { WantsHand: true };
        if (hand != _hand && Host is not null)
        {
            _hand = hand;
            Host.SetHandCursor(hand);
        }
    }

    private void UpdateHover(PointerState state, Node? hit)
    {
        var old = state.Hover;
        if (ReferenceEquals(old, hit))
            return;
        state.Hover = hit;
        state.Event.Hovered = hit;
        var common = CommonAncestor(old, hit);
        for (var n = old; n is not null && n != common; n = n.Parent)
            Notify<IPointerExitHandler>(n, state.Event, static (h, e) => h.OnPointerExit(e));
        for (var n = hit; n is not null && n != common; n = n.Parent)
            Notify<IPointerEnterHandler>(n, state.Event, static (h, e) => h.OnPointerEnter(e));
    }

    private void Notify<T>(Node node, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && !components[i].IsDestroyed && components[i].Enabled)
                Safely(() => call(handler, e));
    }

    private static Node? CommonAncestor(Node? a, Node? b)
    {
        for (var x = a; x is not null; x = x.Parent)
            for (var y = b; y is not null; y = y.Parent)
                if (x == y)
                    return x;
        return null;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>The nearest active component of type <typeparamref name="T"/> on the node or its ancestors.</summary>
    private static T? Find<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T found && components[i].IsActiveAndEnabled)
                    return found;
        }
        return null;
    }

    private static Graphic? Hit(Node node, Vector2 point)
    {
        if (!node.ActiveInHierarchy)
            return null;
        Mask? mask = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { BlocksRaycasts: false } group && group.IsActiveAndEnabled)
                return null;
            if (components[i] is Mask m && m.IsActiveAndEnabled)
                mask = m;
        }
        var children = node.Children;
        if (children.Count > 0 && (mask is null || mask.Contains(point)))
            for (int i = children.Count - 1; i >= 0; i--)
                if (Hit(children[i], point) is { } found)
                    return found;
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled && graphic.HitTest(point))
                return graphic;
        return null;
    }

    private void CollectFocusables(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IKeyboardFocus { CanFocus: true } focus && components[i].IsActiveAndEnabled)
                _focusables.Add(focus);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            CollectFocusables(children[i]);
    }

    private PointerState State(int pointer)
    {
        if (!_pointers.TryGetValue(pointer, out var state))
            _pointers[pointer] = state = new PointerState(pointer);
        return state;
    }

    private void Safely(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            _world.Logger.LogError(error, "An input handler failed");
        }
    }
}
