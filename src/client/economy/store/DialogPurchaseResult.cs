using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

/// <summary>The thank-you after a confirmed purchase or a received reward: what was credited and the VIP points earned.</summary>
public sealed partial class DialogPurchaseResult : FadingDialog
{
    /// <summary>The goods type of gold; every other type reads as chips.</summary>
    public const int TypeGold = 2;

    /// <summary>The fewest and the most stars thrown over the thanks.</summary>
    public const int MinStars = 40, MaxStars = 59;

    /// <summary>The title.</summary>
    public required Text Title { get; init; }

    /// <summary>The line under the title.</summary>
    public required Text SubtitleText { get; init; }

    /// <summary>The amount credited.</summary>
    public required Text ValueText { get; init; }

    /// <summary>The VIP points earned; empty when none.</summary>
    public required Text VippointText { get; init; }

    /// <summary>Closes the dialog.</summary>
    public required Button ButtonOK { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonOK.Clicked.Add(OnHide);
    }

    /// <summary>The thanks of a confirmed purchase.</summary>
    public void OnShow(bool isDefault, int type, long value, int vippoint)
    {
        if (isDefault)
        {
            Title.Value = Kit.T("Thanks");
            SubtitleText.Value = Kit.T("YouHavePurchased");
        }
        OnShow(type, value, vippoint);
    }

    /// <summary>A reward with its own title and subtitle.</summary>
    public void OnShow(string title, string subtitle, int type, long value, int vippoint)
    {
        Title.Value = title;
        SubtitleText.Value = subtitle;
        OnShow(type, value, vippoint);
    }

    /// <summary>Fills the amount and the VIP points, then shows the dialog.</summary>
    public void OnShow(int type, long value, int vippoint)
    {
        ValueText.Value = Kit.T(type == TypeGold ? "GoldsWon" : "ChipsWon", FormatUtil.formatMoney(value));
        VippointText.Value = vippoint > 0 ? Kit.T("YouEarnedVipPoints", vippoint) : "";
        OnShow();
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_TOTAL);
        StarInWinEff.ThrowChips(Node, MinStars, MaxStars);
        foreach (var label in ButtonOK.Node.GetComponentsInChildren<Text>(includeInactive: true))
            label.Value = Kit.T("Continue");
    }
}
