using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Seats;

/// <summary>A particle of a seat's win: a burst star, a nice-hand sparkle or a star rising in front of the avatar.</summary>
public sealed class WinSpark : BaseController
{
    /// <summary>Where the particle template is.</summary>
    public const string Path = DATA_RESOURCES.PREFAB.STAR_IN_WINER;

    private const float BurstReach = 110;
    private const float NiceReach = 170;
    private const float BurstSeconds = 0.9f;
    private const float NiceSeconds = 1.4f;
    private const float RiseSeconds = 1.2f;
    private const float RiseHeight = 60;
    private const float Side = 26;
    private const int NiceKinds = 3;

    /// <summary>The particle's picture.</summary>
    public required Image Image { get; init; }

    /// <summary>A star flung out from the middle of <paramref name="area"/>.</summary>
    public void StartBustEff(Node area) => Fling(area, BurstReach, BurstSeconds, 0.6f, 1.1f);

    /// <summary>A card, star or gem flung further, for a straight or better.</summary>
    public void StartNiceHandEff(Node area)
    {
        Image.Sprite = Game.Resources.Sprite(SpritePath.TYPE_CARD + World.Random.Next(1, NiceKinds + 1));
        Image.Color = SkiaSharp.SKColors.White;
        Fling(area, NiceReach, NiceSeconds, 0.35f, 0.6f);
    }

    /// <summary>A star that rises from a random point of <paramref name="area"/> and fades.</summary>
    public void StartNormalEff(Node area)
    {
        var random = World.Random;
        var (min, size) = area.LocalRect;
        var local = min + new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        Node.WorldPosition = Vector2.Transform(local, area.WorldMatrix);
        Node.Scale = new Vector2(0.4f + (float)random.NextDouble() * 0.5f);
        Tween.Sequence()
            .Then(Node.MoveBy(new Vector2(0, RiseHeight), RiseSeconds))
            .With(Image.FadeTo(0, RiseSeconds).SetEase(Ease.InQuad))
            .Call(Node.Destroy)
            .BindTo(this);
    }

    private void Fling(Node area, float reach, float seconds, float minScale, float maxScale)
    {
        var random = World.Random;
        Node.WorldPosition = area.WorldPosition;
        float angle = (float)(random.NextDouble() * Math.PI * 2);
        float distance = reach * (0.5f + (float)random.NextDouble() * 0.5f);
        var to = Node.Position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        Node.Scale = new Vector2(minScale + (float)random.NextDouble() * (maxScale - minScale));
        Tween.Sequence()
            .Then(Node.MoveTo(to, seconds).SetEase(Ease.OutCubic))
            .With(Node.RotateBy(random.Next(-180, 180), seconds))
            .With(Image.FadeTo(0, seconds).SetEase(Ease.InQuad))
            .Call(Node.Destroy)
            .BindTo(this);
    }

    [Template(Path)]
    internal static Node Build()
    {
        var node = Kit.Picture(out var image, SpritePath.GAMEPLAY + "star", Side, Side);
        image.Color = Theme.Amount;
        return node.With(new WinSpark { Image = image });
    }
}
