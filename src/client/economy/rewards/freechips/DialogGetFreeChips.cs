using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.FreeChips;

/// <summary>The chips-received notice that the server's gifts open: the amount, why, and Continue.</summary>
public sealed partial class DialogGetFreeChips : FadingDialog
{
    private const int MinChips = 30, MaxChips = 39;

    public required Text Title { get; init; }
    public required Text SubtitleText { get; init; }
    public required Text ValueText { get; init; }
    public required Text DescText { get; init; }
    public required Button ButtonOK { get; init; }
    public required Text ButtonOKText { get; init; }


    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        ButtonOK.Clicked.Add(OnHide);
    }

    /// <summary>Shows the notice with the default title and subtitle.</summary>
    public void OnShow(bool isDefault, long value, string desc)
    {
        Title.Value = Kit.T("Congratutations");
        SubtitleText.Value = Kit.T("YouHaveReceived");
        OnShow(value, desc);
    }

    /// <summary>Shows <paramref name="value"/> chips and the server's text <paramref name="desc"/>.</summary>
    public void OnShow(long value, string desc)
    {
        ValueText.Value = Kit.T("ChipsWon", FormatUtil.formatMoney(value));
        // The description is the server's text: shown as written.
        DescText.Value = desc;
        OnShow();
    }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_TOTAL);
        StarInWinEff.ThrowChips(Node, MinChips, MaxChips);
        ButtonOKText.Value = Kit.T("Continue");
    }
}
