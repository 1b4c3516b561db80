using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui.Effects;

namespace Tessaro.Shell.Ui.Toolkit;

public static partial class Kit
{
    /// <summary>Default size of a dialog's buttons.</summary>
    public const float ButtonWidth = 220, ButtonHeight = 60;

    // An icon's file holds its glyph in the middle half; at this share of a round button it matches the look.
    private const float IconBoxOnButton = 48f / 52;

    /// <summary>The diameter of a round icon button.</summary>
    public const float RoundButtonSize = 52;

    /// <summary>A button with a label, coloured by what it does.</summary>
    public static Node Button(out Button button, out Text label, string? key, Tone tone,
        float width = ButtonWidth, float height = ButtonHeight)
    {
        var node = Node(out Shape face, "Button" + key).Sized(width, height);
        Paint(face, tone);
        face.Radius = Theme.ButtonRadius;
        button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        node.AddComponent(new AdditionButton { EffectType = AdditionButton.EFFECT_TYPE.RECTANGLE });
        node.Add(Label(out label, key, height >= ButtonHeight ? Theme.ButtonSize : Theme.BodySize,
            tone == Tone.Gold ? Theme.OnGold : Theme.Text, FontWeight.Bold).Inset(12, 0, 12, 0));
        node.AddComponent(new DisabledLook { Face = face, Mark = label });
        return node;
    }

    /// <summary>A button with a label that code does not change.</summary>
    public static Node Button(out Button button, string key, Tone tone, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(out button, out _, key, tone, width, height);

    /// <summary>A round button holding a line icon, like the table's and the lobby's corner buttons.</summary>
    public static Node RoundButton(out Button button, string icon, float size = RoundButtonSize)
    {
        var node = Node(out Shape face, "Button" + icon).Sized(size, size);
        face.Kind = ShapeKind.Ellipse;
        Paint(face, Tone.Quiet);
        button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        node.AddComponent(new AdditionButton { EffectType = AdditionButton.EFFECT_TYPE.CIRCLE });
        var glyph = Icon(icon, size * IconBoxOnButton).At(0, 0);
        node.Add(glyph);
        node.AddComponent(new DisabledLook { Face = face, Mark = glyph.GetComponent<Image>() });
        return node;
    }

    /// <summary>The close button in a dialog's corner.</summary>
    public static Node CloseButton(out Button button) => RoundButton(out button, "close", 44);

    private static void Paint(Shape face, Tone tone)
    {
        (SKColor top, SKColor bottom) = tone switch
        {
            Tone.Go => Theme.Go,
            Tone.Neutral => Theme.Neutral,
            Tone.Stop => Theme.Stop,
            Tone.Gold => Theme.Gold,
            Tone.Special => Theme.Special,
            _ => (Theme.PanelTop, Theme.PanelBottom),
        };
        face.Fill = Fill.Vertical(top, bottom);
        face.Highlight = tone == Tone.Quiet ? 0 : ButtonHighlight;
        face.BorderColor = tone == Tone.Quiet ? Theme.Hairline : SKColors.Transparent;
        face.BorderWidth = tone == Tone.Quiet ? 1.5f : 0;
        face.ShadowBlur = 8;
        face.ShadowOffset = new(0, -4);
    }
}
