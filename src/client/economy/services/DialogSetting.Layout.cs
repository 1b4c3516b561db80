/*
 * Builds the settings panel: a column of headings, switches and link rows at the top, and the
 * logout button pinned to the bottom edge. Build attaches no handlers; the component's Start wires
 * the backdrop, help and logout, while OnShow wires the password and name entries. OnShow also
 * loads the stored switch values, so the state the switches have here is only a starting one.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

public sealed partial class DialogSetting
{
    private const float RowSpacing = 12, SectionHeight = 26, ContentTop = 92, LogoutBottom = 28;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_SETTING)]
    internal static Node Build()
    {
        var root = SettingRow.Panel("DialogSetting", "SettingsTitle", out _, out var panel, out var backdrop);
        // These two rows are built ahead of the column because the dialog needs their nodes as
        // well as their buttons: OnShow hides the whole row when the login kind is not
        // ServerAccountLogin.
        var password = SettingRow.Link(out var passwordButton, out var passwordLabel, "key", "ManagePassword");
        var name = SettingRow.Link(out var nameButton, out _, "edit", "ChangeName");
        panel.Add(Kit.Column(RowSpacing,
            Section("SettingsGame"),
            SettingRow.Check(out var sound, "volume", "SettingSound"),
            SettingRow.Check(out var bubbles, "bubble", "SettingChatBubbles"),
            Section(out var account, "AccountLabel"),
            password,
            name,
            SettingRow.Link(out var help, out _, "help", "HelpAndLinks")).Pin(Placement.Edge.Top, 0, ContentTop));
        panel.Add(Kit.Button(out var logout, "Logout", Tone.Stop, SettingRow.Width).Pin(Placement.Edge.Bottom, 0, LogoutBottom));
        var dialog = new DialogSetting
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.RIGHT,
            ButtonBackdrop = backdrop,
            ButtonLogout = logout,
            TextAccount = account,
            ToggleSound = sound,
            ToggleChatPopup = bubbles,
            ManagePassword = password,
            ButtonManagePassword = passwordButton,
            TextManagePassword = passwordLabel,
            ChangeName = name,
            ButtonChangeName = nameButton,
            ButtonHelp = help,
        };
        return root.With(dialog);
    }

    private static Node Section(string key) => Section(out _, key);

    /// <summary>
    /// Hands out the label for a heading the dialog keeps, as with TextAccount; the overload above
    /// discards it.
    /// </summary>
    private static Node Section(out Text text, string key) =>
        Kit.Label(out text, key, Theme.SmallSize, Theme.Muted, FontWeight.Bold, TextAlign.Left).Sized(SettingRow.Width, SectionHeight);
}
