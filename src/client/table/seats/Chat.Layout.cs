/*
 * Puts together the hidden bubble and gives its shape and label to a new Chat, whose ShowChat
 * later sets the text, widens the node and switches it on.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Seats;

public sealed partial class Chat
{
    /// <summary>A hidden bubble of the given size whose point is at the bottom centre.</summary>
    public static Node Build(float width = 170, float height = 54)
    {
        var node = Kit.Node(out Shape bubble, "Chat").Sized(width, height);
        // With the pivot on the lower edge, ShowChat's scaling from 0 to 1 grows the bubble
        // upwards from its point.
        node.Pivot = new Vector2(0.5f, 0);
        bubble.Radius = 14;
        bubble.Fill = Fill.Vertical(SKColors.White, Theme.BubbleBottom);
        bubble.ShadowBlur = 8;
        bubble.ShadowOffset = new(0, -3);
        bubble.RaycastTarget = false;
        node.Add(Kit.Label(out var line, null, 16, Theme.InkText, FontWeight.Medium).Inset(10, 4, 10, 4));
        line.Wrap = true;
        node.SetActive(false);
        return node.With(new Chat { Image = bubble, Text = line });
    }
}
