using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui;

/// <summary>Base of every dialog: made once from its template, then shown and hidden as often as needed.</summary>
/// <remarks>A dialog's panel scales in while its backdrop fades to the template's colour.</remarks>
public abstract class BaseDialog : BaseController
{
    /// <summary>Seconds of the show effect.</summary>
    protected const float ShowSeconds = 0.3f;

    /// <summary>The panel's scale when its show effect starts.</summary>
    protected const float StartScale = 0.6f;

    /// <summary>A callback with no arguments and no result, passed to dialogs and widgets that report a choice.</summary>
    public delegate void CallBack();

    /// <summary>The registry that made this dialog.</summary>
    public DialogManager? DialogManager { get; internal set; }

    /// <summary>The title and close button, found among the dialog's children on first use.</summary>
    /// <remarks>Found on demand, so that a dialog filled before its first showing already has its title.</remarks>
    public CommonDialog? CommonDialog => _commonDialog ??= Node.GetComponentInChildren<CommonDialog>(includeInactive: true);

    private CommonDialog? _commonDialog;

    /// <summary>The dim backdrop on the dialog's own object.</summary>
    public Image? BackgroundBlur { get; private set; }

    /// <summary>The dialog's panel: what scales in, and whose width the sliding dialogs move by.</summary>
    public required Node ContentDialog { get; init; }

    /// <summary>The running show tween of the panel.</summary>
    protected Tween? contentTweener;

    /// <summary>The running fade of the backdrop.</summary>
    protected Tween? backgroundBlurTweener;

    /// <summary>The backdrop's colour as the template sets it.</summary>
    protected SKColor BlurColor { get; private set; }

    /// <summary>True when the dialog's own object is active.</summary>
    public bool isShowing => Node.ActiveSelf;

    /// <inheritdoc />
    protected override void Awake()
    {
        BackgroundBlur = GetComponent<Image>();
        if (BackgroundBlur is not null)
            BlurColor = BackgroundBlur.Color;
        CommonDialog?.ButtonClose?.Clicked.Add(OnHide);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Node.SetAsLastSibling();

    /// <summary>Shows the dialog with its effect; on a dialog already showing it only brings it to the front.</summary>
    public virtual void OnShow()
    {
        Node.SetAsLastSibling();
        if (isShowing)
            return;
        Node.SetActive(true);
        StopAllTweens();
        ShowEffect();
    }

    /// <summary>Hides the dialog; here at once, without an effect.</summary>
    public virtual void OnHide() => Node.SetActive(false);

    /// <summary>Hides the dialog at once, whatever effect its own hide has.</summary>
    public void OnHideNoEfffect() => Node.SetActive(false);

    /// <summary>Writes the dialog's title.</summary>
    public void SetTitle(string title)
    {
        if (CommonDialog is not null)
            CommonDialog.Title.Value = title;
    }

    /// <summary>Plays the show effect: the backdrop fades in while the panel scales up with an overshoot.</summary>
    protected virtual void ShowEffect()
    {
        if (BackgroundBlur is not null)
        {
            BackgroundBlur.Color = BlurColor.WithAlpha(0);
            backgroundBlurTweener = BackgroundBlur.ColorTo(BlurColor, ShowSeconds);
        }
        contentTweener = ContentDialog.ScaleTo(1, ShowSeconds).SetEase(Ease.OutBack).OnComplete(OnShowComplete);
    }

    /// <summary>Runs when the show effect has ended.</summary>
    protected virtual void OnShowComplete()
    {
    }

    /// <summary>Stops the running effects and puts the dialog in its starting pose.</summary>
    protected virtual void StopAllTweens()
    {
        contentTweener?.Kill();
        backgroundBlurTweener?.Kill();
        if (BackgroundBlur is not null)
            BackgroundBlur.Color = SKColors.Transparent;
        ContentDialog.Scale = new(StartScale);
    }
}
