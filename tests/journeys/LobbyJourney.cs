using Tessaro.Core.Model;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Wire;
using Tessaro.Shell.Lobby;
using static Tessaro.Core.Model.ModeGameInfo;

namespace Tessaro.Journeys;

public sealed class LobbyJourney
{
    private static GameIcon Tile(LobbyController lobby, MODE_GAME mode) =>
        lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == mode);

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
        game.RunUntil(() => game.Table?.TableInfo is not null && !dialogs.DialogLoad.isShowing, "the table");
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
        game.Press(tournament.SelectTournament.PlayerMode.Node);
        game.Press(tournament.SelectTournament.ButtonPlay.Node);
        game.RunUntil(() => Joins(game) == 1, "the sit-and-go's join");
        Assert.False(tournament.isShowing);
    }

    [Fact]
    public async Task The_end_of_an_event_shows_its_winners_in_the_order_sent()
    {
        await using var peer = new ScriptedPeer();
        await using var game = GameHarness.StartWithPeer(peer);
        game.RunUntil(() => peer.Saw(CMDClient.CMD_INFOGAME), "the game's first request");
        peer.Send(CMDClient.CMD_EVENT_FINISH, w =>
        {
            w.WriteByte(2);
            foreach (var (name, money) in new[] { ("Ana", 500_000L), ("Bo", 200_000L) })
            {
                w.WriteUTF(name.ToLowerInvariant());
                w.WriteUTF(name);
                w.WriteUTF("3");
                w.WriteByte(0);
                w.WriteLong(money);
                w.WriteLong(0);
            }
        });
        var result = GameController.DialogManager.DialogEventResult;
        game.RunUntil(() => result.isShowing, "the event's result");
        Assert.Equal(["Ana", "Bo"], result.TextName.Take(2).Select(t => t.PlainText));
        Assert.Equal(FormatUtil.formatMoney(500_000), result.TextWin[0].Value);
        game.Press(result.ButtonOk.Node);
        game.RunUntil(() => !result.isShowing, "the result to close");
    }
}
