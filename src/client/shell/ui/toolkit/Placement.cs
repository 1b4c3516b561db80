using System.Numerics;
using Tessaro.Engine.Scene;

namespace Tessaro.Shell.Ui.Toolkit;

/// <summary>Short ways to place a node, so that a layout reads like the picture.</summary>
/// <remarks>Positions are canvas units from the parent's centre, y up, unless the method says otherwise.</remarks>
public static class Placement
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Sets the node's size.</summary>
    public static Node Sized(this Node node, float width, float height)
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    /// <summary>Centres the node on a point given from the parent's centre.</summary>
    public static Node At(this Node node, float x, float y) =>
        node.Place(Centre, Centre, Centre, new Vector2(x, y), node.Size);

    /// <summary>Pins the node's corner or edge to the same corner or edge of the parent, inset by (x, y) inwards.</summary>
    /// <param name="node">The node to place.</param>
    /// <param name="anchor">The parent's point as a fraction: (0, 1) top-left, (1, 0) bottom-right, (0.5, 1) top centre.</param>
    /// <param name="x">Inset from the anchored edge, towards the inside.</param>
    /// <param name="y">Inset from the anchored edge, towards the inside.</param>
    public static Node Pin(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        float dx = anchor.X < 0.5f ? x : anchor.X > 0.5f ? -x : x;
        float dy = anchor.Y < 0.5f ? y : anchor.Y > 0.5f ? -y : y;
        return node.Place(anchor, anchor, anchor, new Vector2(dx, dy), node.Size);
    }

    /// <summary>Stretches the node across its parent's width at the top, inset on the sides.</summary>
    public static Node TopBand(this Node node, float height, float inset = 0) =>
        node.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(-2 * inset, height));

    /// <summary>Stretches the node across its parent's width at the bottom, inset on the sides.</summary>
    public static Node BottomBand(this Node node, float height, float inset = 0) =>
        node.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(-2 * inset, height));

    /// <summary>Stretches the node over its parent, with separate insets for each side.</summary>
    public static Node Inset(this Node node, float left, float top, float right, float bottom) =>
        node.Place(Vector2.Zero, Vector2.One, Centre, new Vector2((left - right) / 2, (bottom - top) / 2),
            new Vector2(-(left + right), -(top + bottom)));

    /// <summary>Named anchors for <see cref="Pin"/>.</summary>
    public static class Edge
    {
        /// <summary>Top-left corner.</summary>
        public static readonly Vector2 TopLeft = new(0, 1);

        /// <summary>Top edge, centred.</summary>
        public static readonly Vector2 Top = new(0.5f, 1);

        /// <summary>Top-right corner.</summary>
        public static readonly Vector2 TopRight = new(1, 1);

        /// <summary>Left edge, centred.</summary>
        public static readonly Vector2 Left = new(0, 0.5f);

        /// <summary>Right edge, centred.</summary>
        public static readonly Vector2 Right = new(1, 0.5f);

        /// <summary>Bottom-left corner.</summary>
        public static readonly Vector2 BottomLeft = new(0, 0);

        /// <summary>Bottom edge, centred.</summary>
        public static readonly Vector2 Bottom = new(0.5f, 0);

        /// <summary>Bottom-right corner.</summary>
        public static readonly Vector2 BottomRight = new(1, 0);
    }
}
