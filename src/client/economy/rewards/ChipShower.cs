using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Economy.Rewards;

/// <summary>Throws chips and stars over a dialog: each flies from the middle to a random place, turns and fades.</summary>
public static class ChipShower
{
    private const string ChipSprite = "images/Gameplay/chip";
    private const string StarSprite = "images/Effect/type2";
    private const float MinSize = 26, MaxSize = 54, MinSeconds = 0.8f, MaxSeconds = 1.6f, Spread = 0.55f;

    /// <summary>Throws between <paramref name="min"/> and <paramref name="max"/> pieces over <paramref name="over"/>.</summary>
    /// <remarks>A bound is drawn before every piece and pieces go on while their count is below it, as the game always did.</remarks>
    public static int Throw(Node over, int min, int max)
    {
        var random = Game.World.Random;
        int count = 0;
        while (count < random.Next(min, max + 1))
        {
            Piece(over, random, count % 3 == 0 ? StarSprite : ChipSprite);
            count++;
        }
        return count;
    }

    private static void Piece(Node over, Random random, string sprite)
    {
        float size = MinSize + (float)random.NextDouble() * (MaxSize - MinSize);
        var node = new Node("ChipPiece").Sized(size, size);
        var image = node.AddComponent<Image>();
        image.Sprite = Game.Resources.Sprite(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        over.Add(node);
        node.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, node.Size);
        var area = over.Size == Vector2.Zero ? new Vector2(Game.World.CanvasSize.X, Game.World.CanvasSize.Y) : over.Size;
        var target = new Vector2(((float)random.NextDouble() - 0.5f) * area.X * 2 * Spread,
            ((float)random.NextDouble() - 0.5f) * area.Y * 2 * Spread);
        float seconds = MinSeconds + (float)random.NextDouble() * (MaxSeconds - MinSeconds);
        node.Scale = new Vector2(0.3f);
        Tween.Sequence()
            .Then(node.MoveTo(target, seconds).SetEase(Ease.OutCubic))
            .With(node.ScaleTo(1, seconds * 0.4f).SetEase(Ease.OutBack))
            .With(node.RotateBy(random.Next(-540, 540), seconds))
            .Insert(seconds * 0.6f, image.ColorTo(SKColors.White.WithAlpha(0), seconds * 0.4f))
            .Call(node.Destroy);
    }
}
