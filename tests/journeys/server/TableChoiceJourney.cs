/*
 * Plays a guest from the lobby to a table on the built-in server and checks that the table reached
 * is the one the pressed tile or picker promised. Both tests press their way to a join, wait in
 * Seated for the own seat, and then compare the table's info with what the lobby showed. The pace
 * test goes on to the text of the table menu, the event test to the table the server itself holds
 * for the account. GameInfo and Preference are static, so they are read only after the harness has
 * reached the lobby.
 */
using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Engine.Ui;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Table;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys.Server;

/// <summary>The table a player reaches from the lobby's tiles and pickers on the built-in server: its pace and the event.</summary>
public sealed class TableChoiceJourney
{
    private const int NormalTurnSeconds = 15;
    private const int FastTurnSeconds = 8;

    /// <summary>
    /// Icons without a mode compare as null and are passed over; Single throws unless exactly one
    /// tile carries the mode.
    /// </summary>
    private static GameIcon Tile(LobbyController lobby, MODE_GAME mode) =>
        lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == mode);

    /// <summary>
    /// The condition in at runs only once the own player is seated, so it may read the table's
    /// info. The half second after that lets the table settle before the next press.
    /// </summary>
    private static CasinoController Seated(GameHarness game, Func<CasinoController, bool> at, string what)
    {
        game.RunUntil(() => game.Table is { MyPlayer: not null } table && at(table), what);
        game.Run(0.5);
        return game.Table!;
    }

    /// <summary>
    /// Leaves the menu open on return: the pace test presses the menu's own table-select button
    /// next.
    /// </summary>
    private static string TableMenuPace(GameHarness game, CasinoController casino)
    {
        var menu = game.Dialogs.DialogOptions;
        game.Press(casino.CasinoUIButton.ButtonBack.Node);
        game.RunUntil(() => menu.isShowing, "the table menu");
        game.Run(0.5);
        return menu.TextTimeMode.Value;
    }

    [Fact]
    public async Task A_new_player_sits_at_the_normal_pace_and_the_picker_and_the_table_menu_name_both_paces_alike()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        var picker = game.Dialogs.DialogSelectStakes;

        game.Press(Tile(game.Lobby!, MODE_GAME.HOLDEM).ButtonSelect.Node);
        game.RunUntil(() => picker.isShowing, "the stake picker");
        game.Run(0.5);
        var pace = picker.SelectStakes.TimeMode;
        Assert.Equal(["Fast", "Normal"], pace.Node.GetComponentsInChildren<Text>().Select(t => t.Value));
        Assert.True(pace.Checked, "the normal pace is the one chosen");
        game.Press(picker.SelectStakes.ButtonPlay.Node);
        var casino = Seated(game, _ => true, "the own seat");
        Assert.Equal(NormalTurnSeconds, casino.TableInfo!.TurnTime);
        Assert.Equal("Normal", TableMenuPace(game, casino));

        // The quicker pace is the one the switch names so, and the table menu says the same.
        game.Press(game.Dialogs.DialogOptions.ButtonSelectTable.Node);
        game.RunUntil(() => picker.isShowing, "the stake picker from the table");
        game.Run(0.5);
        game.Press(pace.Node.Find("Fast")!);
        Assert.False(pace.Checked);
        game.Press(picker.SelectStakes.ButtonPlay.Node);
        // The own seat alone is no proof here, since the 15-second table being left has one too;
        // only a turn time of 8 tells the new table from it.
        casino = Seated(game, table => table.TableInfo!.TurnTime == FastTurnSeconds, "a fast table");
        Assert.Equal("Fast", TableMenuPace(game, casino));
        Assert.False(Preference.Instance.DataGame.SlowTable);
    }

    [Fact]
    public async Task The_events_join_and_its_quick_join_both_seat_the_player_at_the_event_on_its_own_felt()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        // A player who has rated the game: the prompt that may follow leaving a table stays away.
        Preference.Instance.DataGame.Rate5 = true;
        var tile = Tile(game.Lobby!, MODE_GAME.EVENT);
        // The event's data may come after the lobby shows, so the stake is read only once the data
        // is there and the tile is open.
        game.RunUntil(() => GameInfo.EventInfo is not null && !tile.ComingSoon.ActiveSelf, "the event's tile");
        long stake = GameInfo.EventInfo!.MinBet;
        // The stake is the small blind and the big one is twice that: a stake of 50 gives the
        // texts for 50 and 100.
        string blinds = FormatUtil.formatMoney(stake) + "/" + FormatUtil.formatMoney(2 * stake);
        Assert.Equal(blinds, tile.TextActionValue.Value);

        var holdem = GameInfo.ModeGameInfos[MODE_GAME.HOLDEM];
        // Taken before the event is joined, to show afterwards that the visit left them alone.
        long holdemStake = holdem.LastStake;
        string holdemBlinds = Tile(game.Lobby!, MODE_GAME.HOLDEM).TextActionValue.Value;

        var picker = game.Dialogs.DialogSelectStakes;
        game.Press(tile.ButtonSelect.Node);
        game.RunUntil(() => picker.isShowing, "the event's picker");
        game.Run(0.5);
        Assert.Equal(blinds, picker.SelectStakes.TextStake.Value);
        game.Press(picker.SelectStakes.ButtonPlay.Node);
        AssertAtTheEvent(game, Seated(game, _ => true, "a seat at the event"), stake);

        game.Press(game.Table!.CasinoUIButton.ButtonBack.Node);
        game.Run(0.5);
        game.Press(game.Dialogs.DialogOptions.ButtonExitTable.Node);
        var lobby = game.RunUntilLobby();
        game.Run(0.5);
        // The Hold'em tile goes on proposing the Hold'em stake it did.
        Assert.Equal(holdemStake, holdem.LastStake);
        Assert.Equal(holdemBlinds, Tile(lobby, MODE_GAME.HOLDEM).TextActionValue.Value);
        // ButtonGame joins straight from the tile, where ButtonSelect went through the picker.
        game.Press(Tile(lobby, MODE_GAME.EVENT).ButtonGame.Node);
        AssertAtTheEvent(game, Seated(game, _ => true, "a seat at the event by the quick join"), stake);
    }

    private static void AssertAtTheEvent(GameHarness game, CasinoController casino, long stake)
    {
        Assert.Equal(stake, casino.TableInfo!.Stake.SB);
        Assert.Equal(SpritePath.GAMEPLAY + "event", casino.Table.Sprite?.ToString());
        var server = game.Server!;
        // The lookup runs on the server's own loop and the test blocks for its answer. An account
        // at no table gives null, which is not true, so the check fails instead of throwing.
        Assert.True(server.Loop.InvokeAsync(() =>
            server.Tables.At(server.Peers.All.Single(p => p.IsLoggedIn).Account!)?.Table.IsEvent == true).Result);
    }
}
