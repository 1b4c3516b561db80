/*
 * Plays the weekly league through a game harness and its server: chips credited on the server
 * should move the rank, promote the player, end the week with a result and pay for chests. The
 * tests read the outcome from the static GameInfo state and from the dialogs, so they wait with
 * RunUntil for server replies before asserting. SignIn must come before a credit, because it
 * yields the account id that CreditChipsWonAsync and WinAsync take.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Tessaro.Core.Model;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Economy.Services;
using Tessaro.Engine.Scene;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Social.Leagues;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Journeys;

public sealed class LeaguesJourney
{
    // A Wednesday noon: the league week ends four and a half days later, on Monday 00:00 UTC.
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task Chips_won_move_the_rank_then_a_promotion_and_the_week_end_show_their_ceremonies()
    {
        var serverTime = new FakeTimeProvider(Wednesday);
        await using var game = await GameHarness.StartAsync(serverTime: serverTime);
        long id = SignIn(game);
        var dialogs = GameController.DialogManager;
        var dialog = dialogs.DialogLeagues;
        Assert.False(dialog.isShowing);

        // Unranked: the whole group is listed with its three bands, and the dialog asks for a hand.
        dialog.OnShow(DialogLeagues.TabLeaderboard);
        game.RunUntil(() => dialog.Leaderboard.LeaderBoardItems.Count == 100, "the group's rows");
        Assert.Equal(3, dialog.Leaderboard.TopItems.Count);
        // Wherever the list is scrolled to, band edges too, the rows in view have their avatars.
        var board = dialog.Leaderboard;
        // The three bands take up places in the list as rows do, so the furthest the list scrolls
        // is rows plus bands less what fits in view. Position 1 is the top and 0 the bottom: a top
        // of 0 gives 1, and a top of half of places gives 0.5.
        int places = board.LeaderBoardItems.Count + board.TopItems.Count - LeaderboardView.RowsInView;
        foreach (float top in new[] { 72.2f, 0f, 39.5f, 40.2f, 70.5f, 90f })
        {
            board.ScrollRectLeaderboard.NormalizedPosition = new(0, 1 - top / places);
            game.Run(0.3);
            Assert.All(board.LeaderBoardItems.Where(r => InView(r.Node, board.ScrollRectLeaderboard.Node)),
                r => Assert.True(r.IsLoadAvatar, $"row {r.Rank} has its avatar at place {top}"));
        }
        Assert.True(dialog.Leaderboard.Go_PlayAHand.ActiveSelf);

        // Both wins add to the same week, 120,000 chips in all, and the better place is the
        // smaller number, so the second rank has to be strictly lower.
        int first = await WinAsync(game, id, 60_000);
        int second = await WinAsync(game, id, 60_000);
        Assert.True(second < first, $"rank {second} should be above {first}");
        dialog.OnShow(DialogLeagues.TabLeaderboard);
        game.Run(0.2);
        // Rows are kept in rank order, so rank 1 sits at index 0 and the own row at its rank less
        // one.
        var own = dialog.Leaderboard.LeaderBoardItems[second - 1];
        Assert.Equal(second, own.Rank);
        Assert.Equal(Theme.LeaderboardOwnRow, own.Background.Fill.From);
        Assert.True(own.Content.ActiveSelf, "the own row is in view");
        // Every row in view draws and has its avatar, the ones above the own row too.
        var inView = dialog.Leaderboard.LeaderBoardItems.Where(r => InView(r.Node, dialog.Leaderboard.ScrollRectLeaderboard.Node)).ToList();
        Assert.InRange(inView.Count, 4, 6);
        Assert.Contains(own, inView);
        Assert.All(inView, r => Assert.True(r.Content.ActiveSelf && r.IsLoadAvatar, $"row {r.Rank} draws with its avatar"));
        Assert.True(dialog.Leaderboard.Go_LB.ActiveSelf);

        // Reaching the threshold promotes at once: the toast, the panel with the tickets, and the next league's state.
        await game.Server!.CreditChipsWonAsync(id, GameInfo.LeaguesInfo.ChipToAdv);
        game.RunUntil(() => GameInfo.MyProfile.CurrentLeagues == 2, "the promotion");
        // Checked without running another frame: the toast has to be up by the time the profile
        // shows league 2, while the tickets and the new threshold are waited for separately.
        Assert.True(dialogs.ToastAdvanceLeagues.isShowing);
        game.RunUntil(() => GameInfo.MyProfile.Ticket == 20 && GameInfo.LeaguesInfo.ChipToAdv == 400_000, "the promotion's tickets and league");
        Assert.Equal(20, dialogs.AdvanceLeaguesEffect.Ceremony.Ticket);
        Assert.Equal((1, 2), (dialogs.AdvanceLeaguesEffect.Ceremony.LeaguesFrom, dialogs.AdvanceLeaguesEffect.Ceremony.LeaguesTo));
        dialog.OnHide();

        // The week ends on the server's clock: the result waits until the player has seen it.
        serverTime.Advance(TimeSpan.FromDays(4.5));
        game.RunUntil(() => GameInfo.LeaguesInfo.FinishLeaguesInfo is not null, "the week's result");
        var result = GameInfo.LeaguesInfo.FinishLeaguesInfo!;
        // The promotion had already lifted the player from 1 to 2 in midweek, and the week's end
        // lifts them once more, to 3.
        Assert.Equal((2, 3), ((int)result.LastLeague, (int)result.CurrentLeague));
        Assert.InRange(result.LastRank, 1, 40);
        // The week's prize comes on top of the promotion's 20 tickets, so a prize of 30 would make
        // the wait look for 50. A rank of 0 means that the player has no place yet in the new
        // week.
        game.RunUntil(() => GameInfo.MyProfile.Ticket == 20 + result.Ticket && GameInfo.LeaguesInfo.MyRank == 0, "the new week");
        // The lobby's badge already shows the new week's league, without a promotion's toast.
        Assert.Equal(3, GameInfo.MyProfile.CurrentLeagues);
        var ceremony = dialogs.DialogLeaguesResult;
        ceremony.OnShow(result);
        game.Run(1.5);
        Assert.Equal(3, ceremony.Ceremony.LeaguesTo);
        game.Press(ceremony.Ceremony.ButtonContinue.Node);
        // The pending result must be gone right after Continue, whereas the dialog may need
        // further frames to close, hence a plain assert here and a wait below.
        Assert.Null(GameInfo.LeaguesInfo.FinishLeaguesInfo);
        game.RunUntil(() => !ceremony.isShowing, "the result to close");
    }

    [Fact]
    public async Task A_chest_opens_with_tickets_and_doubled_after_a_video_and_too_few_tickets_only_say_so()
    {
        await using var game = await GameHarness.StartAsync(serverTime: new FakeTimeProvider(Wednesday));
        long id = SignIn(game);
        // The tickets of a promotion pay for the chests.
        await game.Server!.CreditChipsWonAsync(id, GameInfo.LeaguesInfo.ChipToAdv);
        // The rest of the test spends exactly this sum: bronze takes 5 and leaves 15, silver takes
        // 15 and leaves 0, and gold then finds nothing to pay with.
        game.RunUntil(() => GameInfo.MyProfile.Ticket == 20, "the promotion's tickets");
        var dialogs = GameController.DialogManager;
        var dialog = dialogs.DialogLeagues;
        dialog.OnShow(DialogLeagues.TabRewards);
        game.Run(0.5);

        game.Press(dialog.ChestChestBronze.ButtonOK.Node);
        var chest = dialogs.OpenChest;
        game.RunUntil(() => chest.isShowing && chest.ButtonCollect.Node.ActiveSelf, "the bronze chest's rewards");
        Assert.Equal(0, chest.ChestType);
        Assert.True(chest.Chips.ActiveSelf);
        Assert.False(dialogs.DialogWaiting.isShowing);
        game.RunUntil(() => GameInfo.MyProfile.Ticket == 15, "the price paid");
        game.Press(chest.ButtonCollect.Node);

        // A skipped video opens nothing and says why; a watched one opens the chest doubled.
        game.Press(dialog.ChestChestSilver.ButtonOK2.Node);
        game.Videos.End(VideoResult.Skipped);
        Assert.Equal("Don't skip video!", dialogs.Toast.TextContent.PlainText);
        Assert.False(dialogs.DialogWaiting.isShowing);
        // Leaves time for a wrongly sent purchase to come back; without it the unchanged 15
        // tickets would prove little.
        game.Run(0.5);
        Assert.Equal(15, GameInfo.MyProfile.Ticket);
        game.Press(dialog.ChestChestSilver.ButtonOK2.Node);
        game.Videos.End(VideoResult.Finished);
        Assert.True(dialogs.DialogWaiting.isShowing);
        game.RunUntil(() => chest.isShowing && chest.ButtonCollect.Node.ActiveSelf, "the doubled silver chest");
        Assert.Equal(1, chest.ChestType);
        Assert.False(dialogs.DialogWaiting.isShowing);
        game.RunUntil(() => GameInfo.MyProfile.Ticket == 0, "the silver price paid");
        game.Press(chest.ButtonCollect.Node);

        game.Press(dialog.ChestChestGold.ButtonOK.Node);
        Assert.True(dialogs.ToastTickets.isShowing);
        Assert.Equal("Not enough tickets!", dialogs.ToastTickets.TextContent.PlainText);
        game.Run(0.5);
        Assert.False(chest.isShowing || dialogs.DialogWaiting.isShowing);
    }

    // Whether a row overlaps the view, compared on the canvas.
    private static bool InView(Node row, Node view)
    {
        // Takes two opposite corners of the node's rectangle to canvas space and sorts their
        // heights, so Low stays below High even where a transform flips the node.
        static (float Low, float High) Extent(Node node)
        {
            var (min, size) = node.LocalRect;
            float a = Vector2.Transform(min, node.WorldMatrix).Y, b = Vector2.Transform(min + size, node.WorldMatrix).Y;
            return (MathF.Min(a, b), MathF.Max(a, b));
        }
        var (rowLow, rowHigh) = Extent(row);
        var (viewLow, viewHigh) = Extent(view);
        // The margin of one unit keeps a row that only touches the view's edge from counting: with
        // a view from 0 to 500, a row ending at 1 is out and one ending at 2 is in.
        return rowHigh > viewLow + 1 && rowLow < viewHigh - 1;
    }

    [Fact]
    public async Task The_league_tab_shows_its_summary_again_after_the_help_and_another_tab()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var dialog = game.Dialogs.DialogLeagues;
        game.Press(game.Lobby!.ButtonLeagues.Node);
        game.Run(0.5);
        game.Press(dialog.Tab.Buttons[DialogLeagues.TabInfo].Node);
        // 1 is the top of the scrolled content, compared to three decimals; pressing help has to
        // move it down, and returning to the tab has to put it back.
        Assert.Equal(1, dialog.ScrollRectLeagues.VerticalNormalizedPosition, 3);

        game.Press(dialog.ButtonHelp.Node);
        game.Run(0.5);
        Assert.True(dialog.ScrollRectLeagues.VerticalNormalizedPosition < 0.9f, "the help is in view");

        game.Press(dialog.Tab.Buttons[DialogLeagues.TabRewards].Node);
        game.Press(dialog.Tab.Buttons[DialogLeagues.TabInfo].Node);
        game.Run(0.5);
        Assert.Equal(1, dialog.ScrollRectLeagues.VerticalNormalizedPosition, 3);
    }

    // Logs in as a guest on the server and takes what the login's profile would give, since the login's screens are not here.
    private static long SignIn(GameHarness game)
    {
        game.RunUntil(() => NetworkUtil.GI().connected, "the connection");
        SendData.DoPlayAsGuest("leagues-device");
        game.RunUntil(() => GameInfo.LeaguesInfo.LeaderBoard.Count == 100, "the league");
        var server = game.Server!;
        // The peers are read on the server's own loop, and the call blocks until the answer is
        // there. Single demands exactly one logged-in peer, so this helper suits a harness with
        // one player.
        long id = server.Loop.InvokeAsync(() => server.Peers.All.Single(p => p.IsLoggedIn).Account!.Id).Result;
        GameInfo.MyProfile.ID = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameInfo.MyProfile.CurrentLeagues = 1;
        return id;
    }

    /// <summary>
    /// Credits the chips and returns the rank once it differs from the one read before the credit.
    /// The amount must be enough to move the rank, or the wait is not met; for an unranked player
    /// the change from 0 to a first rank counts.
    /// </summary>
    private static async Task<int> WinAsync(GameHarness game, long id, long chips)
    {
        int before = GameInfo.LeaguesInfo.MyRank;
        await game.Server!.CreditChipsWonAsync(id, chips);
        game.RunUntil(() => GameInfo.LeaguesInfo.MyRank != before, "a new rank");
        return GameInfo.LeaguesInfo.MyRank;
    }
}
