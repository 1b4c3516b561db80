using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>The ripple of a button press: a light ring that grows out of the button and fades; it destroys itself when it ends.</summary>
public sealed partial class EffectButton : Component
{
    private const float StartMargin = 10, Growth = 40, GrowSeconds = 0.5f, FlashSeconds = 0.1f, FadeSeconds = 0.4f;

    /// <summary>The ripple's own ring.</summary>
    public Shape Image { get; private set; } = null!;

    /// <inheritdoc />
    protected override void Awake() => Image = Require<Shape>();

    /// <summary>Starts the ripple around <paramref name="parent"/>, the button's face.</summary>
    public void StartEff(Graphic parent)
    {
        Image.Color = SKColors.White.WithAlpha(0);
        var size = parent.Node.RectSize + new Vector2(StartMargin);
        Node.Size = size;
        if (Image.Kind == ShapeKind.RoundedRectangle && parent is Shape face)
            Image.Radius = face.Radius + StartMargin / 2;
        Node.SizeTo(size + new Vector2(Growth), GrowSeconds).OnComplete(Node.Destroy);
        Tween.Sequence().Then(Image.FadeTo(1, FlashSeconds)).Then(Image.FadeTo(0, FadeSeconds));
    }
}
