namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    // The lucky bonus and the leagues are filled by the first messages after login, so both must already exist.
    partial void CreateStartDialogs()
    {
        LuckyBonus.OnHideNoEfffect();
        DialogLeagues.OnHideNoEfffect();
    }
}
