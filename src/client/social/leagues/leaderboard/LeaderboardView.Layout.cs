/*
 * Builds the leaderboard page in two arrangements chosen by compact: one stacked column with
 * narrow rows, or a header at the left and wider lists at the right. Build makes the two masked
 * lists through List, sets them in tab pages, adds the header and hands the controls to one
 * LeaderboardView on the page. The lists leave here without rows. InitLeaderboardInfo and
 * InitFriend later create them from the row template picked here, set them one pitch apart and
 * give the content its height, while FillHeader writes the header's values.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Leaderboard;

public sealed partial class LeaderboardView
{
    /// <summary>The height of a list's view: exactly the rows the loaders count with.</summary>
    public const float ViewHeight = RowsInView * LeaderBoardItem.Pitch;

    private const float SubTabHeight = 40;

    /// <summary>The leaderboard page: the header beside the lists (lobby) or above them (table).</summary>
    internal static Node Build(out LeaderboardView view, bool compact, float width, float height)
    {
        // Must follow the same flag as RowTemplate below: the LEADERBOARD_ITEM_L row is built 420
        // wide, the other one 500.
        float rowWidth = compact ? LeaderBoardItem.WidthL : LeaderBoardItem.Width;
        var page = new Node("Leaderboard").Sized(width, height);

        var group = List(out var groupScroll, out var groupContent, rowWidth, "Group");
        var friends = List(out var friendScroll, out var friendContent, rowWidth, "Friends");
        var spinner = Kit.Icon("spinner", 56, Theme.Amount).Spinning();
        var lists = new Node("Lists").Sized(rowWidth, ViewHeight);
        lists.Add(group, friends);
        var groupPage = new Node("GroupPage").Stretch();
        var friendPage = new Node("FriendPage").Stretch();
        lists.Add(groupPage, friendPage);
        // The list sits beside the spinner inside the page, so PrepareOpen can hide the list for a
        // rebuild without hiding the spinner, and the tab still switches both as one page.
        group.SetParent(groupPage);
        friends.SetParent(friendPage);
        groupPage.Add(spinner.At(0, 0));
        var noFriends = Kit.Label("NoFriendsInLeague", Theme.BodySize, Theme.Muted).Sized(rowWidth - 40, 60).At(0, 0);
        friendPage.Add(noFriends);
        // First among its siblings, so the friends' list is drawn over the note instead of under
        // it.
        noFriends.SetAsFirstSibling();
        var tabs = Kit.Tabs(out var tab, rowWidth, SubTabHeight, "LeagueGroup", "LeagueFriends");
        // The order gives the tab's values: 0 the group, 1 the friends. Start's callback rebuilds
        // the friends list for a value other than 0.
        tab.Pages = [groupPage, friendPage];
        // The whole group shows first; the friends' page waits for its tab.
        tab.SetFocus(0);

        var title = Kit.Label(out var titleText, "LeaderBoardCaps", Theme.ButtonSize, weight: FontWeight.Bold).Sized(compact ? rowWidth : 270, 34);
        var time = Kit.Row(8, Kit.Icon("clock", 20, Theme.Muted), Kit.Label(out var remain, null, Theme.BodySize, Theme.Muted).Sized(compact ? 300 : 230, 28));
        remain.Align = TextAlign.Left;

        var progress = LeagueLook.ProgressBar(out var slider, compact ? 240 : 200);
        // Badge 2 only holds the place until FillHeader shows the badge of the current tier + 1.
        var advance = Kit.Column(8,
            Kit.Row(10, Kit.Picture(out var next, SpritePath.LEAGUES + "2", 52, 56),
                Kit.Label(out var earn, null, Theme.SmallSize + 1, align: TextAlign.Left).Sized(compact ? 300 : 190, 56)),
            Kit.Row(10, progress, Kit.Label(out var percent, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(60, 26)));
        earn.Wrap = true;
        Text? ticketAdv = null;
        // On the compact page ticketAdv stays null, and FillHeader skips the ticket amount there.
        if (!compact)
        {
            advance.Add(Kit.Row(8, Kit.Label("AdvanceTickets", Theme.SmallSize, Theme.Muted).Sized(150, 24), LeagueLook.TicketAmount(out var t, out _, 18)));
            ticketAdv = t;
        }
        advance.Name = "LeaguesAdVanceLB";
        var highest = Kit.Label("HighestLeague", Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(compact ? 380 : 250, 60);
        highest.Require<Text>().Wrap = true;
        var goLb = Kit.Label("GoLeaderboard", Theme.SmallSize, Theme.Muted).Sized(compact ? 380 : 250, 44);
        goLb.Require<Text>().Wrap = true;
        var goPlay = Kit.Label("PlayAHand", Theme.SmallSize, Theme.Amount).Sized(compact ? 380 : 250, 44);
        goPlay.Require<Text>().Wrap = true;

        if (compact)
        {
            page.Add(Kit.Column(10, title, time, advance, highest, tabs, lists, goLb, goPlay).Pin(Placement.Edge.Top, 0, 0));
        }
        else
        {
            page.Add(Kit.Column(12, title, time, advance, highest, goLb, goPlay).Pin(Placement.Edge.TopLeft, 0, 8));
            page.Add(Kit.Column(8, tabs, lists).Pin(Placement.Edge.TopRight, 0, 0));
        }

        view = new LeaderboardView
        {
            LeaderboardTab = tab,
            LeaderboardContent = groupContent,
            FriendsContent = friendContent,
            ScrollRectLeaderboard = groupScroll,
            ScrollRectLeaderboardFriend = friendScroll,
            NoFriends = noFriends,
            LeaderboardLoad = spinner,
            RemainTimeLB = remain,
            MoneySliderLB = slider,
            TextPercentLB = percent,
            NextLeaguesLB = next,
            TextEarnToAdvLB = earn,
            TextTicketAdv = ticketAdv,
            TextTitle = titleText,
            Go_LB = goLb,
            Go_PlayAHand = goPlay,
            LeaguesAdVanceLB = advance,
            HighestLeague = highest,
            RowTemplate = compact ? DATA_RESOURCES.PREFAB.LEADERBOARD_ITEM_L : DATA_RESOURCES.PREFAB.LEADERBOARD_ITEM,
            Compact = compact,
        };
        page.With(view);
        return page;
    }

    // A masked view exactly five rows tall, whose content rests against its top.
    private static Node List(out ScrollView scroll, out Node content, float width, string name)
    {
        var viewport = Kit.Node(out Image hit, name + "List").Sized(width, ViewHeight).At(0, 0);
        hit.Color = SkiaSharp.SKColors.Transparent;
        viewport.AddComponent<Mask>().Radius = Theme.ButtonRadius;
        // Pinned to the top with no height; Place sets the height to rows * 64. Position.Y then
        // tells how far the list is scrolled, and LoadInView takes its first row from it: 128 / 64
        // = 2.
        content = new Node("Content").Sized(width, 0).Pin(Placement.Edge.Top, 0, 0);
        viewport.Add(content);
        // Added to the viewport's own node, so switching off the scroll view's node hides the
        // whole list.
        scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Elastic = true;
        return viewport;
    }
}
