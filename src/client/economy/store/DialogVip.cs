using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Store;

/// <summary>The VIP tiers: the player's tier and progress to the next, and every tier's points and bonuses.</summary>
public sealed partial class DialogVip : BaseDialog
{
    /// <summary>The full scale of the progress sliders.</summary>
    public const float FullProgress = 100;

    /// <summary>The player's tier picture, which rocks.</summary>
    public required Image ImageCurrentTier { get; init; }

    /// <summary>The next tier's picture.</summary>
    public required Image ImageNextTiers { get; init; }

    /// <summary>The player's tier.</summary>
    public required Text TextCurrentTier { get; init; }

    /// <summary>The next tier.</summary>
    public required Text TextNextTier { get; init; }

    /// <summary>The player's points of the next tier's requirement.</summary>
    public required Text TextCurrentVP { get; init; }

    /// <summary>The next tier's requirement.</summary>
    public required Text TextNextVP { get; init; }

    /// <summary>The next tier, as the goal under the progress.</summary>
    public required Text TextNextTier2 { get; init; }

    /// <summary>The progress to the next tier, 0 to 100.</summary>
    public required Slider Slider { get; init; }

    /// <summary>The player's chip-purchase bonus.</summary>
    public required Text TextPcChip { get; init; }

    /// <summary>The player's gold-purchase bonus.</summary>
    public required Text TextPcGold { get; init; }

    /// <summary>The player's friend bonus.</summary>
    public required Text TextPcFriend { get; init; }

    /// <summary>The player's spin bonus.</summary>
    public required Text TextPcSpin { get; init; }

    /// <summary>The row of tier icons.</summary>
    public required TiersBar TiersBar { get; init; }

    /// <summary>The chip-purchase bonus of each tier.</summary>
    public required VipBar ChipBar { get; init; }

    /// <summary>The gold-purchase bonus of each tier.</summary>
    public required VipBar GoldBar { get; init; }

    /// <summary>The friend bonus of each tier.</summary>
    public required VipBar FriendBonusBar { get; init; }

    /// <summary>The spin bonus of each tier.</summary>
    public required VipBar SpinBonusBar { get; init; }

    private Tween? _rocking;

    /// <inheritdoc />
    protected override void Start()
    {
        _rocking?.Kill();
        _rocking = Rocking.Start(ImageCurrentTier.Node);
    }

    /// <summary>Fills everything from the player's tier and points, and shows the dialog.</summary>
    public override void OnShow()
    {
        base.OnShow();
        var tiers = GameInfo.VipTierInfos;
        int t = GameInfo.MyProfile.VipTier;
        int points = GameInfo.MyProfile.VipPoint;
        if (tiers.TryGetValue(t, out var current))
        {
            ImageCurrentTier.Sprite = Game.Resources.Sprite(SpritePath.VIP_TIER + t);
            TextCurrentTier.Value = Kit.T("TierVip", t, Upper(current.Name));
            TextPcChip.Value = current.PercentChipPurchaseBonus + "%";
            TextPcGold.Value = current.PercentGoldPurchaseBonus + "%";
            TextPcFriend.Value = current.PercentFriendBonus + "%";
            TextPcSpin.Value = current.PercentSpinBonus + "%";
        }
        if (t < tiers.Count && tiers.TryGetValue(t + 1, out var next))
        {
            ImageNextTiers.Sprite = Game.Resources.Sprite(SpritePath.VIP_TIER + (t + 1));
            TextNextTier.Value = Kit.T("TierVip", t + 1, Upper(next.Name));
            TextCurrentVP.Value = Kit.T("VipPoint", points, next.RequirePoint);
            TextNextVP.Value = Kit.T("VipPointRq", next.RequirePoint, Math.Max(0, next.RequirePoint - points));
            TextNextTier2.Value = Kit.T("NextTierVip", t + 1, Upper(next.Name));
            if (next.RequirePoint > 0)
                Slider.Value = points * FullProgress / next.RequirePoint;
        }

        // The marks of the tier table are evenly spaced, so the overall progress is read between marks rather than
        // over the sum of all requirements, which would leave the early tiers a sliver of the track.
        var requirements = new List<long>();
        var icons = TiersBar.VipTiers;
        for (int k = 0; k < icons.Count; k++)
        {
            icons[k].SetFocus(false);
            if (!tiers.TryGetValue(k + 1, out var tier))
                continue;
            icons[k].VipPointRequire.Value = FormatUtil.formatMoneyDetailNoUnit(tier.RequirePoint);
            Cell(ChipBar, k, tier.PercentChipPurchaseBonus);
            Cell(GoldBar, k, tier.PercentGoldPurchaseBonus);
            Cell(FriendBonusBar, k, tier.PercentFriendBonus);
            Cell(SpinBonusBar, k, tier.PercentSpinBonus);
            requirements.Add(tier.RequirePoint);
        }
        if (t >= 1 && t <= icons.Count)
            icons[t - 1].SetFocus(true);
        if (requirements.Count > 0)
            TiersBar.Slider.Value = TiersBar.Progress(requirements, points);
    }

    /// <inheritdoc />
    protected override void OnShowComplete()
    {
        base.OnShowComplete();
        int t = GameInfo.MyProfile.VipTier;
        var icons = TiersBar.VipTiers;
        if (t < 1 || t > icons.Count)
            return;
        var arrow = TiersBar.ImageArrow;
        arrow.WorldPosition = new(icons[t - 1].Node.WorldPosition.X, arrow.WorldPosition.Y);
    }

    private static void Cell(VipBar bar, int k, int percent)
    {
        if (k < bar.Contents.Count)
            bar.Contents[k].Value = percent + "%";
    }

    private static string Upper(string? name) => (name ?? "").ToUpper(CultureInfo.InvariantCulture);
}
