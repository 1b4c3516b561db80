using Tessaro.Economy.Services;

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
    public DialogSetting DialogSetting => Get(ref _dialogSetting, "DialogSetting");

    /// <summary>The help panel with the outside links.</summary>
    public DialogSettingDetail DialogSettingDetail => Get(ref _dialogSettingDetail, "DialogSettingDetail");

    /// <summary>The lobby's rate invitation.</summary>
    public DialogRate DialogRate => Get(ref _dialogRate, "DialogRate");

    /// <summary>The star prompt after a table.</summary>
    public DialogRateAdvance DialogRateAdvance => Get(ref _dialogRateAdvance, "DialogRateAdvance");
}
