using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;

namespace Tessaro.Shell.Ui.Toolkit;

public static partial class Kit
{
    /// <summary>A full-screen room: the radial backdrop every stage stands on.</summary>
    public static Node Room(string name)
    {
        var room = Node(out Shape backdrop, name).Stretch();
        backdrop.Radius = 0;
        backdrop.Fill = Fill.Radial(Theme.RoomInner, Theme.RoomOuter);
        return room;
    }

    /// <summary>The picture at <paramref name="path"/> over the whole room, keeping its shape and cropped at the
    /// edges the window's shape leaves over, so that no window, wide or tall, shows where it ends.</summary>
    public static Node Scenery(string path)
    {
        var node = Picture(out var image, path).Stretch();
        image.CoverArea = true;
        return node;
    }

    /// <summary>A small four-pointed light placed on <paramref name="parent"/>, for sparkles.</summary>
    public static Image Sparkle(Node parent, float x, float y, float size = 56)
    {
        var node = Picture(out var light, "images/Effect/type1", size, size).At(x, y);
        light.Color = SKColors.White.WithAlpha(0);
        parent.Add(node);
        return light;
    }
}
