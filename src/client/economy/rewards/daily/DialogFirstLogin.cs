using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Daily;

/// <summary>The welcome on the first login, with the chips that the server has already granted.</summary>
public sealed partial class DialogFirstLogin : BaseDialog
{
    /// <summary>The login kind of the social network, which gets the full first-login amount.</summary>
    public const int SocialLogin = 1;

    private const int MinChips = 80, MaxChips = 99;
    private const float CelebrateSeconds = 2, HideSeconds = 0.5f, HiddenScale = 0.9f;

    public required Text TextTitle { get; init; }
    public required Text SubTitle { get; init; }
    public required Text ChipValue { get; init; }
    public required Button ButtonClaim { get; init; }
    public required Text ButtonClaimText { get; init; }

    /// <summary>The first-login chips of a login: the whole of the <paramref name="announced"/> amount through the
    /// social network, half of it for a guest or an account.</summary>
    public static long ChipsOf(long announced, bool social) => social ? announced : announced / 2;

    /// <summary>The amount shown.</summary>
    public long Money { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonClaim.Clicked.Add(() => StartRoutine(ClaimChip()));
    }

    /// <summary>Shows the welcome with the first-login chips: half of them for a guest or account login.</summary>
    public override void OnShow()
    {
        base.OnShow();
        // A claim cut short when the welcome was closed by a stage switch must not leave its button dead.
        ButtonClaim.Interactable = true;
        Money = ChipsOf(GameInfo.MoneyFirstLogin, GameInfo.MyProfile.TypeLogin == SocialLogin);
        ButtonClaimText.Value = Kit.T("Claim", FormatUtil.formatMoneyDetail(Money));
        ChipValue.Value = Kit.T("ChipsWon", FormatUtil.formatMoneyDetail(Money));
        SubTitle.Value = Kit.T("ReceivedGiftFirstLogin");
        TextTitle.Value = Kit.T("WelcomeTessaroPoker");
    }

    /// <summary>Fades the welcome out.</summary>
    public override void OnHide()
    {
        BackgroundBlur?.ColorTo(Theme.Cleared, HideSeconds).OnComplete(() => Node.SetActive(false));
        ContentDialog.ScaleTo(HiddenScale, 0).SetEase(Ease.OutBack);
        if (BackgroundBlur is null)
            Node.SetActive(false);
    }

    private IEnumerator<Wait?> ClaimChip()
    {
        ButtonClaim.Interactable = false;
        GameController.AudioController.PlayOneShot(DATA_RESOURCES.AUDIO.EFFECT_WIN_CHIP_TOTAL);
        StarInWinEff.ThrowChips(Node, MinChips, MaxChips);
        yield return Wait.Seconds(CelebrateSeconds);
        ButtonClaim.Interactable = true;
        OnHide();
        GameController.TutorialController.Init();
    }
}
