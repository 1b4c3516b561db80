/*
 * Checks how the lobby's data is read from server messages and how the pickers and the lobby guard
 * their state. Messages are built by hand and go in by three ways: straight into a handler,
 * through NetworkUtil and one frame, or over a connection from a scripted peer. Their fields carry
 * no names, so each writer must keep the exact order and widths the handler reads. Results are
 * then read from the static GameInfo or from the open lobby, which is why the tests first bring
 * the game into the lobby.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Wire;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys;

/// <summary>The lobby's rules that need the running game: the handlers' readings and the pickers' guards.</summary>
public sealed class LobbyRulesJourney
{
    /// <summary>
    /// Runs the writer against memory and wraps the bytes as a received message. Nothing checks the
    /// layout here: a field of the wrong width shifts all that follow it.
    /// </summary>
    private static Message Received(sbyte command, Action<DataOutputStream> write)
    {
        var buffer = new MemoryStream();
        write(new DataOutputStream(buffer));
        return new Message(command, buffer.ToArray());
    }

    // A message as the transport hands it on, routed to its handler in the next frame.
    private static void Route(GameHarness game, Message message)
    {
        NetworkUtil.GI().Deliver(message);
        game.Step();
    }

    /// <summary>
    /// Logs in by sending the guest request itself instead of pressing the button. It waits for the
    /// game-info request first, and then for both the lobby and the end of loading, so the mode
    /// list is there for the caller. The caller owns the harness and disposes it.
    /// </summary>
    private static async Task<GameHarness> InLobbyAsync()
    {
        var game = await GameHarness.StartAsync();
        game.RunUntil(() => game.Log.Saw("CMD_INFOGAME"), "the game-info request");
        SendData.DoPlayAsGuest(game.Platform.DeviceId);
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone, "the lobby");
        return game;
    }

    [Fact]
    public async Task The_mode_list_reads_both_stake_layouts_and_skips_a_mode_without_one()
    {
        await using var game = await InLobbyAsync();
        // Calls the handler directly, so its results can be checked on return without running a
        // frame.
        ListernerServer.Instance!.OnListModeGame(Received(CMDClient.CMD_LIST_MODE, w =>
        {
            // Three modes follow, each opening with its name, id, a flag and a stake count. What
            // comes next depends on the mode: its stakes and one closing long, or nothing.
            w.WriteByte(3);
            w.WriteUTF("Sit & Go");
            w.WriteInt(3);
            w.WriteBoolean(true);
            w.WriteInt(1);
            w.WriteLong(50_000);
            w.WriteByte(9);
            // Four prizes, though a stake keeps three. The fourth must still be read: left in the
            // stream, its 1,000 would be taken for the closing value and LastStake would become 1,
            // not 50.
            w.WriteByte(4);
            foreach (var prize in new long[] { 300_000, 100_000, 50_000, 1_000 })
                w.WriteLong(prize);
            w.WriteLong(50_000);
            // A mode of neither layout: its stake count is followed directly by the next mode.
            w.WriteUTF("Shootout");
            w.WriteInt(4);
            w.WriteBoolean(false);
            w.WriteInt(3);
            w.WriteUTF("Hold'em");
            w.WriteInt(2);
            w.WriteBoolean(true);
            w.WriteInt(2);
            // Three longs a stake, the first of them its SB: 100 opens the first stake and 500 the
            // second.
            foreach (var v in new long[] { 100, 2_000, 20_000, 500, 10_000, 100_000 })
                w.WriteLong(v);
            w.WriteLong(500);
        }));

        var sitngo = GameInfo.ModeGameInfos[MODE_GAME.SITNGO];
        var stake = Assert.Single(sitngo.Stakes);
        // The single buy-in of 50,000 fills all three buy-in fields, and SB is that amount divided
        // by 1,000, so 50.
        Assert.Equal((50_000L, 50_000L, 50_000L, 50L, 9), (stake.BuyIn, stake.MinBuyin, stake.MaxBuyin, stake.SB, stake.NumPlayer));
        Assert.Equal((300_000L, 100_000L, 50_000L), (stake.Money1st, stake.Money2st, stake.Money3st));
        // The closing 50,000 is scaled down by 1,000 like SB, so the two can be compared.
        // Hold'em's closing 500 below is kept as sent.
        Assert.Equal(50, sitngo.LastStake);
        // The mode stays in the list with an empty array, though its count said 3, so code that
        // walks the stakes needs no null check.
        Assert.Empty(GameInfo.ModeGameInfos[(MODE_GAME)4].Stakes);
        var holdem = GameInfo.ModeGameInfos[MODE_GAME.HOLDEM];
        Assert.Equal([100L, 500L], holdem.Stakes.Select(s => s.SB));
        Assert.Equal(500, holdem.LastStake);
    }

    [Fact]
    public async Task A_scripted_server_s_mode_list_with_stakeless_modes_still_gives_the_lobby_its_tiles()
    {
        await using var peer = new ScriptedPeer();
        await using var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        peer.Send(CMDClient.CMD_LIST_MODE, w =>
        {
            w.WriteByte(4);
            // Modes of neither layout carry no stakes, whatever their count says: a huge one, and one that
            // counts more stakes than the bytes of the mode after it.
            Stakeless(w, "Shootout", 4, 1_000_000);
            w.WriteUTF("Hold'em");
            w.WriteInt(2);
            w.WriteBoolean(true);
            w.WriteInt(2);
            foreach (var v in new long[] { 100, 2_000, 20_000, 500, 10_000, 100_000 })
                w.WriteLong(v);
            w.WriteLong(100);
            Stakeless(w, "Later", 9, 200);
            w.WriteUTF("Sit & Go");
            w.WriteInt(3);
            w.WriteBoolean(true);
            // Two stakes with the same buy-in, one for five players and one for nine, each with a
            // single prize: the pair that makes up one level of the picker.
            w.WriteInt(2);
            foreach (var players in new[] { 5, 9 })
            {
                w.WriteLong(2_000);
                w.WriteByte(players);
                w.WriteByte(1);
                w.WriteLong(7_000);
            }
            w.WriteLong(2_000);
        });
        // The player's state of the lucky bonus closes a login and opens the lobby.
        peer.Send(CMDClient.CMD_INFO_SPIN, w =>
        {
            w.WriteByte(1);
            w.WriteInt(600);
            w.WriteInt(0);
            w.WriteInt(1);
            w.WriteByte(0);
            w.WriteByte(0);
        });
        var lobby = game.RunUntilLobby();
        game.Run(0.2);
        // No mode is lost: each has its tile, in the list's order.
        Assert.Equal([(MODE_GAME)4, MODE_GAME.HOLDEM, (MODE_GAME)9, MODE_GAME.SITNGO], lobby.GameIcons.Select(i => i.ModeGameInfo!.ModeType));
        // Both stakes came through after a stakeless mode that claimed 200, so the reader was
        // still in step at the end of the list.
        Assert.Equal(2, GameInfo.ModeGameInfos[MODE_GAME.SITNGO].Stakes.Length);
        Assert.Empty(GameInfo.ModeGameInfos[(MODE_GAME)9].Stakes);

        // Writes a mode's opening fields only. No stakes and no closing long follow, whatever
        // count is given.
        static void Stakeless(DataOutputStream w, string name, int id, int count)
        {
            w.WriteUTF(name);
            w.WriteInt(id);
            w.WriteBoolean(false);
            w.WriteInt(count);
        }
    }

    /// <summary>
    /// With no records the expected league is 7, the current one written in the message; with
    /// records 3 and 9 it is 9, the id of the last.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 7)]
    [InlineData(new[] { 3, 9 }, 9)]
    public async Task The_highest_league_is_the_last_record_or_the_current_league(int[] records, int highest)
    {
        await using var game = await InLobbyAsync();
        Route(game, Received(CMDClient.CMD_PROFILE, w =>
        {
            w.WriteUTF("p1");
            w.WriteLong(1_000);
            w.WriteLong(5);
            w.WriteLong(2);
            w.WriteUTF("<b>Ann</b>");
            w.WriteUTF("4");
            w.WriteByte(3);
            w.WriteUTF("Rookie");
            w.WriteLong(10);
            w.WriteLong(0);
            w.WriteLong(500);
            // The current league, which is also the fallback for the highest one when the record
            // count below is 0.
            w.WriteByte(7);
            w.WriteByte(1);
            w.WriteInt(100);
            w.WriteByte(records.Length);
            foreach (var id in records)
            {
                w.WriteInt(id);
                w.WriteInt(1);
            }
            // The rest of the profile is cut short: what came before stays.
        }));
        // The handler runs out of bytes and fails, and the test claims that error as expected.
        game.ExpectError("CMD_PROFILE");

        // Both values survive the failure, so the handler stores fields as it reads them and must
        // settle the leagues before the part that is missing.
        Assert.Equal((7, highest), (GameInfo.MyProfile.CurrentLeagues, GameInfo.MyProfile.HighestLeagues));
        game.Lobby!.InitProfile();
        game.Step();
        // The tags in the name stay visible as typed: a player's name is shown as text and not
        // read as markup.
        Assert.Equal("<b>Ann</b>", game.Lobby.TextName.PlainText);
    }

    [Fact]
    public async Task The_sit_and_go_picker_ignores_levels_without_a_table_and_picks_the_table_by_its_players()
    {
        await using var game = await InLobbyAsync();
        var sitngo = GameInfo.ModeGameInfos[MODE_GAME.SITNGO];
        // With this much money no stake is out of reach, so only the level and the table size
        // decide the outcome.
        GameInfo.MyProfile.Money = long.MaxValue;
        var dialog = GameController.DialogManager.DialogSelectTournament;
        dialog.OnShow(sitngo);
        var picker = dialog.SelectTournament;
        // Stakes come in pairs, one pair a level: index 2 * level seats five and the next one
        // nine. With 3 levels the last pair is at 4 and 5.
        int levels = sitngo.Stakes.Length / 2;

        picker.SetSlideValue(levels - 1);
        // The switch may start on either side, so it is first brought to nine players; the call
        // flips it.
        if (!picker.PlayerModeChecked)
            picker.PlayerModeChange();
        Assert.Same(sitngo.Stakes[2 * (levels - 1) + 1], picker.CurrenStake);
        Assert.True(picker.TextMoney3st.Node.ActiveSelf);

        picker.PlayerModeChange();
        Assert.Same(sitngo.Stakes[2 * (levels - 1)], picker.CurrenStake);
        Assert.False(picker.TextDesc3st.Node.ActiveSelf);

        // A value past the last level, though below the number of stakes, has no table: nothing changes.
        picker.UpdateValue(levels);
        picker.UpdateValue(-1);
        // Still the same stake after both calls. With 3 levels, the value 3 is less than the 6
        // stakes but would point at index 6, past the end, so the guard must compare with the
        // levels.
        Assert.Same(sitngo.Stakes[2 * (levels - 1)], picker.CurrenStake);
    }

    [Fact]
    public async Task The_friend_badge_sends_the_buddies_to_the_requests()
    {
        await using var game = await InLobbyAsync();
        var lobby = game.Lobby!;
        lobby.SetNotifyButtonFriend();
        Assert.Equal(0, lobby.FriendTab);

        // Added to the model behind the lobby's back, so the badge has to be refreshed by hand
        // before the tab moves from 0 to 1.
        GameInfo.BuddyInfo.RequestFriends.Add(new FriendInfo { Id = "7" });
        lobby.SetNotifyButtonFriend();
        Assert.Equal(1, lobby.FriendTab);
    }

    [Fact]
    public async Task The_lucky_bonus_time_counts_the_wall_clock_while_the_lobby_was_hidden()
    {
        await using var game = await InLobbyAsync();
        var lobby = game.Lobby!;
        GameInfo.LuckyBonusInfo.TimeRemain = 3600;
        lobby.InitSpinInfo();
        // The clock jumps without a frame being run, so a countdown fed by frames alone would
        // still stand at 3600.
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        lobby.OnStageOpen();
        // 3600 seconds less the 600 that passed leave 3000, with one second of slack either way.
        Assert.InRange(GameInfo.LuckyBonusInfo.TimeRemain, 2999, 3001);
    }
}
