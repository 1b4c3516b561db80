/*
 * Builds the side panel of DialogBuddyL: a scrolling list, a wrapped empty note and a backdrop
 * that closes it. The rows are added later by InitFriends under FriendContent.
 */
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class DialogBuddyL
{
    private const float Width = 400;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BUDDY_L)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogBuddyL", Width, Placement.Edge.Right, "Buddies", out var backdrop, out var panel, out var body);
        body.Add(SocialKit.ScrollList(Width - 2 * Kit.SideMargin, Kit.SideBodyHeight, out var content).At(0, 0));
        var empty = Kit.Label(out var emptyText, "NoBuddies", Theme.BodySize, Theme.Muted).Sized(Width - 64, 80).At(0, 0);
        emptyText.Wrap = true;
        // Hidden at first, so the panel does not claim an empty list while replies are pending;
        // InitFriends shows it when no row results.
        empty.SetActive(false);
        body.Add(empty);
        var dialog = root.With(new DialogBuddyL
        {
            ContentDialog = panel,
            FriendContent = content,
            NoFriend = empty,
            DialogType = DIALOG_TYPE.RIGHT,
        });
        // The dialog is looked up on root at the press.
        backdrop.Clicked.Add(() => root.Require<DialogBuddyL>().OnHide());
        return dialog;
    }
}
