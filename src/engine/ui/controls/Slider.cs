using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the node; moves a handle and a fill.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;

    /// <summary>Whether it runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>The smallest value.</summary>
    public float Min { get => _min; set { _min = value; Set(_value, true); } }

    /// <summary>The largest value.</summary>
    public float Max { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Whether the value snaps to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the start to the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Placed at the value, along its parent: pressing or dragging reads the value off that parent.</summary>
    public Node? Handle { get; set; }

    /// <summary>Runs with the new value whenever it changes.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>The value, kept within the range (and whole when asked).</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = _min + Math.Clamp(value, 0, 1) * (_max - _min);
    }

    /// <summary>Sets the value without running <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(float value) => Set(value, false);

    bool IDragHandler.UsesDragThreshold => false;

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        Place();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
            Follow(e.Position);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e) { }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable)
            Follow(e.Position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e) { }

    // The value follows the handle's path, which may be shorter than the node that takes the press, so that a knob
    // whose half lies beyond the path's ends can still be grabbed and then stays under the pointer.
    private void Follow(Vector2 canvasPoint)
    {
        var path = Handle?.Parent ?? Node;
        var local = path.ToLocal(canvasPoint);
        var (min, size) = path.LocalRect;
        float t = Vertical ? (local.Y - min.Y) / MathF.Max(size.Y, 1) : (local.X - min.X) / MathF.Max(size.X, 1);
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float clamped = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        bool changed = clamped != _value;
        _value = clamped;
        Place();
        if (changed && notify && Node.InWorld)
            Changed.Invoke(_value, World.Logger);
    }

    private void Place()
    {
        float t = NormalizedValue;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (Handle is { } handle)
        {
            handle.AnchorMin = Vertical ? new Vector2(0, t) : new Vector2(t, 0);
            handle.AnchorMax = Vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }
}
