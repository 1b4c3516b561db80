/*
 * Takes the challenges through their life: arriving after a login, progressing by hands, being
 * collected, swapped, claimed together and asked for again when their time is up. Two journeys
 * play against the harness's own server and the last against a ScriptedPeer whose lists SendList
 * writes. Messages update GameInfo.ChallengesInfo, and the open challenges dialog keeps one row
 * for each entry under the same id. List entries are replaced rather than kept, so a challenge is
 * looked up again by id after an update.
 */
using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;

namespace Tessaro.Journeys;

public sealed class SocialJourney
{
    // Each hand is won, and by more than any challenge's chips to win, so that one hand moves every kind of challenge.
    private const long Won = 25_000;

    [Fact]
    public async Task After_a_login_the_challenges_and_the_invite_code_arrive_and_a_swap_replaces_a_daily_challenge()
    {
        await using var game = await GameHarness.StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest("social-journey-device");
        // The challenges and the invite code are awaited together, as the journey needs both
        // whichever comes first.
        game.RunUntil(() => GameInfo.ChallengesInfo.Count > 0 && !string.IsNullOrEmpty(GameInfo.BuddyInfo.MyCode), "the challenges and buddies");
        Assert.Equal(2, GameInfo.NumberOfSwapChallenge);
        Assert.Contains(GameInfo.ChallengesInfo.Values, c => c.TimeType == ChallengeInfo.TIME_TYPE.WEEKLY);
        // The lobby counts the challenges of the list, which comes after the lobby has opened.
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone, "the lobby");
        game.Run(0.5);
        Assert.Equal(Tessaro.Shell.Ui.Toolkit.Kit.T("NewChallenges", GameInfo.ChallengesInfo.Count), game.Lobby!.TextHottreakProcess.Value);

        var dialog = GameController.DialogManager.DialogChallenges;
        dialog.OnShow(true);
        game.Run(0.5);
        Assert.Equal(GameInfo.ChallengesInfo.Count, dialog.ChallengeItems.Count);
        var daily = GameInfo.ChallengesInfo.Values.First(c => c.TimeType == ChallengeInfo.TIME_TYPE.DAILY);
        var row = dialog.ChallengeItems[daily.Id];
        // A swap takes two presses, ButtonSkip and then ButtonSkip2, with a short run between them
        // for the row to react.
        game.Press(row.ButtonSkip.Node);
        game.Run(0.2);
        game.Press(row.ButtonSkip2.Node);
        // Both signs are awaited: the allowance falls from 2 to 1, and the swapped id leaves the
        // list. The new challenge comes under another id, so the number of rows still matches the
        // list.
        game.RunUntil(() => GameInfo.NumberOfSwapChallenge == 1 && !GameInfo.ChallengesInfo.ContainsKey(daily.Id), "the swapped list");
        Assert.Equal(GameInfo.ChallengesInfo.Count, dialog.ChallengeItems.Count);
    }

    [Fact]
    public async Task Hands_finish_a_daily_challenge_whose_collect_pays_its_tickets_then_a_swap_and_a_claim_of_all_the_rest()
    {
        await using var game = await GameHarness.StartAsync();
        game.RunUntil(() => NetworkUtil.GI().connected, "the connection");
        SendData.DoPlayAsGuest("challenges-journey-device");
        game.RunUntil(() => GameInfo.ChallengesInfo.Count > 0, "the challenges");
        var server = game.Server!;
        // The peers belong to the server's loop, so they are read on it. Single throws unless
        // exactly one player is logged in.
        long id = await server.Loop.InvokeAsync(() => server.Peers.All.Single(p => p.IsLoggedIn).Account!.Id);
        var dialog = GameController.DialogManager.DialogChallenges;
        dialog.OnShow(true);
        game.Run(0.5);
        Assert.Equal(GameInfo.ChallengesInfo.Count, dialog.StakeLocations.Count);

        // Hands at the smallest stake of one daily challenge and of its kind of table, until it is done.
        var target = GameInfo.ChallengesInfo.Values.First(c => c.TimeType == ChallengeInfo.TIME_TYPE.DAILY);
        bool sitAndGo = target.TableType == ChallengeInfo.TABLE_TYPE.TOURNAMENT;
        // The challenge is looked up by id in each round, so the status is the latest one. The
        // limit of 30 hands ends the loop if the challenge never finishes, and the status check
        // below then fails.
        for (int hand = 0; hand < 30 && GameInfo.ChallengesInfo[target.Id].Status == ChallengeInfo.STATUS.IN_PROGRESS; hand++)
        {
            // Kept so that each hand waits for its own progress before the next is credited.
            string? before = GameInfo.ChallengesInfo[target.Id].Value;
            Assert.True(await server.CreditChallengeHandAsync(id, sitAndGo, target.MinBet, Won));
            game.RunUntil(() => GameInfo.ChallengesInfo[target.Id].Value != before, "the challenge's progress");
        }
        game.Run(0.1);
        // Read again because the earlier reference may hold the state from before the hands.
        target = GameInfo.ChallengesInfo[target.Id];
        var row = dialog.ChallengeItems[target.Id];
        Assert.Equal(ChallengeInfo.STATUS.DONE, target.Status);
        Assert.True(row.ButtonCollect.Node.ActiveInHierarchy);
        Assert.Equal(Kit.T("ChallengeComplete"), row.TextTime.PlainText);

        // Collecting throws the tickets off the row and pays them.
        long tickets = GameInfo.MyProfile.Ticket;
        // Counted before the press, as the flying tickets are added to the effect node within it.
        int flying = GameController.EffectController.Node.Children.Count;
        game.Press(row.ButtonCollect.Node);
        Assert.Equal(flying + EffectController.TicketCount, GameController.EffectController.Node.Children.Count);
        game.RunUntil(() => GameInfo.MyProfile.Ticket == tickets + target.Ticket, "the challenge's tickets");
        game.Run(0.1);
        Assert.Equal(ChallengeInfo.STATUS.DONE_N_RECEIVE, GameInfo.ChallengesInfo[target.Id].Status);
        Assert.True(dialog.ChallengeItems[target.Id].Blur.ActiveSelf);
        // The dialog shows plain digits without group separators, which the invariant culture
        // gives on any machine.
        Assert.Equal((tickets + target.Ticket).ToString(CultureInfo.InvariantCulture), dialog.MyTicket.PlainText);

        // One daily challenge still open is swapped for another.
        var open = GameInfo.ChallengesInfo.Values.First(c => c.TimeType == ChallengeInfo.TIME_TYPE.DAILY && c.HotTreak == 0
            && c.Status == ChallengeInfo.STATUS.IN_PROGRESS);
        game.Press(dialog.ChallengeItems[open.Id].ButtonSkip.Node);
        game.Run(0.2);
        game.Press(dialog.ChallengeItems[open.Id].ButtonSkip2.Node);
        game.RunUntil(() => !GameInfo.ChallengesInfo.ContainsKey(open.Id) && !dialog.ChallengeItems.ContainsKey(open.Id), "the swapped challenge");
        Assert.Equal(1, GameInfo.NumberOfSwapChallenge);

        // Hands at both kinds of table finish the other daily challenges, and a claim of all pays every one at once.
        for (int hand = 0; hand < 20; hand++)
        {
            // Each round credits one hand to each kind of table, 40 in all, at a stake of 50,000
            // rather than at a challenge's own smallest stake.
            Assert.True(await server.CreditChallengeHandAsync(id, sitAndGo: false, 50_000, Won));
            Assert.True(await server.CreditChallengeHandAsync(id, sitAndGo: true, 50_000, Won));
        }
        // The claim needs at least two done challenges to show that it pays several at once, and
        // no daily one with a HotTreak of 0 may still be in progress.
        game.RunUntil(() => GameInfo.ChallengesInfo.Values.Count(c => c.Status == ChallengeInfo.STATUS.DONE) >= 2
            && GameInfo.ChallengesInfo.Values.All(c => c.TimeType != ChallengeInfo.TIME_TYPE.DAILY || c.HotTreak > 0
                || c.Status != ChallengeInfo.STATUS.IN_PROGRESS), "the other daily challenges done");
        // ToList fixes the set before the claim. Left as a query, it would be run again during the
        // wait, when the paid challenges are no longer DONE, and the sum would shrink to 0.
        var done = GameInfo.ChallengesInfo.Values.Where(c => c.Status == ChallengeInfo.STATUS.DONE).ToList();
        tickets = GameInfo.MyProfile.Ticket;
        // What the table's challenges button sends once challenges are done.
        SendData.ClaimChallenges(-1);
        game.RunUntil(() => GameInfo.MyProfile.Ticket == tickets + done.Sum(c => c.Ticket), "every done challenge's tickets");
        game.Run(0.1);
        Assert.All(done, c => Assert.True(dialog.ChallengeItems[c.Id].Blur.ActiveSelf));
        Assert.DoesNotContain(GameInfo.ChallengesInfo.Values, c => c.Status == ChallengeInfo.STATUS.DONE);
    }

    [Fact]
    public async Task A_challenge_with_no_time_left_asks_for_the_list_once_until_its_time_moves()
    {
        await using var peer = new ScriptedPeer();
        await using var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        var dialog = GameController.DialogManager.DialogChallenges;
        dialog.OnShow(true);
        game.Run(0.2);

        SendList(peer, secondsLeft: 0);
        game.RunUntil(() => Asked(peer) == 1, "the first ask");
        // The answer is the same list, still at 0: its rows are new and ask no more.
        var first = GameInfo.ChallengesInfo[7];
        SendList(peer, secondsLeft: 0);
        game.RunUntil(() => GameInfo.ChallengesInfo[7] != first && dialog.ChallengeItems[7].ChallengeInfo != first, "the same list again");
        // Time for a second ask to go out, if the row were to send one.
        game.Run(2);
        Assert.Equal(1, Asked(peer));

        // A list with time on it, which the clock runs down to 0: the challenge asks again, once.
        SendList(peer, secondsLeft: 2);
        // The clock has to run the 2 seconds down first. The time having moved, reaching 0 counts
        // as new and allows one more ask.
        game.RunUntil(() => Asked(peer) == 2, "the ask at the end of the new time");
        game.Run(2);
        Assert.Equal(2, Asked(peer));
    }

    private static int Asked(ScriptedPeer peer) => peer.Received.Count(c => c == CMDClient.CMD_QUEST_INFO);

    // One daily Hold'em challenge, id 7, with the seconds left given.
    private static void SendList(ScriptedPeer peer, long secondsLeft) => peer.Send(CMDClient.CMD_QUEST_INFO, w =>
    {
        // The fields carry no names, so their order is the format, and adding or moving one shifts
        // all that follow. The second byte is the number of challenges, 1 here.
        w.WriteByte(2);
        w.WriteByte(1);
        w.WriteInt(7);
        w.WriteByte((int)ChallengeInfo.TIME_TYPE.DAILY);
        w.WriteByte(0);
        w.WriteByte((int)ChallengeInfo.TABLE_TYPE.HOLDEM);
        w.WriteByte(0);
        w.WriteLong(50);
        w.WriteLong(3);
        w.WriteUTF("Play 10 hands");
        w.WriteUTF("0/10");
        // Progress in percent, beside the text 0/10.
        w.WriteByte(0);
        w.WriteByte((int)ChallengeInfo.STATUS.IN_PROGRESS);
        w.WriteLong(secondsLeft);
    });
}
