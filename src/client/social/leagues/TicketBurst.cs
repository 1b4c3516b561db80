using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Social.Leagues;

/// <summary>The ticket burst: tickets fly from a picture up towards the ticket balance and fade.</summary>
public static class TicketBurst
{
    private const int Count = 8;
    private const float Seconds = 0.7f, Spread = 90, Rise = 260;

    /// <summary>Bursts tickets out of <paramref name="from"/>; they live on the scene's root and remove themselves.</summary>
    public static void Start(Image from)
    {
        var origin = Vector2.Transform(Vector2.Zero, from.Node.WorldMatrix);
        for (int i = 0; i < Count; i++)
        {
            var node = Game.World.Spawn(new Node("TicketBurst"));
            var image = node.AddComponent<Image>();
            image.Sprite = Game.Resources.Sprite(SpritePath.TICKET);
            image.RaycastTarget = false;
            node.Size = new Vector2(48, 28);
            node.Position = node.Parent is { } parent ? Vector2.Transform(origin, parent.WorldInverse) : origin;
            float angle = MathF.PI * (i + 0.5f) / Count;
            var target = node.Position + new Vector2(MathF.Cos(angle) * Spread, Rise + MathF.Sin(angle) * Spread / 2);
            node.MoveTo(target, Seconds).SetEase(Ease.OutCubic).SetDelay(i * 0.03f).BindTo(node);
            image.FadeTo(0, Seconds).SetDelay(i * 0.03f + Seconds / 2).OnComplete(node.Destroy).BindTo(node);
        }
    }
}
