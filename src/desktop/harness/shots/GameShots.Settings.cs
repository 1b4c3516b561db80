/*
 * Supplies bench scenes that show the settings, help and rating dialogs directly, without opening
 * a stage. The two settings scenes set MyProfile.TypeLogin before the dialog shows, 0 for the
 * account and 2 for the guest.
 */
using Tessaro.Core.Model;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Harness.Shots;

public static partial class GameShots
{
    /// <summary>The settings, help and rate dialogs.</summary>
    private static IBenchScene[] Settings =>
    [
        new GameShot("settings-account", () =>
        {
            var me = GameInfo.MyProfile;
            me.TypeLogin = 0;
            me.ID = "1000";
            me.Name = "Player2985";
            GameController.DialogManager.DialogSetting.OnShow();
        }),
        new GameShot("settings-guest", () =>
        {
            // Only the login type is set; the name and ID stay as the profile already holds them.
            GameInfo.MyProfile.TypeLogin = 2;
            GameController.DialogManager.DialogSetting.OnShow();
        }),
        new GameShot("settings-help", () => GameController.DialogManager.DialogSettingDetail.OnShow()),
        new GameShot("rate", () => GameController.DialogManager.DialogRate.OnShow()),
        new GameShot("rate-stars", () => GameController.DialogManager.DialogRateAdvance.OnShow()),
    ];
}
