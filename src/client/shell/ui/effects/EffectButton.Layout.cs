/*
 * Builds the two ripple templates, alike but for shape and name; AdditionButton instantiates one
 * per press, and StartEff then sizes, grows and fades it.
 */
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Effects;

public sealed partial class EffectButton
{
    private const float RingWidth = 3;

    [Template(DATA_RESOURCES.PREFAB.CIRCLE_BUTTON_EFFECT)]
    internal static Node BuildCircle() => Build(ShapeKind.Ellipse, "CircleButtonEff");

    [Template(DATA_RESOURCES.PREFAB.REC_BUTTON_EFFECT)]
    internal static Node BuildRectangle() => Build(ShapeKind.RoundedRectangle, "RecButtonEff");

    private static Node Build(ShapeKind kind, string name)
    {
        // The zero size is only a start: StartEff sets it from the pressed button's face.
        var node = Kit.Node(out Shape ring, name).Sized(0, 0);
        ring.Kind = kind;
        ring.Radius = Theme.ButtonRadius;
        ring.Fill = Fill.None;
        ring.BorderColor = SKColors.White;
        ring.BorderWidth = RingWidth;
        // The ring lies over the button, so it must let pointer events through.
        ring.RaycastTarget = false;
        return node.With(new EffectButton());
    }
}
