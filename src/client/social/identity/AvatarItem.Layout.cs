/*
 * Builds one avatar choice: a square hit area holding a gold disc with the picture over it. The
 * picture covers the disc's middle, so only a ring shows when the disc is active.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Buddies;

namespace Tessaro.Social.Identity;

public sealed partial class AvatarItem
{
    /// <summary>The choice's size.</summary>
    public const float Size = 92;

    /// <summary>
    /// Taken off both sides of the picture: 92 - 2 * 4 gives a picture of 84.
    /// </summary>
    private const float Ring = 4;

    [Template(DATA_RESOURCES.PREFAB.AVATAR_ITEM)]
    internal static Node Build()
    {
        var node = Kit.HitArea(out var button, Size, Size);
        node.Name = "AvatarItem";
        var focus = Kit.Node(out Shape ring, "Focus").Stretch();
        ring.Kind = ShapeKind.Ellipse;
        ring.Fill = Engine.Ui.Shapes.Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        ring.RaycastTarget = false;
        // No choice is marked until its Focus is switched on.
        focus.SetActive(false);
        node.Add(focus, SocialKit.Avatar(out var image, Size - 2 * Ring).At(0, 0));
        return node.With(new AvatarItem { Button = button, Image = image, Focus = focus });
    }
}
