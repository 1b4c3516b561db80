using Tessaro.Economy.Rewards.Daily;
using Tessaro.Economy.Rewards.FreeChips;
using Tessaro.Economy.Rewards.Lucky;
using Tessaro.Economy.Rewards.Videos;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The lucky-bonus slot, once made.</summary>
    public LuckyBonus? _luckyBonus;

    /// <summary>The lucky bonus's payout table, once made.</summary>
    public LuckyBonusHelp? _luckyBonusHelp;

    /// <summary>The lucky-bonus slot; made hidden at the start.</summary>
    public LuckyBonus LuckyBonus => Get(ref _luckyBonus, DATA_RESOURCES.PREFAB.LUCKY_BONUS);

    /// <summary>The lucky bonus's payout table.</summary>
    public LuckyBonusHelp LuckyBonusHelp => Get(ref _luckyBonusHelp, DATA_RESOURCES.PREFAB.LUCKY_BONUS_HELP);

    /// <summary>The daily-reward calendar, once made.</summary>
    public DialogDailyReward? _dialogDailyReward;

    /// <summary>The first-login welcome, once made.</summary>
    public DialogFirstLogin? _dialogFirstLogin;

    /// <summary>The chips-received notice, once made.</summary>
    public DialogGetFreeChips? _dialogGetFreeChips;

    /// <summary>The watch-a-video dialog, once made.</summary>
    public DialogFreeChip? _dialogFreeChip;

    /// <summary>The free-chips box, once made.</summary>
    public DialogBoxFreeChips? _dialogBoxFreeChips;

    /// <summary>The daily-reward calendar.</summary>
    public DialogDailyReward DialogDailyReward => Get(ref _dialogDailyReward, DATA_RESOURCES.PREFAB.DIALOG_DAILY_REWARD);

    /// <summary>The first-login welcome.</summary>
    public DialogFirstLogin DialogFirstLogin => Get(ref _dialogFirstLogin, DATA_RESOURCES.PREFAB.DIALOG_FIRST_LOGIN);

    /// <summary>The chips-received notice.</summary>
    public DialogGetFreeChips DialogGetFreeChips => Get(ref _dialogGetFreeChips, DATA_RESOURCES.PREFAB.DIALOG_GET_FREE_CHIPS);

    /// <summary>The watch-a-video dialog.</summary>
    public DialogFreeChip DialogFreeChip => Get(ref _dialogFreeChip, DATA_RESOURCES.PREFAB.DIALOG_FREE_CHIP);

    /// <summary>The free-chips box.</summary>
    public DialogBoxFreeChips DialogBoxFreeChips => Get(ref _dialogBoxFreeChips, DATA_RESOURCES.PREFAB.DIALOG_BOX_FREECHIPS);
}
