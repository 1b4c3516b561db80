using Tessaro.Economy.Rewards;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The lucky-bonus slot, once made.</summary>
    public LuckyBonus? _luckyBonus;

    /// <summary>The lucky bonus's payout table, once made.</summary>
    public LuckyBonusHelp? _luckyBonusHelp;

    /// <summary>The lucky-bonus slot; made hidden at the start.</summary>
    public LuckyBonus LuckyBonus => Get(ref _luckyBonus, "LuckyBonus");

    /// <summary>The lucky bonus's payout table.</summary>
    public LuckyBonusHelp LuckyBonusHelp => Get(ref _luckyBonusHelp, "LuckyBonusHelpNew");

    partial void CreateStartDialogs() => LuckyBonus.OnHideNoEfffect();
}
