using System.Numerics;

namespace Tessaro.Engine.Scene;

public sealed partial class Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size = new(100, 100);
    private Vector2 _position;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _rotationY;

    private bool _dirty = true;
    private Matrix3x2 _worldMatrix;
    private Matrix3x2 _worldInverse;
    private Vector2 _rectSize;
    private Vector2 _pivotInParent;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of the node's own rectangle that it is placed, scaled and rotated by, as a fraction.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Size added to the span between the anchors; the full size when both anchors meet.</summary>
    public Vector2 Size { get => _size; set => Set(ref _size, value); }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 Position { get => _position; set => Set(ref _position, value); }

    /// <summary>Local scale.</summary>
    public Vector2 Scale { get => _scale; set => Set(ref _scale, value); }

    /// <summary>Rotation about the screen's normal, degrees counter-clockwise.</summary>
    public float Rotation { get => _rotation; set => Set(ref _rotation, value); }

    /// <summary>Rotation about the vertical axis in degrees, drawn as a horizontal squeeze (card flips).</summary>
    public float RotationY { get => _rotationY; set => Set(ref _rotationY, value); }

    /// <summary>Width of the node's rectangle, including the anchored span.</summary>
    public float Width => RectSize.X;

    /// <summary>Height of the node's rectangle, including the anchored span.</summary>
    public float Height => RectSize.Y;

    /// <summary>The size of the node's rectangle, including the anchored span.</summary>
    public Vector2 RectSize
    {
        get
        {
            Refresh();
            return _rectSize;
        }
    }

    /// <summary>The node's rectangle in its own space: lower-left corner and size, the pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = RectSize;
            return (-_pivot * size, size);
        }
    }

    /// <summary>Sets the anchors, pivot, position and size in one call.</summary>
    public Node Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _position = position;
        _size = size;
        MarkDirty();
        return this;
    }

    /// <summary>Stretches the node over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public Node Stretch(float inset = 0) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2 * inset, -2 * inset));

    /// <summary>Transform from the node's space to the canvas.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    /// <summary>Transform from the canvas to the node's space.</summary>
    public Matrix3x2 WorldInverse
    {
        get
        {
            Refresh();
            return _worldInverse;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent is null)
            {
                Position += value - WorldPosition;
                return;
            }
            var inParent = Vector2.Transform(value, _parent.WorldInverse);
            Refresh();
            Position += inParent - _pivotInParent;
        }
    }

    /// <summary>The pivot's position in the parent's space (the parent's pivot at the origin).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            Refresh();
            return _pivotInParent;
        }
        set
        {
            Refresh();
            Position += value - _pivotInParent;
        }
    }

    /// <summary>Converts a canvas point into this node's space.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, WorldInverse);

    /// <summary>True when a canvas point falls inside the node's rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = ToLocal(canvasPoint);
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        MarkDirty();
    }

    internal void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        Vector2 parentSize, parentMin;
        Matrix3x2 parentWorld;
        if (_parent is not null)
        {
            parentSize = _parent.RectSize;
            parentMin = -_parent._pivot * parentSize;
            parentWorld = _parent.WorldMatrix;
        }
        else
        {
            // A scene root sits on the canvas, whose origin is its lower-left corner.
            parentSize = _world?.CanvasSize ?? new Vector2(World.ReferenceWidth, World.ReferenceHeight);
            parentMin = Vector2.Zero;
            parentWorld = Matrix3x2.Identity;
        }
        var anchorLow = parentMin + _anchorMin * parentSize;
        var anchorHigh = parentMin + _anchorMax * parentSize;
        _rectSize = anchorHigh - anchorLow + _size;
        _pivotInParent = Vector2.Lerp(anchorLow, anchorHigh, _pivot) + _position;

        float squeeze = MathF.Cos(_rotationY * MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(_scale.X * squeeze, _scale.Y) *
                    Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(_pivotInParent);
        _worldMatrix = local * parentWorld;
        if (!Matrix3x2.Invert(_worldMatrix, out _worldInverse))
            _worldInverse = new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);
        _dirty = false;
    }
}
