/*
 * Limits a node's children to an outline, for drawing through Clip and for presses through
 * Contains. Both read the current Shape and Radius, so a change to an outline belongs in both, or
 * presses stop matching what is drawn.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui;

/// <summary>Clips the node's children to its rectangle, rounded rectangle or ellipse, for drawing and for presses.</summary>
public sealed class Mask : Component
{
    private readonly SKRoundRect _outline = new();

    /// <summary>The outline children are clipped to.</summary>
    public MaskShape Shape { get; set; } = MaskShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in units.</summary>
    public float Radius { get; set; }

    internal void Clip(SKCanvas canvas, DrawArea area)
    {
        var rect = new SKRect(0, 0, area.Width, area.Height);
        switch (Shape)
        {
            case MaskShape.Rectangle:
                canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: true);
                return;
            case MaskShape.RoundedRectangle:
                _outline.SetRect(rect, Radius, Radius);
                break;
            default:
                _outline.SetOval(rect);
                break;
        }
        canvas.ClipRoundRect(_outline, SKClipOperation.Intersect, antialias: true);
    }

    /// <summary>True when a canvas point lies inside the mask's outline.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = Node.ToLocal(canvasPoint);
        var (min, size) = Node.LocalRect;
        // Measured from the minimum corner without flipping y; the outlines are symmetric top to
        // bottom, so the answer is the same.
        var p = local - min;
        if (p.X < 0 || p.Y < 0 || p.X > size.X || p.Y > size.Y)
            return false;
        return Shape switch
        {
            MaskShape.Rectangle => true,
            MaskShape.Ellipse => InEllipse(p, size),
            _ => InRoundedRectangle(p, size, Radius),
        };
    }

    internal static bool InEllipse(Vector2 p, Vector2 size)
    {
        // Scales the ellipse to a unit circle: in a 100 by 40 box, (90, 20) becomes (0.8, 0),
        // inside.
        var d = (p - size / 2) / (size / 2);
        return d.LengthSquared() <= 1;
    }

    internal static bool InRoundedRectangle(Vector2 p, Vector2 size, float radius)
    {
        // Capping at half the shorter side keeps each clamp's minimum from passing its maximum. In
        // a 100 by 40 box, radius 30 becomes 20; (5, 5) is measured from (20, 20), and 450 exceeds
        // 400, so it is outside.
        float r = MathF.Min(radius, MathF.Min(size.X, size.Y) / 2);
        float cx = Math.Clamp(p.X, r, size.X - r);
        float cy = Math.Clamp(p.Y, r, size.Y - r);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
    }
}
