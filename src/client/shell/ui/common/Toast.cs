using System.Numerics;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Common;

/// <summary>The notice that slides down from the top of the screen, stays three seconds and slides back up.</summary>
public partial class Toast : BaseDialog
{
    /// <summary>Seconds of each slide.</summary>
    protected const float SlideSeconds = 0.3f;

    /// <summary>Seconds the notice stays in place.</summary>
    protected const float StaySeconds = 3f;

    /// <summary>The notice.</summary>
    public required Text TextContent { get; init; }

    /// <summary>The resting anchored position, as the template places the toast.</summary>
    public Vector3 OrigilPosition;

    /// <summary>The running show or hide sequence.</summary>
    protected Tween? tweener;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        OrigilPosition = new Vector3(Node.Position, 0);
    }

    /// <summary>Shows <paramref name="text"/>; while a notice is up, its text is replaced and its stay goes on.</summary>
    public void ShowToast(string text)
    {
        // Notices often carry the server's words: they show as written, never as markup.
        TextContent.Value = text;
        FitToText(Node, TextContent, GameController.HasServices && GameController.ScreenManager is { stateGame: ScreenManager.StateGame.CASINO });
        OnShow();
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        tweener?.Kill();
        Node.Position = new Vector2(OrigilPosition.X, Hidden);
    }

    /// <inheritdoc />
    protected override void ShowEffect() =>
        tweener = Tween.Sequence()
            .Then(Node.MoveYTo(OrigilPosition.Y, SlideSeconds))
            .Wait(StaySeconds)
            .Call(OnHide);

    /// <summary>Slides the toast up out of sight and then deactivates it, whether or not it is showing.</summary>
    public override void OnHide()
    {
        tweener?.Kill();
        tweener = Node.MoveYTo(Hidden, SlideSeconds).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>The anchored y above the resting place, by the height of the panel.</summary>
    private float Hidden => OrigilPosition.Y + ContentDialog.RectSize.Y;
}
