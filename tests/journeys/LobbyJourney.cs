/*
 * Plays the lobby as a player would: log in as a guest, press a mode's tile, choose in the picker
 * that opens, and watch for the join in the game's log. All but the last test start from
 * StartGuestInLobbyAsync and share nothing, since each owns its harness and disposes it. The
 * checks read the static GameInfo and GameController.DialogManager, which are filled only once the
 * game runs, so a test opens the lobby before touching them. The last test swaps the server for a
 * scripted peer, because it needs an event to end on demand.
 */
using Tessaro.Core.Model;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Wire;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys;

public sealed class LobbyJourney
{
    /// <summary>
    /// Single throws on no match and on two, so each lookup also checks that exactly one tile
    /// carries the mode. Look the tile up in the lobby now open, as InitListModeGame rebuilds the
    /// icons.
    /// </summary>
    private static GameIcon Tile(LobbyController lobby, MODE_GAME mode) =>
        lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == mode);

    /// <summary>
    /// Counts over the whole log since the game began, so waiting for a count of 1 fits only the
    /// first join of a test.
    /// </summary>
    private static int Joins(GameHarness game) => game.Log.Lines.Count(l => l.Line.Contains("CMD_JOIN_TABLE", StringComparison.Ordinal));

    [Fact]
    public async Task A_guest_reaches_the_lobby_with_the_profile_and_the_mode_tiles()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        var me = GameInfo.MyProfile;

        Assert.False(string.IsNullOrEmpty(me.Name));
        Assert.Equal(me.Name, lobby.TextName.PlainText);
        Assert.Equal(LobbyController.Balance(me.Money), lobby.MyMoney.PlainText);
        // A sequence comparison: a missing tile, an extra one or another order fails alike.
        Assert.Equal([MODE_GAME.EVENT, MODE_GAME.HOLDEM, MODE_GAME.SITNGO], lobby.GameIcons.Select(i => i.ModeGameInfo!.ModeType));
        // The server runs an event every day: the event's message, which follows the lobby, uncovers its tile.
        game.RunUntil(() => GameInfo.EventInfo is not null, "the event");
        Assert.False(Tile(lobby, MODE_GAME.EVENT).ComingSoon.ActiveSelf);
        Assert.False(Tile(lobby, MODE_GAME.HOLDEM).ComingSoon.ActiveSelf);
    }

    [Fact]
    public async Task With_no_game_listed_the_lobby_says_so_and_leads_on_to_the_free_chips()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        Assert.False(lobby.NoGames.ActiveSelf);

        // Only the lobby gets the empty list. GameInfo.ModeGameInfos keeps the server's modes,
        // which is what lets the end of the test bring the tiles back.
        lobby.InitListModeGame([]);
        game.Run(0.1);
        Assert.Empty(lobby.GameIcons);
        Assert.True(lobby.NoGames.ActiveInHierarchy);
        game.Press(lobby.ButtonNoGames.Node);
        game.RunUntil(() => GameController.DialogManager.DialogBoxFreeChips.isShowing, "the free chips");

        lobby.InitListModeGame(GameInfo.ModeGameInfos);
        Assert.False(lobby.NoGames.ActiveSelf);
    }

    [Fact]
    public async Task The_stake_picker_opens_from_its_tile_and_sends_the_join()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        var dialogs = GameController.DialogManager;

        game.Press(Tile(lobby, MODE_GAME.HOLDEM).ButtonSelect.Node);
        var stakes = dialogs.DialogSelectStakes;
        Assert.True(stakes.isShowing);
        var holdem = GameInfo.ModeGameInfos[MODE_GAME.HOLDEM];
        // IndexBetAvaiable is a position in Stakes, and the Same check below wants that very
        // object in the picker, not an equal copy.
        var proposed = holdem.Stakes[holdem.IndexBetAvaiable];
        // Right on the very first showing: the proposed stake, not the template's empty texts.
        Assert.Same(proposed, stakes.SelectStakes.CurrenStake);
        Assert.Contains("/", stakes.SelectStakes.TextStake.PlainText);
        game.Run(0.5);
        game.Press(stakes.SelectStakes.ButtonPlay.Node);
        game.RunUntil(() => Joins(game) == 1, "the cash table's join");
        Assert.False(stakes.isShowing);
        // The spinner stands over the lobby until the join reply opens the table.
        Assert.True(dialogs.DialogLoad.isShowing);
        // Both halves matter: the table's data must have come and the spinner must have gone, or
        // the lobby would stay covered.
        game.RunUntil(() => game.Table?.TableInfo is not null && !dialogs.DialogLoad.isShowing, "the table");
    }

    /// <summary>
    /// Each side of a switch is a child node found by its key: NinePlayers or FivePlayers for the
    /// seats, Fast or Normal for the pace.
    /// </summary>
    private static Engine.Scene.Node Side(Shell.Ui.Widgets.PokerToggle choice, string key) => choice.Node.Find(key)!;

    [Fact]
    public async Task A_switch_of_the_pickers_chooses_the_side_pressed_and_keeps_the_lit_one()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        var dialogs = GameController.DialogManager;

        game.Press(Tile(lobby, MODE_GAME.HOLDEM).ButtonSelect.Node);
        var picker = dialogs.DialogSelectStakes.SelectStakes;
        game.Run(0.5);
        // Each side is pressed twice in a row. A plain toggle would flip back on the second press,
        // giving true, false for NinePlayers where true, true is expected.
        foreach (var (choice, key, lit) in new[]
        {
            (picker.PlayerMode, "NinePlayers", true), (picker.PlayerMode, "NinePlayers", true),
            (picker.PlayerMode, "FivePlayers", false), (picker.PlayerMode, "FivePlayers", false),
            (picker.TimeMode, "Fast", false), (picker.TimeMode, "Fast", false),
            (picker.TimeMode, "Normal", true), (picker.TimeMode, "Normal", true),
        })
        {
            game.Press(Side(choice, key));
            Assert.Equal(lit, choice.Checked);
        }
        game.Press(picker.ButtonPlay.Node);
        game.RunUntil(() => Joins(game) == 1, "the cash table's join");
        // The last presses were FivePlayers and Normal, so Play must have stored 5 seats and a
        // slow table: the checked side of TimeMode is the slow one.
        Assert.Equal((5, true), (Core.Settings.Preference.Instance.DataGame.MaxPlayer, Core.Settings.Preference.Instance.DataGame.SlowTable));
        game.RunUntil(() => game.Table?.TableInfo is not null, "the table");
        game.ScreenManager.BackToLobby();
        // The lobby is fetched anew after the table, so that the next tile is sought in the stage
        // now open.
        lobby = game.RunUntilLobby();
        game.Run(0.5);

        // The tournament's prizes follow the switch, pressed on its lit side or not.
        game.Press(Tile(lobby, MODE_GAME.SITNGO).ButtonSelect.Node);
        var tournament = dialogs.DialogSelectTournament.SelectTournament;
        game.Run(0.5);
        foreach (var (key, nine) in new[] { ("NinePlayers", true), ("NinePlayers", true), ("FivePlayers", false), ("FivePlayers", false) })
        {
            game.Press(Side(tournament.PlayerMode, key));
            // Three things must agree after each press: the switch, the picker's own reading of
            // it, and the third prize, which shows for nine players and hides for five.
            Assert.Equal((nine, nine, nine), (tournament.PlayerMode.Checked, tournament.PlayerModeChecked,
                tournament.TextMoney3st.Node.ActiveSelf));
        }
    }

    [Fact]
    public async Task The_tournament_picker_opens_from_its_tile_and_sends_the_join()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        var dialogs = GameController.DialogManager;

        game.Press(Tile(lobby, MODE_GAME.SITNGO).ButtonSelect.Node);
        var tournament = dialogs.DialogSelectTournament;
        Assert.True(tournament.isShowing);
        Assert.NotNull(tournament.SelectTournament.CurrenStake);
        game.Run(0.5);
        // Choosing the other table size first shows that the join still goes out after a switch,
        // not just from the picker's opening state.
        game.Press(Side(tournament.SelectTournament.PlayerMode, "FivePlayers"));
        game.Press(tournament.SelectTournament.ButtonPlay.Node);
        game.RunUntil(() => Joins(game) == 1, "the sit-and-go's join");
        Assert.False(tournament.isShowing);
    }

    [Fact]
    public async Task Buy_chips_in_either_picker_opens_the_store_over_it()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var lobby = game.Lobby!;
        var store = game.Dialogs.DialogStore;

        game.Press(Tile(lobby, MODE_GAME.HOLDEM).ButtonSelect.Node);
        var cash = game.Dialogs.DialogSelectStakes.SelectStakes;
        // The loop below steps up one stake a press and ends only when Play disappears, so it
        // relies on the top stake costing more than a new guest owns.
        game.Run(0.5);
        // The highest stakes are beyond a new player's chips: there Buy chips stands in for Play.
        while (cash.ButtonPlay.Node.ActiveSelf)
            game.Press(cash.MySliderBar.ButtonAdd.Node);
        game.Press(cash.ButtonBuyChip.Node);
        Assert.True(store.isShowing);
        game.Run(0.5);
        // Chips that arrive over the picker (bought there, say) show in its balance, and the stake they reach offers
        // Play again.
        var stake = cash.CurrenStake!;
        // Exactly the minimum buy-in, the edge of the rule: having just enough must already bring
        // Play back.
        GameInfo.MyProfile.Money = stake.MinBuyin;
        game.Press(store.CommonDialog!.ButtonClose!.Node);
        Assert.False(store.isShowing);
        // Closing the store must uncover the picker it was opened from, not close both.
        Assert.True(game.Dialogs.DialogSelectStakes.isShowing);
        // The profile was changed directly, with no message to announce it, so the picker gets a
        // few frames to notice.
        game.Run(0.1);
        Assert.True(cash.ButtonPlay.Node.ActiveSelf);
        Assert.Contains(FormatUtil.formatMoneyDetail(stake.MinBuyin), cash.TextMyMoney.PlainText);
        game.Press(game.Dialogs.DialogSelectStakes.CommonDialog!.ButtonClose!.Node);

        game.Press(Tile(lobby, MODE_GAME.SITNGO).ButtonSelect.Node);
        var tournament = game.Dialogs.DialogSelectTournament.SelectTournament;
        game.Run(0.5);
        // Money is now the cash stake's minimum buy-in, so this loop ends only because some
        // tournament costs more than that.
        while (tournament.ButtonPlay.Node.ActiveSelf)
            game.Press(tournament.MySliderBar.ButtonAdd.Node);
        game.Press(tournament.ButtonBuyChip.Node);
        Assert.True(store.isShowing);
        // This time the store stays open: the picker beneath it must follow the balance even while
        // covered.
        GameInfo.MyProfile.Money = tournament.CurrenStake!.BuyIn;
        game.Run(0.1);
        Assert.True(tournament.ButtonPlay.Node.ActiveSelf);
    }

    [Fact]
    public async Task The_end_of_an_event_shows_its_winners_in_the_order_sent()
    {
        await using var peer = new ScriptedPeer();
        // Declared after the peer and so disposed before it: the game goes down while its peer is
        // still there.
        await using var game = GameHarness.StartWithPeer(peer);
        // The first request shows that the peer is connected, so the message sent next has someone
        // to reach.
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        peer.Send(CMDClient.CMD_EVENT_FINISH, w =>
        {
            // The number of winners, which must match the records written below, as the reader has
            // nothing else to tell where they end.
            w.WriteByte(2);
            foreach (var (name, money) in new[] { ("Ana", 500_000L), ("Bo", 200_000L) })
            {
                w.WriteUTF(name.ToLowerInvariant());
                // The second text is the name shown and the first long below is the win, as the
                // checks at the end confirm.
                w.WriteUTF(name);
                w.WriteUTF("3");
                w.WriteByte(0);
                w.WriteLong(money);
                w.WriteLong(0);
            }
        });
        var result = GameController.DialogManager.DialogEventResult;
        game.RunUntil(() => result.isShowing, "the event's result");
        // Only the first two places are compared, as the dialog may have more rows than there are
        // winners.
        Assert.Equal(["Ana", "Bo"], result.TextName.Take(2).Select(t => t.PlainText));
        Assert.Equal(FormatUtil.formatMoney(500_000), result.TextWin[0].Value);
        game.Press(result.ButtonOk.Node);
        game.RunUntil(() => !result.isShowing, "the result to close");
    }
}
