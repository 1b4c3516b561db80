using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>Scrolls a content node inside a viewport by dragging and the wheel, with inertia and elastic edges.</summary>
/// <remarks>
/// The content is a child of the viewport (give the viewport a <see cref="Mask"/>). A drag that starts on a row's
/// button scrolls once it passes the drag threshold, and the button does not click.
/// </remarks>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    private const float ElasticReach = 0.55f;
    private const float StopSpeed = 1;
    private const float VelocityFollow = 10;

    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previous;
    private Vector2 _reported = new(float.NaN);
    private (Vector2, Vector2) _reportedBounds;

    /// <summary>The node that shows the content; this node when not set.</summary>
    public Node? Viewport { get; set; }

    /// <summary>The node that moves; a child of the viewport.</summary>
    public Node? Content { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content may be pulled past its edges and springs back; otherwise it is clamped.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Seconds the spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide's speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved by one wheel notch.</summary>
    public float WheelStep { get; set; } = 48;

    /// <summary>The glide's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Runs with the normalized position whenever it or the content's size changes.</summary>
    public Signal<Vector2> Changed { get; } = new();

    /// <summary>0 at the left, 1 at the right; 0 at the bottom, 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content))
                return new Vector2(0, 1);
            return new Vector2(Normalized(view.Min.X, view.Size.X, content.Min.X, content.Size.X, 0),
                Normalized(view.Min.Y, view.Size.Y, content.Min.Y, content.Size.Y, 1));
        }
        set
        {
            if (Content is null || !Bounds(out var view, out var content))
                return;
            var target = view.Min - value * (content.Size - view.Size);
            var delta = target - content.Min;
            if (!Horizontal || content.Size.X <= view.Size.X)
                delta.X = 0;
            if (!Vertical || content.Size.Y <= view.Size.Y)
                delta.Y = 0;
            Content.LocalPosition += delta;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The vertical normalized position: 1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        if (Content is null)
            return;
        _dragging = true;
        Velocity = Vector2.Zero;
        // From where the press began, so that the content keeps to the finger past the drag threshold.
        _pointerStart = View.ToLocal(e.PressPosition);
        _contentStart = Content.LocalPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content is null || !Bounds(out var view, out _))
            return;
        var delta = Axes(View.ToLocal(e.Position) - _pointerStart);
        var position = _contentStart + delta;
        var offset = Offset(position - Content.LocalPosition);
        position += offset;
        if (Elastic)
        {
            if (offset.X != 0)
                position.X -= Rubber(offset.X, view.Size.X);
            if (offset.Y != 0)
                position.Y -= Rubber(offset.Y, view.Size.Y);
        }
        Content.LocalPosition = position;
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEvent e)
    {
        if (Content is null)
            return;
        var step = e.ScrollDelta * WheelStep;
        var move = Vertical ? new Vector2(Horizontal ? step.X : 0, -step.Y) : new Vector2(-step.Y + step.X, 0);
        var position = Content.LocalPosition + Axes(move);
        position += Offset(position - Content.LocalPosition);
        Content.LocalPosition = position;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (Content is null)
            return;
        float dt = World.Time.Delta;
        if (dt > 0)
        {
            var position = Content.LocalPosition;
            if (!_dragging)
            {
                var offset = Offset(Vector2.Zero);
                if (offset != Vector2.Zero || Velocity != Vector2.Zero)
                {
                    var velocity = Velocity;
                    position.X = Glide(position.X, offset.X, ref velocity.X, dt);
                    position.Y = Glide(position.Y, offset.Y, ref velocity.Y, dt);
                    Velocity = Axes(velocity);
                    if (!Elastic)
                        position += Offset(position - Content.LocalPosition);
                    Content.LocalPosition = position;
                }
            }
            else if (Inertia)
                Velocity = Vector2.Lerp(Velocity, (position - _previous) / dt, MathF.Min(1, dt * VelocityFollow));
            _previous = Content.LocalPosition;
        }
        Report();
    }

    private Node View => Viewport ?? Node;

    private float Glide(float position, float offset, ref float velocity, float dt)
    {
        if (Elastic && offset != 0)
        {
            float result = SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < StopSpeed)
                velocity = 0;
            return result;
        }
        if (!Inertia)
        {
            velocity = 0;
            return position;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < StopSpeed)
            velocity = 0;
        return position + velocity * dt;
    }

    private void Report()
    {
        if (!Bounds(out var view, out var content))
            return;
        var now = NormalizedPosition;
        var bounds = (view.Size, content.Size);
        if (now == _reported && bounds == _reportedBounds)
            return;
        _reported = now;
        _reportedBounds = bounds;
        Changed.Invoke(now, World.Logger);
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>How far the content must move, after moving by <paramref name="delta"/>, to lie within its bounds.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (!Bounds(out var view, out var content))
            return Vector2.Zero;
        var min = content.Min + delta;
        var max = min + content.Size;
        var viewMax = view.Min + view.Size;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Size.X <= view.Size.X || min.X > view.Min.X)
                offset.X = view.Min.X - min.X;
            else if (max.X < viewMax.X)
                offset.X = viewMax.X - max.X;
        }
        if (Vertical)
        {
            // Short content rests against the top.
            if (content.Size.Y <= view.Size.Y || max.Y < viewMax.Y)
                offset.Y = viewMax.Y - max.Y;
            else if (min.Y > view.Min.Y)
                offset.Y = view.Min.Y - min.Y;
        }
        return offset;
    }

    private bool Bounds(out (Vector2 Min, Vector2 Size) view, out (Vector2 Min, Vector2 Size) content)
    {
        view = View.LocalRect;
        content = default;
        if (Content is not { } node || !node.InWorld)
            return false;
        var (min, size) = node.LocalRect;
        content = (node.LocalPosition + min * node.Scale, size * node.Scale);
        return true;
    }

    private static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize, float whenShort) =>
        contentSize <= viewSize ? whenShort : (viewMin - contentMin) / (contentSize - viewSize);

    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * ElasticReach / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
