using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Shell.Ui;

/// <summary>A dialog that fades in as a whole, by the canvas group on its own object, instead of scaling its panel in.</summary>
public abstract class FadingDialog : BaseDialog
{
    private CanvasGroup? _canvasGroup;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        backgroundBlurTweener?.Kill();
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0;
    }

    /// <inheritdoc />
    protected override void ShowEffect()
    {
        if (_canvasGroup is null)
            return;
        backgroundBlurTweener = _canvasGroup.FadeTo(1, ShowSeconds).OnComplete(OnShowComplete);
    }
}
