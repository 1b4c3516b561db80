using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Cards;

public sealed partial class Card
{
    /// <summary>The natural size of a card of the sheet.</summary>
    public const float Width = 76, Height = 106;

    private const float GlowSpread = 7;

    /// <summary>A card of the sheet's size, hidden glow behind it.</summary>
    [Template(DATA_RESOURCES.PREFAB.CARD)]
    internal static Node Build() => Build(Width, Height);

    /// <summary>A card at a given size: the glow, then the picture on top.</summary>
    public static Node Build(float width, float height)
    {
        var glow = Kit.Node(out Shape halo, "CardEff").Stretch(-GlowSpread);
        halo.Radius = 12;
        halo.Fill = Fill.Solid(Theme.CardGlow.WithAlpha(70));
        halo.BorderColor = Theme.CardGlow;
        halo.BorderWidth = 3;
        halo.ShadowColor = Theme.CardGlow.WithAlpha(200);
        halo.ShadowBlur = 14;
        halo.ShadowOffset = default;
        halo.RaycastTarget = false;
        glow.SetActive(false);

        var picture = Kit.Node(out Image image, "Image").Sized(width, height).At(0, 0);
        image.PreserveAspect = false;
        image.RaycastTarget = false;

        var root = new Node("Card").Sized(width, height).Add(glow, picture);
        return root.With(new Card { Image = image, CardEff = glow });
    }
}
