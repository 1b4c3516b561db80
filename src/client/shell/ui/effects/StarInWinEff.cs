using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>One particle: a twinkle, a burst, a thrown chip or a thrown card-type badge; it destroys itself when it ends.</summary>
/// <remarks>The caller makes it from its template, places it under the area it plays in and starts it once.</remarks>
public sealed partial class StarInWinEff : Component
{
    /// <summary>Seconds a thrown particle lives, wherever it has fallen to.</summary>
    public const float FallSeconds = 3;

    private const float SpinSeconds = 2, TwinkleScale = 0.5f, BurstScale = 2;
    private const float TwinkleHold = 0.3f, TwinkleFadeOut = 0.5f, TwinkleFadeInShorter = 0.8f;
    private const int TypeCardCount = 3;
    private static readonly (float Min, float Max) RiseSeconds = (0.9f, 1.4f);
    private const float RisePause = 0.4f;

    private Vector2 velocity;
    private readonly Vector2 gravity = new(0, -1500);
    private float lifeTime;
    private bool isDrop;

    /// <summary>The particle's own image.</summary>
    public Image Image { get; private set; } = null!;

    /// <inheritdoc />
    protected override void Awake() => Image = Require<Image>();

    /// <summary>Makes particles under <paramref name="parent"/> and starts each with <paramref name="start"/>: before each one a
    /// bound from <paramref name="min"/> to <paramref name="max"/> is drawn, and particles go on while fewer than it were made.</summary>
    /// <returns>How many were made, from <paramref name="min"/> to <paramref name="max"/>, the lower counts more likely.</returns>
    public static int Burst(Node parent, int min, int max, Action<StarInWinEff> start)
    {
        int made = 0;
        while (made < Chance.Whole(min, max + 1))
        {
            var particle = BaseController.InstantiatePrefab<StarInWinEff>(DATA_RESOURCES.PREFAB.STAR_IN_WINER);
            particle.Node.SetParent(parent);
            start(particle);
            made++;
        }
        return made;
    }

    /// <summary>Throws chips over a dialog, as every chip credit does: a <see cref="Burst"/> of chips over its whole area.</summary>
    public static int ThrowChips(Node dialog, int min, int max) => Burst(dialog, min, max, chip => chip.StartChipEff(dialog));

    /// <summary>A star that fades in at a random point of the area while it turns and grows, then fades out.</summary>
    public void StartNormalEff(Node rect)
    {
        var (w, h) = (rect.RectSize.X, rect.RectSize.Y);
        Node.Position = new Vector2(Chance.Real(-w / 2, w / 2), Chance.Real(-h / 2, h / 2));
        Node.Scale = Vector2.Zero;
        Image.Color = SKColors.White.WithAlpha(0);
        float d = Chance.Real(1.5f, 2f);
        float pause = Chance.Real(0.1f, 0.3f);
        float fadeIn = d - TwinkleFadeInShorter;
        Tween.Sequence()
            .Insert(pause, Node.RotateTo(Chance.Angle(), d, shortest: true))
            .Insert(pause, Node.ScaleTo(TwinkleScale, d))
            .Insert(pause, Image.FadeTo(1, fadeIn))
            .Insert(pause + fadeIn + TwinkleHold, Image.FadeTo(0, TwinkleFadeOut))
            .OnComplete(Node.Destroy);
    }

    /// <summary>A star that flies from the centre to a point of the circle as wide as the area, growing and fading.</summary>
    public void StartBustEff(Node rect)
    {
        float w = rect.RectSize.X;
        Node.Position = Vector2.Zero;
        Node.Scale = Vector2.Zero;
        Image.Color = SKColors.White;
        float d = Chance.Real(0.5f, 0.8f);
        float x = Chance.Real(-w, w);
        float y = MathF.Sqrt(MathF.Max(0, w * w - x * x)) * (Chance.Whole(0, 2) == 0 ? 1 : -1);
        float pause = Chance.Real(0, 0.3f);
        Tween.Sequence()
            .Insert(pause, Node.RotateTo(Chance.Angle(), d, shortest: true))
            .Insert(pause, Node.ScaleTo(BurstScale, d))
            .Insert(pause, Node.MoveTo(new Vector2(x, y), d))
            .Insert(pause, Image.FadeTo(0, d))
            .OnComplete(Node.Destroy);
    }

    /// <summary>A chip thrown up from the centre that flips as it falls.</summary>
    public void StartChipEff(Node rect)
    {
        Throw(SpritePath.CHIP, Chance.Real(0.4f, 1f), new Vector2(Chance.Whole(-600, 600), Chance.Whole(400, 1000)));
        Node.ScaleYTo(Chance.Real(0, 1), SpinSeconds);
    }

    /// <summary>A card-type badge that rises from the centre to a point above it, no further than the area is wide,
    /// turning and growing, and fades on the way; it stays over its area and off its neighbours.</summary>
    public void StartNiceHandEff(Node rect)
    {
        float w = rect.RectSize.X;
        Image.Sprite = Game.Resources.Sprite(SpritePath.TYPE_CARD + Chance.Whole(1, TypeCardCount + 1));
        Image.Color = SKColors.White;
        Node.Size = Image.Sprite.Size;
        Node.Position = Vector2.Zero;
        Node.Scale = Vector2.Zero;
        float d = Chance.Real(RiseSeconds.Min, RiseSeconds.Max);
        float pause = Chance.Real(0, RisePause);
        var to = new Vector2(Chance.Real(-w / 2, w / 2), Chance.Real(w / 2, w));
        Tween.Sequence()
            .Insert(pause, Node.MoveTo(to, d))
            .Insert(pause, Node.ScaleTo(Chance.Real(0.4f, 0.6f), d / 2))
            .Insert(pause, Node.RotateTo(Chance.Angle(), d, shortest: true))
            .Insert(pause + d / 2, Image.FadeTo(0, d / 2))
            .OnComplete(Node.Destroy);
    }

    private void Throw(string sprite, float scale, Vector2 throwVelocity)
    {
        Image.Sprite = Game.Resources.Sprite(sprite);
        Image.Color = SKColors.White;
        Node.Size = Image.Sprite.Size;
        Node.Scale = new Vector2(scale);
        Node.Position = Vector2.Zero;
        Node.RotateTo(Chance.Angle(), SpinSeconds, shortest: true);
        velocity = throwVelocity;
        lifeTime = 0;
        isDrop = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isDrop || !Image.Exists())
            return;
        float dt = World.Time.Delta;
        velocity += dt * gravity;
        Node.Position += dt * velocity;
        lifeTime += dt;
        if (lifeTime > FallSeconds)
        {
            lifeTime = 0;
            Node.Destroy();
        }
    }
}
