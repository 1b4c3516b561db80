using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Buddies;

public sealed partial class DialogBuddyL
{
    private const float Width = 400;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BUDDY_L)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogBuddyL", Width, 680, Placement.Edge.Right, out var backdrop, out var panel);
        panel.Add(Kit.Heading(out _, "Buddies").Sized(360, 44).Pin(Placement.Edge.Top, 0, 20));
        panel.Add(SocialKit.ScrollList(Width - 24, 590, out var content).Pin(Placement.Edge.Bottom, 0, 12));
        var empty = Kit.Label(out var emptyText, "NoBuddies", Theme.BodySize, Theme.Muted).Sized(Width - 64, 80).At(0, 40);
        emptyText.Wrap = true;
        empty.SetActive(false);
        panel.Add(empty);
        var dialog = root.With(new DialogBuddyL
        {
            ContentDialog = panel,
            FriendContent = content,
            NoFriend = empty,
            DialogType = DIALOG_TYPE.RIGHT,
        });
        backdrop.Clicked.Add(() => root.GetComponent<DialogBuddyL>()!.OnHide());
        return dialog;
    }
}
