/*
 * Drives the lobby, the table and the buddy dialogs with hand-written server messages. InLobby
 * starts the game against a ScriptedPeer and fills in the profile and game modes that no login
 * reply brings here; the helpers then write challenge lists, buddy lists and refusals field by
 * field. Each journey sends a message, waits until GameInfo or a panel shows that it was handled,
 * and checks the screens. The peer's answers are sent by the journey itself, so it first waits for
 * the request it means to answer.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Journeys.Harness;
using Tessaro.Journeys.Table;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Wire;
using static Tessaro.Core.Model.Table.ModeGameInfo;
using Seat = Tessaro.Journeys.Table.TablePeer.Seat;

namespace Tessaro.Journeys;

/// <summary>What the challenge, buddy and event messages change on the lobby and the table, against a scripted server.</summary>
public sealed class SocialScreensJourney
{
    /// <summary>
    /// Serves both as the profile's id and as the id in the table seat, which is how the seat is
    /// the player's own.
    /// </summary>
    private const string Me = "me";

    // The lobby opened by the lucky bonus's state, as at the end of a login, with the Hold'em and event tiles.
    private static (GameHarness Game, ScriptedPeer Peer, LobbyController Lobby) InLobby()
    {
        var peer = new ScriptedPeer();
        var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        // Profile and modes are set before the message that opens the lobby, so the lobby finds
        // them when it builds its tiles.
        GameInfo.MyProfile.ID = Me;
        GameInfo.MyProfile.Name = "Me";
        GameInfo.MyProfile.Money = 100_000;
        GameInfo.ModeGameInfos[MODE_GAME.HOLDEM] = new ModeGameInfo { Id = (int)MODE_GAME.HOLDEM, Name = "Hold'em" };
        GameInfo.ModeGameInfos[MODE_GAME.EVENT] = new ModeGameInfo { Id = (int)MODE_GAME.EVENT, Name = "Event" };
        peer.Send(CMDClient.CMD_INFO_SPIN, w =>
        {
            w.WriteByte(1);
            w.WriteInt(3600);
            w.WriteInt(0);
            w.WriteInt(1);
            w.WriteByte(0);
            w.WriteByte(0);
        });
        var lobby = game.RunUntilLobby();
        game.Run(0.5);
        return (game, peer, lobby);
    }

    /// <summary>
    /// All challenges sent are alike except for id and status. The list replaces the one before: an
    /// id left out, such as 8 in the second list below, is gone from the client.
    /// </summary>
    private static void SendChallenges(ScriptedPeer peer, params (int Id, ChallengeInfo.STATUS Status)[] challenges) =>
        peer.Send(CMDClient.CMD_QUEST_INFO, w =>
        {
            w.WriteByte(2);
            w.WriteByte(challenges.Length);
            foreach (var (id, status) in challenges)
            {
                w.WriteInt(id);
                w.WriteByte((int)ChallengeInfo.TIME_TYPE.DAILY);
                w.WriteByte(0);
                w.WriteByte((int)ChallengeInfo.TABLE_TYPE.HOLDEM);
                w.WriteByte(0);
                w.WriteLong(50);
                w.WriteLong(3);
                w.WriteUTF("Play 10 hands");
                w.WriteUTF("0/10");
                // A percentage that follows the status: 0 while in progress, 100 once done or
                // paid. The text stays 0/10 in both cases, so a check on progress text needs an
                // update message instead.
                w.WriteByte(status == ChallengeInfo.STATUS.IN_PROGRESS ? 0 : 100);
                w.WriteByte((int)status);
                w.WriteLong(3600);
            }
        });

    [Fact]
    public async Task Challenge_lists_and_updates_refresh_the_lobby_behind_the_table_and_the_tables_challenges_button()
    {
        var (game, peer, lobby) = InLobby();
        await using var _ = game;
        await using var __ = peer;
        const ChallengeInfo.STATUS Open = ChallengeInfo.STATUS.IN_PROGRESS, Done = ChallengeInfo.STATUS.DONE;

        // Two open challenges and none done: the lobby's line counts them as new and its button
        // stays idle.
        SendChallenges(peer, (7, Open), (8, Open));
        game.RunUntil(() => GameInfo.ChallengesInfo.Count == 2, "the list");
        Assert.Equal(Kit.T("NewChallenges", 2), lobby.TextHottreakProcess.Value);
        Assert.Equal(LobbyController.Idle, lobby.ChallengerAnimation.Playing());

        // One finished challenge: its update alone calls the lobby's challenges button.
        peer.Send(CMDClient.CMD_QUEST_UPDATE, w =>
        {
            // An update names one challenge by id and carries its progress text, percentage,
            // seconds left and status, without the rest of the list.
            w.WriteInt(8);
            w.WriteUTF("10/10");
            w.WriteByte(100);
            w.WriteLong(3000);
            w.WriteByte((int)Done);
        });
        game.RunUntil(() => GameInfo.ChallengesInfo[8].Status == Done, "the update");
        Assert.Equal(LobbyController.Attention, lobby.ChallengerAnimation.Playing());
        // One of the two challenges is done, hence 1/2 in place of the count of new ones.
        Assert.Equal(Kit.T("CountChallengeComplete", "1/2"), lobby.TextHottreakProcess.Value);

        // At a table, with the reward waiting, the challenges button shows the ticket.
        new TablePeer(peer).Join(9, 50, false, new Seat(Me, 3, 5_000, "Me"));
        // The table's info is awaited, not just the table, since the join has not been taken in
        // before it is set.
        game.RunUntil(() => game.Table?.TableInfo is not null, "the table");
        game.Run(0.5);
        var bar = game.Table!.CasinoUIButton;
        Assert.True(bar.IconTicket.Node.ActiveSelf);

        // A list with nothing finished turns it back at once, and the lobby behind the table follows.
        SendChallenges(peer, (7, Open), (9, Open), (10, Open));
        game.RunUntil(() => GameInfo.ChallengesInfo.ContainsKey(10), "the second list");
        // Checked with no run after the list, because the way back to the challenges icon is not
        // animated. The three values are the turning effect, the challenges icon and the ticket.
        Assert.Equal((false, true, false), (bar.RotateChallenges.ActiveSelf, bar.IconChallenges.Node.ActiveSelf, bar.IconTicket.Node.ActiveSelf));
        Assert.Equal(Kit.T("NewChallenges", 3), lobby.TextHottreakProcess.Value);
        Assert.Equal(LobbyController.Idle, lobby.ChallengerAnimation.Playing());

        // A list with a finished one flips it to the ticket again.
        SendChallenges(peer, (7, Open), (9, Done), (10, ChallengeInfo.STATUS.DONE_N_RECEIVE));
        game.RunUntil(() => GameInfo.ChallengesInfo[9].Status == Done, "the third list");
        // The way to the ticket is animated: the turn is active at once, and the ticket has
        // replaced the challenges icon only after the run of 0.5 below.
        Assert.True(bar.RotateChallenges.ActiveSelf);
        // DONE and DONE_N_RECEIVE both count as complete, so challenges 9 and 10 out of three give
        // 2/3.
        Assert.Equal(Kit.T("CountChallengeComplete", "2/3"), lobby.TextHottreakProcess.Value);
        Assert.Equal(LobbyController.Attention, lobby.ChallengerAnimation.Playing());
        game.Run(0.5);
        Assert.Equal((false, true), (bar.IconChallenges.Node.ActiveSelf, bar.IconTicket.Node.ActiveSelf));

        // Progress made at the table pops up with the challenge it belongs to beside the server's count.
        peer.Send(CMDClient.CMD_QUEST_UPDATE, w =>
        {
            w.WriteInt(7);
            w.WriteUTF("4/10");
            w.WriteByte(40);
            w.WriteLong(3000);
            w.WriteByte((int)Open);
        });
        game.RunUntil(() => bar.TextChallengeValue.Value == "4/10", "the table's pop-up");
        // The update carried only the id 7, so the name has to come from the list sent before.
        Assert.Equal("Play 10 hands", bar.TextChallengeName.Value);
    }

    // Buddies info: the given friends at a Hold'em table with a small blind of 100, the given requests, no recent players.
    private static void SendBuddies(ScriptedPeer peer, string[] friends, string[] requests) => peer.Send(CMDClient.CMD_BUDDIES_INFO, w =>
    {
        w.WriteInt(friends.Length);
        foreach (var id in friends)
        {
            // A friend's entry is the common part followed by the table's mode and small blind; a
            // request has the common part alone. The counts before each group tell the client
            // where it ends.
            WriteFriend(w, id);
            w.WriteByte((int)MODE_GAME.HOLDEM);
            w.WriteLong(100);
        }
        w.WriteInt(requests.Length);
        foreach (var id in requests)
            WriteFriend(w, id);
        w.WriteInt(0);
        w.WriteInt(0);
        w.WriteLong(0);
        w.WriteUTF("CODE7");
        w.WriteUTF("");
    });

    /// <summary>
    /// The common part of friends and requests. The name is the id in capitals, so the row for bo
    /// is recognised by the name BO.
    /// </summary>
    private static void WriteFriend(DataOutputStream w, string id)
    {
        w.WriteUTF(id);
        w.WriteUTF(id.ToUpperInvariant());
        w.WriteUTF("3");
        w.WriteBoolean(true);
        w.WriteLong(0);
    }

    // The server's refusal of a join takes the spinner down and says why.
    private static void Refuse(GameHarness game, ScriptedPeer peer)
    {
        // A first byte of -1 marks the refusal, and the reason to show follows it.
        peer.Send(CMDClient.CMD_JOIN_TABLE, w =>
        {
            w.WriteByte(-1);
            w.WriteUTF("The table is closed");
        });
        game.RunUntil(() => game.Dialogs.DialogAlert.isShowing, "the refusal");
        Assert.False(game.Dialogs.DialogLoad.isShowing);
        // The alert is hidden again so that the next refusal's wait cannot be met by this one.
        game.Dialogs.DialogAlert.OnHide();
        game.Run(0.5);
    }

    /// <summary>
    /// Saw only tells that a command came at some time; the count tells a second request from the
    /// first.
    /// </summary>
    private static int Count(ScriptedPeer peer, sbyte command) => peer.Received.Count(c => c == command);

    [Fact]
    public async Task The_tables_buddy_list_answers_friend_requests_and_says_when_it_is_empty()
    {
        var (game, peer, _) = InLobby();
        await using var __ = game;
        await using var ___ = peer;
        new TablePeer(peer).Join(9, 50, false, new Seat(Me, 3, 5_000, "Me"));
        game.RunUntil(() => game.Table?.TableInfo is not null, "the table");
        game.Run(0.5);
        var panel = game.Dialogs.DialogBuddyL;

        game.Press(game.Table!.CasinoUIButton.ButtonBuddy.Node);
        game.RunUntil(() => Count(peer, CMDClient.CMD_BUDDIES_INFO) == 1, "the buddies request");
        // Sent only after the panel has asked. With neither friends nor requests, the line for an
        // empty list appears.
        SendBuddies(peer, [], []);
        game.RunUntil(() => panel.NoFriend.ActiveSelf, "the empty list's line");
        panel.OnHide();
        game.RunUntil(() => !panel.isShowing, "the list to close");

        // A request comes first, with its answer on its row; the buddy follows.
        game.Press(game.Table!.CasinoUIButton.ButtonBuddy.Node);
        game.RunUntil(() => Count(peer, CMDClient.CMD_BUDDIES_INFO) == 2, "the second buddies request");
        SendBuddies(peer, ["ana"], ["bo"]);
        // One row for the request from bo and one for the buddy ana, the request first.
        game.RunUntil(() => panel.FriendItems.Count == 2, "the rows");
        game.Run(0.5);
        Assert.False(panel.NoFriend.ActiveSelf);
        var request = panel.FriendItems[0];
        Assert.Equal(("BO", Kit.T("WantsToBeBuddy")), (request.TextName.Value, request.TextOnline.Value));
        game.Press(request.ButtonAccept.Node);
        // Accepting sends the answer and then a third request for the buddies. Until that is
        // answered the accepted row is gone and only ana is listed.
        game.RunUntil(() => peer.Saw(CMDClient.CMD_ACCEPT_FRIEND) && Count(peer, CMDClient.CMD_BUDDIES_INFO) == 3, "the answer");
        Assert.Single(panel.FriendItems);
        // The server's buddies that follow list the new buddy in the open panel.
        SendBuddies(peer, ["ana", "bo"], []);
        game.RunUntil(() => panel.FriendItems.Count == 2, "the new buddy's row");
        Assert.Contains(panel.FriendItems, row => row.TextName.Value == "BO");
        Assert.False(panel.NoFriend.ActiveSelf);
    }

    [Fact]
    public async Task Buddy_info_sets_the_friend_badge_and_each_join_of_a_buddys_table_shows_the_spinner_until_refused()
    {
        var (game, peer, lobby) = InLobby();
        await using var _ = game;
        await using var __ = peer;
        var dialogs = game.Dialogs;

        SendBuddies(peer, ["ana"], ["bo", "cy"]);
        game.RunUntil(() => GameInfo.BuddyInfo.RequestFriends.Count == 2, "the buddies");
        // The note counts requests with the right plural: 2 requests, then 1 request, and at 0 the
        // badge goes and the standard note returns.
        Assert.Equal((true, "2 requests"), (lobby.FriendNoti.ActiveSelf, lobby.TextBuddyNote.Value));
        SendBuddies(peer, ["ana"], ["bo"]);
        game.RunUntil(() => GameInfo.BuddyInfo.RequestFriends.Count == 1, "one request");
        Assert.Equal("1 request", lobby.TextBuddyNote.Value);
        SendBuddies(peer, ["ana"], []);
        game.RunUntil(() => GameInfo.BuddyInfo.RequestFriends.Count == 0, "the buddies without requests");
        Assert.Equal((false, Kit.T("BuddiesNote")), (lobby.FriendNoti.ActiveSelf, lobby.TextBuddyNote.Value));

        // The buddies dialog's row of a buddy at a table.
        dialogs.DialogBuddy.OnShow(0);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_BUDDIES_INFO), "the buddies request");
        SendBuddies(peer, ["ana"], []);
        game.RunUntil(() => dialogs.DialogBuddy.FriendItems.Count == 1, "the buddy row");
        game.Run(0.5);
        game.Press(dialogs.DialogBuddy.FriendItems[0].ButtonJoin.Node);
        // Both buddy dialogs send the same join command, so the dialog's join is the first and the
        // compact list's the second.
        game.RunUntil(() => Count(peer, CMDClient.CMD_JOIN_TABLE_FRIEND) == 1, "the join of the buddy's table");
        Assert.True(dialogs.DialogLoad.isShowing);
        Refuse(game, peer);
        dialogs.DialogBuddy.OnHide();
        game.Run(0.5);

        // The compact list's row closes the list as it joins.
        var compact = dialogs.DialogBuddyL;
        compact.OnShow();
        SendBuddies(peer, ["ana"], []);
        game.RunUntil(() => compact.FriendItems.Count == 1, "the compact row");
        game.Run(0.5);
        game.Press(compact.FriendItems[0].ButtonJoin.Node);
        // The spinner is up within the press, before the join has reached the peer or the list has
        // closed.
        Assert.True(dialogs.DialogLoad.isShowing);
        game.RunUntil(() => Count(peer, CMDClient.CMD_JOIN_TABLE_FRIEND) == 2 && !compact.isShowing, "the join and the list to close");
        Refuse(game, peer);

        // The friend notice's invitation.
        peer.Send(CMDClient.CMD_FRIEND_ALERT, w =>
        {
            w.WriteByte(1);
            w.WriteUTF("ana");
            w.WriteUTF("Ana");
            w.WriteUTF("3");
            w.WriteByte((int)MODE_GAME.HOLDEM);
            w.WriteLong(100);
            w.WriteInt(12);
        });
        var toast = dialogs.ToastFriend;
        game.RunUntil(() => toast.isShowing, "the friend notice");
        game.Run(0.4);
        game.Press(toast.ButtonAction.Node);
        // The notice answers with a command of its own rather than the join used by the lists, yet
        // its refusal comes back as the same CMD_JOIN_TABLE message.
        game.RunUntil(() => Count(peer, CMDClient.CMD_ACCEPT_INVITE_FRIEND) == 1, "the notice's join");
        Assert.True(dialogs.DialogLoad.isShowing);
        Refuse(game, peer);
        Assert.False(toast.isShowing);
    }

    [Fact]
    public async Task Event_info_fills_the_event_tile_of_the_open_lobby()
    {
        var (game, peer, lobby) = InLobby();
        await using var _ = game;
        await using var __ = peer;
        // The tile exists because InLobby registered the event mode, but it stays marked as coming
        // soon until the event's info arrives.
        var tile = lobby.GameIcons.Single(i => i.ModeGameInfo?.Id == (int)MODE_GAME.EVENT);
        Assert.True(tile.ComingSoon.ActiveSelf);

        peer.Send(CMDClient.CMD_EVENT_INFO, w =>
        {
            w.WriteUTF("Mega table");
            w.WriteUTF("Win the most chips");
            w.WriteLong(500);
            w.WriteLong(2_000_000);
            w.WriteLong(1_000_000);
            w.WriteLong(500_000);
            w.WriteLong(7200);
        });
        game.RunUntil(() => GameInfo.EventInfo is not null, "the event");
        Assert.False(tile.ComingSoon.ActiveSelf);
        Assert.Equal(Kit.T("WinCaps") + " " + FormatUtil.formatMoney(2_000_000), tile.TextWin.Value);
        // The message carries a 500 but no 1,000: the tile makes the pair from the one figure, the
        // second being twice the first.
        Assert.Equal(FormatUtil.formatMoney(500) + "/" + FormatUtil.formatMoney(1_000), tile.TextActionValue.Value);
    }
}
