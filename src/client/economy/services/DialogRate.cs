using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Common;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

/// <summary>The lobby's invitation to rate the game: rate now, later, or no thanks.</summary>
public sealed partial class DialogRate : FadingDialog
{
    /// <summary>The store page's address, before the game's identifier.</summary>
    public const string StorePagePrefix = Res.WEBSITE + "app/";

    /// <summary>The game's identifier in the store.</summary>
    public const string ApplicationId = "poker.tessaro";

    /// <summary>The game's store page, where it is rated.</summary>
    public const string StorePage = StorePagePrefix + ApplicationId;

    /// <summary>The invitation.</summary>
    public required Text DescText { get; init; }

    /// <summary>Opens the store page; the dialog stays.</summary>
    public required Button ButtonRateNow { get; init; }

    /// <summary>Closes the dialog.</summary>
    public required Button ButtonNoThanks { get; init; }

    /// <summary>Closes the dialog.</summary>
    public required Button ButtonLater { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        var analytics = GameController.AnalyticController;
        ButtonRateNow.Clicked.Add(() =>
        {
            analytics.LogEvent("dialog_rate_rate_now");
            Links.Open(StorePage);
        });
        ButtonNoThanks.Clicked.Add(() =>
        {
            analytics.LogEvent("dialog_rate_no_thanks");
            OnHide();
        });
        ButtonLater.Clicked.Add(() =>
        {
            analytics.LogEvent("dialog_rate_later");
            OnHide();
        });
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        Label(ButtonRateNow).Value = Kit.T("RateNow");
        Label(ButtonNoThanks).Value = Kit.T("NoThanks");
        Label(ButtonLater).Value = Kit.T("Later");
        DescText.Value = Kit.T("CallToRate");
    }

    private static Text Label(Button button) =>
        button.Node.GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"The button {button.Node.Path} has no text.");
}
