using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;

namespace Tessaro.Table.Seats;

/// <summary>A speech bubble over a seat or the dealer: a line grows in, stays four seconds and shrinks away.</summary>
public sealed partial class Chat : BaseController
{
    /// <summary>Seconds a line stays in full.</summary>
    public const float StaySeconds = 4;

    /// <summary>Seconds the bubble takes to grow or shrink.</summary>
    public const float PopSeconds = 0.3f;

    /// <summary>The bubble.</summary>
    public required Shape Image { get; init; }

    /// <summary>The line.</summary>
    public required Text Text { get; init; }

    /// <summary>The widest a bubble grows for a long line, in units.</summary>
    public const float MaxWidth = 250;

    // The text's margin within the bubble, both sides together.
    private const float Margin = 20;

    private Tween? _show;
    private float _width;

    /// <summary>Shows <paramref name="content"/> exactly as written, restarting the bubble.</summary>
    public void ShowChat(string content)
    {
        // A player wrote this: it is shown literally, never read as markup.
        Text.Value = content;
        // A line too long for the bubble's two lines widens it, as far as the seats' spacing allows.
        if (_width <= 0)
            _width = Node.Size.X;
        float wide = Math.Clamp(Text.PreferredWidth / 2 + Margin * 2, _width, MaxWidth);
        Node.Size = Node.Size with { X = wide };
        _show?.Kill();
        Node.SetActive(true);
        Node.Scale = Vector2.Zero;
        _show = Tween.Sequence()
            .Then(Node.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack))
            .Wait(StaySeconds)
            .Then(Node.ScaleTo(0, PopSeconds))
            .Call(() => Node.SetActive(false))
            .BindTo(this);
    }
}
