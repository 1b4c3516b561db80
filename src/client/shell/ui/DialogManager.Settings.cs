using Tessaro.Economy.Services;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The settings panel, once made.</summary>
    public DialogSetting? _dialogSetting;

    /// <summary>The help panel, once made.</summary>
    public DialogSettingDetail? _dialogSettingDetail;

    /// <summary>The rate invitation, once made.</summary>
    public DialogRate? _dialogRate;

    /// <summary>The star prompt, once made.</summary>
    public DialogRateAdvance? _dialogRateAdvance;

    /// <summary>The settings panel.</summary>
    public DialogSetting DialogSetting => Get(ref _dialogSetting, DATA_RESOURCES.PREFAB.DIALOG_SETTING);

    /// <summary>The help panel with the outside links.</summary>
    public DialogSettingDetail DialogSettingDetail => Get(ref _dialogSettingDetail, DATA_RESOURCES.PREFAB.DIALOG_SETTING_DETAIL);

    /// <summary>The lobby's rate invitation.</summary>
    public DialogRate DialogRate => Get(ref _dialogRate, DATA_RESOURCES.PREFAB.DIALOG_RATE);

    /// <summary>The star prompt after a table.</summary>
    public DialogRateAdvance DialogRateAdvance => Get(ref _dialogRateAdvance, DATA_RESOURCES.PREFAB.DIALOG_RATE_ADVANCE);
}
