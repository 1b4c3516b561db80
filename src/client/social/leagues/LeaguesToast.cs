using System.Numerics;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>A toast of the league: slides down from the top, stays three seconds and slides back up.</summary>
public abstract class LeaguesToast : BaseDialog
{
    /// <summary>Seconds a toast stays in view.</summary>
    public const float StaySeconds = 3;

    private const float SlideSeconds = 0.3f, Above = 160;

    private Sequence? _sequence;

    /// <inheritdoc />
    public override void OnShow()
    {
        _sequence?.Kill();
        Node.SetActive(true);
        Node.SetAsLastSibling();
        var rest = Vector2.Zero;
        ContentDialog.Position = rest + new Vector2(0, Above);
        _sequence = Tween.Sequence()
            .Then(ContentDialog.MoveYTo(rest.Y, SlideSeconds).SetEase(Ease.OutBack))
            .Wait(StaySeconds)
            .Then(ContentDialog.MoveYTo(rest.Y + Above, SlideSeconds))
            .Call(() => Node.SetActive(false));
        _sequence.BindTo(this);
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
    }
}
