using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;

namespace Tessaro.Social.Leagues.Chests;

/// <summary>A chest to open: closed until its animation state "animation" plays, which bursts it open.</summary>
public sealed partial class ChestModel : BaseController
{
    /// <summary>The name of the opening state.</summary>
    public const string OpeningState = "animation";

    private const float ShakeSeconds = 0.08f, BurstSeconds = 0.5f, BurstScale = 1.6f;

    public required Image Closed { get; init; }
    public required Image Open { get; init; }
    public required Image Burst { get; init; }

    /// <summary>Plays a state; the chest knows one, the opening.</summary>
    public void Play(string state)
    {
        if (state != OpeningState)
            return;
        var node = Closed.Node;
        Tween.Sequence()
            .Then(node.RotateTo(6, ShakeSeconds))
            .Then(node.RotateTo(-6, ShakeSeconds))
            .Then(node.RotateTo(0, ShakeSeconds))
            .Call(() =>
            {
                Closed.Node.SetActive(false);
                Open.Node.SetActive(true);
                Burst.Node.SetActive(true);
                Burst.Node.Scale = new(0.4f);
                Burst.Node.ScaleTo(BurstScale, BurstSeconds).SetEase(Ease.OutCubic).BindTo(Burst.Node);
                Burst.FadeTo(0, BurstSeconds).BindTo(Burst.Node);
            })
            .BindTo(this);
    }
}
