/*
 * Builds the node tree of the buddies dialog and hands its controls to a new DialogBuddy. Build
 * calls Page once for each list, stacks the three pages in one box under the main tabs and puts
 * the invite buttons below. Page makes the shared frame: a counter, optional filter tabs, a
 * scrolling grid and an empty note. Rows, counter texts and button handlers come later from the
 * dialog's own methods, which reach the tree only through the properties set here.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

public sealed partial class DialogBuddy
{
    /// <summary>
    /// A page is ListHeight + 60 = 330 high: the list takes the bottom 270, and the 60 above hold
    /// the 40-high counter and filter tabs with a gap of 20.
    /// </summary>
    private const float ListWidth = 800, ListHeight = 270;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_BUDDY)]
    internal static Node Build()
    {
        var friends = Page(out var friendsParent, out var textPlayer, out var noFriend, "NoBuddies", out var tabBuddy,
            "Active", "OnlineTab", "All");
        // No filters are passed, so the tab slot comes back null and is discarded.
        var requests = Page(out var requestParent, out var textRequest, out var noRequest, "NoRequests", out _);
        var recent = Page(out var recentParent, out var textRecent, out var noRecent, "NoRecent", out var tabRecent,
            "PlayedWith", "LikedBy");
        // Only the first page shows until a tab is chosen, so the pages' empty notes never sit on each other.
        requests.SetActive(false);
        recent.SetActive(false);
        var refer = Kit.Row(
            Kit.Button(out var btnInviteFB, "InviteSocialFriends", Tone.Neutral, 220, 48),
            Kit.Button(out var btnRefer, "InviteFriends", Tone.Gold, 220, 48));
        var root = Kit.Dialog(DialogSize.Large, "Buddies", out var panel, close: true,
            Kit.Column(12,
                SocialKit.Tabs(out var tabAll, 600, "Buddies", "Requests", "Recent"),
                new Node("Pages").Sized(ListWidth, ListHeight + 60).Add(friends, requests, recent),
                refer).At(0, 0));
        // Pages must keep the order of the main tab labels, because OnTabAll shows the page whose
        // index equals the tab's value. The two filter tabs are non-null only because their Page
        // calls pass filter names.
        return root.With(new DialogBuddy
        {
            ContentDialog = panel,
            TabAll = tabAll,
            TextPlayer = textPlayer,
            TabBuddy = tabBuddy!,
            NoFriend = noFriend,
            BuddiesParrent = friendsParent,
            BtnRefer = btnRefer,
            BtnInviteFriendFB = btnInviteFB,
            TextRequest = textRequest,
            RequestParrent = requestParent,
            NoRequest = noRequest,
            TextRecent = textRecent,
            TabRecent = tabRecent!,
            RecentParrent = recentParent,
            NoRecent = noRecent,
            Pages = [friends, requests, recent],
        });
    }

    /// <summary>
    /// Filter is null when no filter names are given, so a caller may assert it non-null only after
    /// passing some.
    /// </summary>
    private static Node Page(out Node parent, out Text counter, out Node empty, string emptyKey, out SocialTab? filter,
        params string[] filters)
    {
        var page = new Node("Page").Stretch();
        var head = Kit.Label(out counter, null, Theme.BodySize, Theme.Muted, align: TextAlign.Left).Sized(300, 40)
            .Pin(Placement.Edge.TopLeft, 0, 0);
        page.Add(head);
        filter = null;
        if (filters.Length > 0)
        {
            page.Add(SocialKit.Tabs(out var tab, 420, filters).Pin(Placement.Edge.TopRight, 0, 0));
            filter = tab;
        }
        var list = SocialKit.ScrollGrid(ListWidth, ListHeight, out parent, new(BuddyItem.Width, BuddyItem.Height), 2)
            .Pin(Placement.Edge.Bottom, 0, 0);
        page.Add(list);
        empty = Kit.Label(emptyKey, Theme.BodySize, Theme.Muted).Sized(600, 40);
        // The note goes on the scroll area, not into parent, which is kept for the rows.
        list.Add(empty.At(0, 0));
        return page;
    }
}
