/*
 * Builds the help panel, a note above four link rows, and hands the controls to a
 * DialogSettingDetail. The rows get only icons and label keys here; Start pairs each button with
 * its address and analytics event through Wire. A further link therefore needs a row here, a
 * property on the class and a Wire call.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Services;

public sealed partial class DialogSettingDetail
{
    private const float RowSpacing = 12, NoteHeight = 52, ContentTop = 92;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_SETTING_DETAIL)]
    internal static Node Build()
    {
        var root = SettingRow.Panel("DialogSettingDetail", "HelpTitle", out var title, out var panel, out var backdrop);
        // Built apart from the column because the note's node goes to DetailObjects, while its
        // text is needed to turn on wrapping.
        var note = Kit.Label(out var noteText, "HelpNote", Theme.BodySize, Theme.Muted).Sized(SettingRow.Width, NoteHeight);
        noteText.Wrap = true;
        panel.Add(Kit.Column(RowSpacing,
            note,
            SettingRow.Link(out var page, out _, "social", "LinkFanpage", "link"),
            SettingRow.Link(out var group, out _, "people", "LinkGroup", "link"),
            SettingRow.Link(out var chat, out _, "chat", "LinkCommunity", "link"),
            SettingRow.Link(out var policy, out _, "lock", "LinkPolicy", "link")).Pin(Placement.Edge.Top, 0, ContentTop));
        var dialog = new DialogSettingDetail
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.RIGHT,
            ButtonBackdrop = backdrop,
            TextTitle = title,
            DetailObjects = note,
            BtnFBFanpage = page,
            BtnFBGroup = group,
            BtnDiscord = chat,
            BtnPolicy = policy,
        };
        return root.With(dialog);
    }
}
