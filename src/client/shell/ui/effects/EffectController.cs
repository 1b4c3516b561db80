using System.Numerics;
using Tessaro.Engine.Assets;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui.Effects;

/// <summary>The effect service of the root object: the burst of tickets that flies off a ticket reward.</summary>
public sealed class EffectController : BaseController
{
    /// <summary>Tickets in one burst.</summary>
    public const int TicketCount = 10;

    private const float FadedAlpha = 0.3f, LastFadeSeconds = 0.2f, LastFadeAt = 2f / 3;

    private Sprite? _spriteTicket;

    /// <inheritdoc />
    protected override void Start() => _spriteTicket = Game.Resources.Sprite(SpritePath.TICKET);

    /// <summary>Throws ten tickets off <paramref name="imageTicke"/>: beside it at the table, above everything elsewhere.</summary>
    public void StartTicketEff(Image imageTicke, bool isInGame)
    {
        _spriteTicket ??= Game.Resources.Sprite(SpritePath.TICKET);
        var parent = isInGame && imageTicke.Node.Parent is { } beside ? beside : Node;
        for (int i = 0; i < TicketCount; i++)
            Fly(CreateImage(_spriteTicket, parent), imageTicke.Node.WorldPosition);
    }

    private static void Fly(Image ticket, Vector2 from)
    {
        var node = ticket.Node;
        node.WorldPosition = from;
        node.Scale = Vector2.One;
        float d = Chance.Real(0.4f, 0.6f);
        var target = node.Position + new Vector2(Chance.Whole(-50, 50), Chance.Whole(-20, 150));
        node.RotateTo(Chance.Angle(), d, shortest: true).SetEase(Ease.Linear);
        node.MoveTo(target, d).SetEase(Ease.Linear);
        var fade = ticket.FadeTo(FadedAlpha, d).SetEase(Ease.Linear);
        Tween.After(d * LastFadeAt, () =>
        {
            // The first fade still runs here; it gives way, so that only one tween drives the opacity.
            fade.Kill();
            ticket.FadeTo(0, LastFadeSeconds).SetEase(Ease.Linear).OnComplete(node.Destroy);
        }).BindTo(ticket);
    }
}
