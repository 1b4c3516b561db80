/*
 * Plays hands on the built-in server by pressing the table's buttons, then compares stacks,
 * balance and seats before and after. The tip journey needs one game, while the seating journey
 * adds a SecondGame on the first game's server port and steps the two in turn through its local
 * Both. Each journey first plays on until the hand reaches a known point, and only then acts and
 * checks. The order matters: values are read before the press that may change them, and checks
 * wait until the change has shown.
 */
using System.Diagnostics;
using Tessaro.Core.Model;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys.Server;

/// <summary>Chips and seats in the middle of a hand on the built-in server, through the table's own buttons.</summary>
public sealed class MidHandJourney
{
    /// <summary>
    /// Single throws when no tile or more than one has the mode; a tile without ModeGameInfo
    /// compares as null and never matches.
    /// </summary>
    private static GameIcon Tile(LobbyController lobby, MODE_GAME mode) =>
        lobby.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == mode);

    [Fact]
    public async Task A_tip_in_mid_hand_comes_out_of_the_balance_and_leaves_the_stack_as_the_table_shows_it()
    {
        await using var game = await GameHarness.StartGuestInLobbyAsync();
        game.Press(Tile(game.Lobby!, MODE_GAME.HOLDEM).ButtonGame.Node);
        game.RunUntil(() => game.Table?.MyPlayer is not null, "the own seat");
        var casino = game.Table!;
        var bar = casino.PokerButtons;

        // A turn with a blind posted; the hands without one are folded.
        while (true)
        {
            // Each pass handles one turn: with Chip above 0 the loop ends and leaves that turn
            // unanswered, so the tip falls inside a live hand.
            game.RunUntil(() => bar.ActionFold.Node.ActiveInHierarchy, "the own turn");
            if (casino.MyPlayer!.PlayerInfo!.Chip > 0)
                break;
            game.PressOverPopUps(bar.ActionFold.Node);
            // Without this wait the next pass could take the same turn for a new one and press
            // fold twice.
            game.RunUntil(() => !bar.ActionFold.Node.ActiveInHierarchy, "the fold");
        }
        var me = casino.MyPlayer!;
        // Read before the tip as the base for the checks: with an SB of 50 the tip is 100, so a
        // balance of 10,000 must become 9,900.
        long stack = me.PlayerInfo!.FollowMoney, balance = GameInfo.MyProfile.Money, tip = 2 * casino.TableInfo!.Stake.SB;
        Assert.Equal(FormatUtil.formatMoneyDetail(stack), me.CommonPlayer.Money.Value);

        game.PressOverPopUps(casino.CasinoUIButton.TipDealer.Node);
        game.RunUntil(() => GameInfo.MyProfile.Money == balance - tip, "the tip out of the balance");
        // Checked only after the balance has moved, so an unchanged stack cannot pass merely
        // because the tip is still under way.
        Assert.Equal(stack, me.PlayerInfo.FollowMoney);
        Assert.Equal(FormatUtil.formatMoneyDetail(stack), me.CommonPlayer.Money.Value);
    }

    [Fact]
    public async Task A_player_who_sits_down_in_mid_hand_sees_the_stacks_the_others_see_and_a_seat_left_in_mid_hand_takes_a_player_at_once()
    {
        await using var ann = await GameHarness.StartGuestInLobbyAsync("mid-hand-ann");
        // Declared after ann, so it is disposed first, while her server is still there.
        using var second = SecondGame.Start(ann.Server!.Port, "mid-hand-bo");
        var bo = second.Player;
        string boId = bo.Id;

        // Tests the condition before stepping, so one that already holds costs no frame. Each call
        // has its own time limit, and the errors it reports come from Ann's log alone.
        void Both(Func<bool> condition, string what)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                if (watch.Elapsed > GameHarness.Patience)
                    throw new TimeoutException($"Waited in vain for {what}; errors: {string.Join(" | ", ann.Log.Errors)}");
                ann.Step();
                second.Step();
                Thread.Yield();
            }
        }

        // Ann holds a hand on her turn, the blinds posted, and Bo sits down at her table meanwhile.
        ann.Press(Tile(ann.Lobby!, MODE_GAME.HOLDEM).ButtonGame.Node);
        Both(() => ann.Table?.MyPlayer is not null, "Ann's seat");
        var casino = ann.Table!;
        var bar = casino.PokerButtons;
        Both(() => bar.ActionCall.Node.ActiveInHierarchy, "Ann's turn");
        bo.QuickJoinHoldem();
        // Waits for both views, since Bo's game and Ann's table may learn of the seat in different
        // frames.
        Both(() => (bool)bo.IsSeated && casino.GetPlayer(boId) is not null, "Bo seated at Ann's table");
        Assert.Equal(casino.TableInfo!.Id, (int)bo.TableId);
        Assert.True(bar.ActionCall.Node.ActiveInHierarchy, "the hand still waits on Ann");
        foreach (var (id, info) in casino.TableInfo.InfoPlayers.Where(p => p.Key != boId))
        {
            // Bo's game runs on its own copy of the assemblies, whose types differ from the ones
            // here, so values are compared as plain numbers and strings.
            Assert.Equal(info.FollowMoney, (long)bo.StackOf(id));
            Assert.Equal(casino.GetPlayer(id)!.CommonPlayer.Money.Value, (string)bo.StackTextOf(id));
        }

        // Both play on until Bo is on turn in a hand that Ann is still in: the hand then waits on Bo.
        while (true)
        {
            Both(() => bar.ActionCall.Node.ActiveInHierarchy || (bool)bo.IsOnTurn, "Ann's or Bo's turn");
            if (bar.ActionCall.Node.ActiveInHierarchy)
            {
                ann.PressOverPopUps(bar.ActionCall.Node);
                Both(() => !bar.ActionCall.Node.ActiveInHierarchy, "Ann's call");
                continue;
            }
            // Stops with Bo's turn unanswered if Ann is still in the hand; otherwise Bo calls and
            // the search goes on.
            if (casino.MyPlayer?.PlayerInfo?.IsPlaying == true)
                break;
            bo.PressCall();
            Both(() => !(bool)bo.IsOnTurn, "Bo's call");
        }

        // Ann stands up and sits down again on the seat that her table offers her, while the hand goes on.
        int seat = casino.MyPlayer!.PlayerInfo!.ServerPosition;
        ann.Press(casino.CasinoUIButton.ButtonBack.Node);
        var menu = ann.Dialogs.DialogOptions;
        ann.RunUntil(() => menu.isShowing, "the table menu");
        ann.Run(0.5);
        ann.Press(menu.ButtonStandUp.Node);
        Both(() => casino.MyPlayer is null, "Ann standing");
        ann.Run(0.5);
        var empty = casino.Players.Single(p => p.Postion == seat);
        Assert.True(empty.CommonPlayer.ButtonSit.Node.ActiveInHierarchy, "the left seat offers itself");
        ann.Press(empty.CommonPlayer.ButtonSit.Node);
        var buyIn = ann.Dialogs.DialogBuyin;
        ann.RunUntil(() => buyIn.isShowing, "the buy-in");
        ann.Run(0.5);
        ann.Press(buyIn.ButtonPlay.Node);
        Both(() => casino.MyPlayer is not null, "Ann seated again");
        Assert.Equal(seat, casino.MyPlayer!.PlayerInfo!.ServerPosition);
        Assert.False(casino.MyPlayer.PlayerInfo.IsPlaying, "she waits for the next hand");
        // Bo has not been told to act since the loop ended, so his open turn shows that Ann got
        // her seat back without waiting for the hand to finish.
        Assert.True((bool)bo.IsOnTurn, "the hand still waits on Bo");
    }
}
