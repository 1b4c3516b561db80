using Tessaro.Core.Settings;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;

namespace Tessaro.Economy.Services;

/// <summary>The star prompt after a table: five stars lead to the store page, fewer do not; either answer is final.</summary>
public sealed partial class DialogRateAdvance : BaseDialog
{
    /// <summary>Five stars.</summary>
    public required Button Btn5Stars { get; init; }

    /// <summary>One to four stars.</summary>
    public required Button Btn14Stars { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        var analytics = GameController.AnalyticController;
        Btn5Stars.Clicked.Add(() =>
        {
            analytics.LogEvent("dialog_rate5star_5");
            Links.Open(DialogRate.StorePage);
            Answered();
        });
        Btn14Stars.Clicked.Add(() =>
        {
            analytics.LogEvent("dialog_rate5star_14");
            Answered();
        });
    }

    // Answered either way, the prompt never comes back.
    private void Answered()
    {
        Preference.Instance.DataGame.Rate5 = true;
        OnHide();
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameController.AnalyticController.LogEvent("dialog_rate5star");
    }
}
