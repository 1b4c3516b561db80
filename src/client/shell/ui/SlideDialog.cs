using System.Numerics;
using Tessaro.Engine.Tweens;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui;

/// <summary>A dialog that slides in from one side of the screen and leaves to it, instead of scaling up.</summary>
public abstract class SlideDialog : BaseDialog
{
    /// <summary>The side on which a sliding dialog waits off-screen.</summary>
    public enum DIALOG_TYPE
    {
        /// <summary>Waits left of its resting place.</summary>
        LEFT = 0,

        /// <summary>Waits right of its resting place.</summary>
        RIGHT = 1,
    }

    /// <summary>The side the dialog comes from and leaves to.</summary>
    public DIALOG_TYPE DialogType { get; init; } = DIALOG_TYPE.RIGHT;

    /// <summary>The dialog's resting place, as the template puts it.</summary>
    protected Vector2 _origilPosition;

    /// <summary>True for the dialogs that always leave to the right, whatever their side.</summary>
    protected virtual bool LeavesRight => false;

    // Far enough for a side panel to leave the screen together with its margin.
    private float Shift => ContentDialog.Width + Kit.SideMargin;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _origilPosition = Node.Position;
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        contentTweener?.Kill();
        Node.Position = _origilPosition + new Vector2(DialogType == DIALOG_TYPE.RIGHT ? Shift : -Shift, 0);
    }

    /// <inheritdoc />
    protected override void ShowEffect() =>
        contentTweener = Node.MoveXTo(_origilPosition.X, ShowSeconds).OnComplete(OnShowComplete);

    /// <summary>Slides out to its side, then hides; does nothing when the dialog is not showing.</summary>
    public override void OnHide()
    {
        if (!isShowing)
            return;
        float away = LeavesRight || DialogType == DIALOG_TYPE.RIGHT ? Shift : -Shift;
        Node.MoveXTo(_origilPosition.X + away, ShowSeconds).OnComplete(() => Node.SetActive(false));
    }

    /// <summary>Slides out to the left and hides, whether or not the dialog is showing.</summary>
    public void OnHide2() =>
        Node.MoveXTo(_origilPosition.X - Shift, ShowSeconds).OnComplete(() => Node.SetActive(false));
}
