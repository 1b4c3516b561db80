/*
 * Builds the round marker as a button with an icon and a dimming cover. The disc's fill, the final
 * icon and the position come later from Setinfo, and UpdateStatus switches the cover.
 */
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Challenges;

public sealed partial class StakeLocation
{
    /// <summary>
    /// Setinfo stacks by half of this, so a second marker at one stake stands 20 higher.
    /// </summary>
    private const float Size = 40;

    [Template(DATA_RESOURCES.PREFAB.STAKELOCALTION)]
    internal static Node Build()
    {
        var node = Kit.Node(out Shape back, "StakeLocation").Sized(Size, Size);
        back.Kind = ShapeKind.Ellipse;
        back.BorderColor = Theme.Hairline;
        back.BorderWidth = 2;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = back;
        // The first type's icon stays if Setinfo meets a type outside the name table.
        node.Add(Kit.Picture(out var icon, SpritePath.CHALLENGES + SpritePath.TypeChallengeName[0], 26, 26).At(0, 0));
        var blur = Kit.Node(out Shape dim, "Blur").Stretch();
        dim.Kind = ShapeKind.Ellipse;
        dim.Fill = Engine.Ui.Shapes.Fill.Solid(Theme.Well.WithAlpha(160));
        // The cover lies over the whole button, so it must let clicks through for a greyed marker
        // to still move the slider.
        dim.RaycastTarget = false;
        node.Add(blur);
        return node.With(new StakeLocation { ImageBackground = back, ImageIcon = icon, ImageBlur = blur, Button = button });
    }
}
