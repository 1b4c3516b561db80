using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Journeys.Harness;
using Tessaro.Server.Accounts;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Table;
using static Tessaro.Core.Model.Table.ModeGameInfo;
using ServerTable = Tessaro.Server.Tables.Table;

namespace Tessaro.Journeys.Server;

/// <summary>A guest plays real hands against the built-in server, pressing the table's own buttons.</summary>
public sealed class ServerTableJourney
{
    private static GameIcon Tile(LobbyController lobby, MODE_GAME mode) =>
        lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == mode);

    private static T OnServer<T>(GameHarness game, Func<Account, ServerTable?, T> read)
    {
        var server = game.Server!;
        return server.Loop.InvokeAsync(() =>
        {
            var account = server.Peers.All.Single(p => p.IsLoggedIn).Account!;
            return read(account, server.Tables.At(account)?.Table);
        }).Result;
    }

    private sealed record Snapshot(long Hand, int[] Board, long Pot, long Stack, long Balance, long Wealth);

    [Fact]
    public async Task Quick_join_plays_hands_whose_stacks_pot_and_board_match_the_server()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        long before = OnServer(game, (a, _) => a.Money);

        game.Press(Tile(game.Lobby!, MODE_GAME.HOLDEM).ButtonGame.Node);
        game.RunUntil(() => game.Table?.MyPlayer is not null, "the own seat at the cash table");
        var casino = game.Table!;
        var bar = casino.PokerButtons;

        var hands = new List<long>();
        while (hands.Count < 5)
        {
            game.RunUntil(() => bar.ActionCall.Node.ActiveInHierarchy, "the own turn");
            var now = OnServer(game, (account, table) =>
            {
                var mirror = table!.Mirror!;
                var seat = table.Seats.Present.Single(s => s.Player.Account == account);
                return new Snapshot(mirror.Number, [.. mirror.Board.Select(c => c.Id)], mirror.Pot,
                    mirror.Seats[seat.Number].Stack, account.Money, account.Money + table.ChipsOnTable() - table.HouseLedger);
            });
            var me = casino.MyPlayer!;
            Assert.Equal(now.Board, casino.TableCardsValue);
            Assert.Equal(now.Pot, casino.ChipPot.Money);
            Assert.Equal(now.Stack, me.PlayerInfo!.FollowMoney);
            Assert.Equal(FormatUtil.formatMoneyDetail(now.Stack), me.CommonPlayer.Money.Value);
            // The house's chips come and go with its own buy-ins: the guest's balance and stack hold every chip it had.
            Assert.Equal(before, now.Wealth);
            bool first = hands.Count == 0 || hands[^1] != now.Hand;
            if (first)
            {
                hands.Add(now.Hand);
                Assert.Equal(now.Balance, GameInfo.MyProfile.Money);
            }
            game.Press(first && hands.Count % 3 == 0 ? bar.ActionFold.Node : bar.ActionCall.Node);
            game.RunUntil(() => !bar.ActionCall.Node.ActiveInHierarchy, "the own action to go out");
        }
        Assert.Equal(hands.Count, hands.Distinct().Count());
    }

    [Fact]
    public async Task A_sit_and_go_fills_with_house_players_and_ends_with_the_place_and_a_new_one()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        // A player who has rated the game: the prompt that may follow leaving a table stays away.
        Preference.Instance.DataGame.Rate5 = true;
        var dialogs = GameController.DialogManager;

        game.Press(Tile(game.Lobby!, MODE_GAME.SITNGO).ButtonSelect.Node);
        var picker = dialogs.DialogSelectTournament;
        game.RunUntil(() => picker.isShowing, "the tournament picker");
        game.Run(0.5);
        game.Press(picker.SelectTournament.ButtonPlay.Node);
        game.RunUntil(() => game.Table?.MyPlayer is not null, "the own seat at the sit-and-go");
        var casino = game.Table!;
        int first = casino.TableInfo!.Id;
        game.RunUntil(() => casino.TableInfo!.InfoPlayers.Count == casino.TableInfo.MaxPlayer, "the house players to fill it");
        Assert.Equal(first, OnServer(game, (_, table) => table!.Id));

        var rank = dialogs.DialogRank;
        var fold = casino.PokerButtons.ActionFold;
        while (!rank.isShowing)
        {
            game.RunUntil(() => rank.isShowing || fold.Node.ActiveInHierarchy, "the own turn or the place");
            if (!rank.isShowing)
            {
                // The next turn can come in the very frame after the fold, so the fold is counted as it leaves.
                int folds = Folds(game);
                game.Press(fold.Node);
                game.RunUntil(() => rank.isShowing || Folds(game) > folds, "the fold to go out");
            }
        }
        Assert.InRange(rank.Rank, 2, casino.TableInfo!.MaxPlayer);

        game.Run(0.5);
        game.Press(rank.ButtonPlayAgain.Node);
        game.RunUntil(() => game.Table?.TableInfo is { } info && info.Id != first && game.Table.MyPlayer is not null,
            "a new sit-and-go table");
        Assert.Equal(game.Table!.TableInfo!.Id, OnServer(game, (_, table) => table!.Id));
    }

    // The dialogs are made on first use and kept: they are counted apart, by kind, so that a dialog made late is no leak.
    private sealed record Census(int Nodes, int Tweens, int Routines);

    private static Census Count(GameHarness game)
    {
        static int Nodes(Node node) => 1 + node.Children.Sum(Nodes);
        var world = game.World;
        int all = world.AllScenes().SelectMany(s => s.Roots).Sum(Nodes);
        return new Census(all - Nodes(game.Dialogs.Node), world.Tweens.Count, world.Routines.Count);
    }

    [Fact]
    public async Task Nodes_tweens_and_routines_stay_flat_over_hands_and_joins()
    {
        const int Joins = 6, HandsPerJoin = 4;
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        // A player who has rated the game: the prompt that may follow leaving a table stays away.
        Preference.Instance.DataGame.Rate5 = true;
        var counts = new List<Census>();
        for (int join = 0; join < Joins; join++)
        {
            game.Press(Tile(game.Lobby!, MODE_GAME.HOLDEM).ButtonGame.Node);
            game.RunUntil(() => game.Table?.MyPlayer is not null, "the own seat");
            var casino = game.Table!;
            var bar = casino.PokerButtons;
            for (int hand = 0; hand < HandsPerJoin; hand++)
            {
                game.RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy, "the own turn");
                long number = OnServer(game, (_, table) => table!.Mirror!.Number);
                // A fold lets the house play the hand out; a call stays in it to the end.
                game.PressOverPopUps(hand % 2 == 0 ? bar.ActionFold.Node : bar.ActionCall.Node);
                bool Next() => OnServer(game, (_, table) => table!.Mirror?.Number ?? 0) > number;
                while (!Next())
                {
                    game.RunUntil(() => bar.ActionCall.Node.ActiveInHierarchy || Next(), "the next turn or hand");
                    if (bar.ActionCall.Node.ActiveInHierarchy)
                        game.PressOverPopUps(bar.ActionCall.Node);
                }
            }
            game.Press(casino.CasinoUIButton.ButtonBack.Node);
            game.Run(0.5);
            game.Press(game.Dialogs.DialogOptions.ButtonExitTable.Node);
            var lobby = game.RunUntilLobby();
            // The lobby's own show effects end before it is counted, and so do the stars that the sale button
            // throws at random while it shows.
            bool sale = lobby.ButtonSale.Node.ActiveSelf;
            lobby.DisableSale();
            game.Run(StarInWinEff.FallSeconds + 0.5);
            counts.Add(Count(game));
            if (sale)
                lobby.ActiveSale();
        }
        // The first visit makes the table's dialogs and pools; from then on every visit leaves the lobby as it found it.
        var settled = counts[1];
        Assert.All(counts.Skip(2), c => Assert.Equal(settled, c));
        Assert.Equal(game.Dialogs.ListDialogs.Count, game.Dialogs.ListDialogs.DistinctBy(d => d.GetType()).Count());
    }

    private static int Folds(GameHarness game) =>
        game.Log.Lines.Count(l => l.Line.Contains("Send: CMD_FOLD", StringComparison.Ordinal));
}
