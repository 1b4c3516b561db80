/*
 * Drives a dealt table through its controller calls and compares the frames that reach the
 * loopback peer. The tests on sent frames first bring the table into a situation, call
 * bench.Sent() to discard what that sent, take the one step under test and read Sent() again.
 * Because Sent() ends on a marker request of its own, an empty list is a firm answer and needs no
 * timeout.
 */
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Settings;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Widgets;
using Tessaro.Table;
using Tessaro.Table.Actions;
using static Tessaro.Client.Tests.Table.TableBench;

namespace Tessaro.Client.Tests.Table.Actions;

// What the action bar sends by itself at the own turn, from the actions chosen in advance, and what a hand's end does.
[Collection(SharedStateCollection.Name)]
public sealed class PreActionTests
{
    /// <summary>
    /// A check goes out as the same frame as a call, so the check rows with nothing to call expect
    /// Call too.
    /// </summary>
    private const string Fold = "300000", Call = "3C00020001";

    /// <summary>
    /// The last arm takes "Call Any" and any other name not listed above it.
    /// </summary>
    private static PokerToggle Toggle(PokerButtons bar, string name) => name switch
    {
        "Fold" => bar.ToggleFold,
        "Check/Fold" => bar.ToggleCheckFold,
        "Check" => bar.ToggleCheck,
        "Call" => bar.ToggleCall,
        _ => bar.ToggleCallAny,
    };

    /// <summary>
    /// A plain check or call holds only for the amount it was chosen at, so 0 turning to 100, or
    /// 100 to 400, sends nothing. Check/Fold then folds, and Call Any still calls. A new table card
    /// drops the choice, and a second press on the same toggle takes it back.
    /// </summary>
    public static TheoryData<string, long, string[], Action<CasinoController>, long, string[]> Situations => new()
    {
        // what was chosen, while Bo is on turn with this to call; what happened then; the own amount to call; what goes out
        { "fold, to a bet", 100, ["Fold"], _ => { }, 100, [Fold] },
        { "fold, to nothing", 0, ["Fold"], _ => { }, 0, [Fold] },
        { "check, to nothing", 0, ["Check"], _ => { }, 0, [Call] },
        { "check, and a bet came", 0, ["Check"], _ => { }, 100, [] },
        { "check/fold, to nothing", 0, ["Check/Fold"], _ => { }, 0, [Call] },
        { "check/fold, and a bet came", 0, ["Check/Fold"], c => c.OnUserRaise(Bo, 200), 200, [Fold] },
        { "check/fold, and a bet called before the turn", 0, ["Check/Fold"],
            c => { c.OnUserRaise(Bo, 200); c.SetTurn(Ana, 200, 15); c.OnUserCall(Ana, 200); }, 200, [Fold] },
        { "call, to the bet", 100, ["Call"], _ => { }, 100, [Call] },
        { "call, and a raise came", 100, ["Call"], c => c.OnUserRaise(Bo, 400), 400, [] },
        { "call any, and a raise came", 100, ["Call Any"], c => c.OnUserRaise(Bo, 400), 400, [Call] },
        { "a choice, and the next card came", 0, ["Fold"], c => c.SetTableCard([10, 35, 5, 22]), 0, [] },
        { "a choice taken back", 100, ["Fold", "Fold"], _ => { }, 100, [] },
        { "one choice, then another", 100, ["Fold", "Call Any"], _ => { }, 100, [Call] },
        { "nothing", 100, [], _ => { }, 100, [] },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void At_the_own_turn_a_chosen_action_goes_out_by_itself_and_otherwise_the_buttons_show(string chosen, long boCalls,
        string[] presses, Action<CasinoController> then, long ownCall, string[] sent)
    {
        using var bench = new TableBench();
        var c = bench.Casino;
        var bar = c.PokerButtons;
        bench.Deal();
        c.SetTableCard([10, 35, 5]);
        // Bo gets the turn first, so that the presses fall while another player is to act.
        c.SetTurn(Bo, boCalls, 15);
        foreach (var name in presses)
            bench.Press(Toggle(bar, name).Node);
        then(c);
        bench.Sent();

        c.SetTurn(Me, ownCall, 15);
        // The label only names the case in the test results; no step depends on it.
        Assert.True(chosen.Length > 0);
        Assert.Equal(sent, bench.Sent());
        // The buttons appear exactly when no frame went out, so the player is either acted for or
        // asked.
        Assert.Equal(sent.Length == 0, bar.ActionFold.Node.ActiveSelf);
        // The choice is used up in both cases, so it cannot act again on a later turn.
        Assert.DoesNotContain(new[] { bar.ToggleFold, bar.ToggleCheckFold, bar.ToggleCheck, bar.ToggleCall, bar.ToggleCallAny },
            t => t.Checked);
        if (sent.Length == 0)
            Assert.Equal(ownCall == 0 ? "" : $"Call {ownCall}", bar.CallValue.Value);
    }

    /// <summary>
    /// The frame ends in the amount: 2710 hexadecimal is 10,000, the bench's maximum buy-in, and
    /// 0FA0 is 4,000, all the money there is.
    /// </summary>
    public static TheoryData<string, bool, bool, long, string[], bool> Ends => new()
    {
        // the own stack gone at a cash table: re-bought for the most the table takes, or what the player has left
        { "re-buy at the table's most", true, true, 100_000, ["9F00080000000000002710"], false },
        { "re-buy with all that is left", true, true, 4_000, ["9F00080000000000000FA0"], false },
        { "the buy-in asks", true, false, 100_000, [], true },
        { "a Sit&Go re-buys nothing", false, true, 100_000, [], false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_hand_that_takes_the_own_stack_re_buys_as_the_player_chose(string end, bool cash, bool autoReBuy, long money,
        string[] sent, bool asked)
    {
        using var bench = new TableBench();
        var c = bench.Casino;
        // The bench opens a cash table, so the mode has to change before the hand ends.
        if (!cash)
            c.TableInfo!.ModeGameID = (int)ModeGameInfo.MODE_GAME.SITNGO;
        Preference.Instance.DataGame.AutoReBuy = autoReBuy;
        GameInfo.MyProfile.Money = money;
        bench.Deal();
        // Leaves the own player with a stack of 0 while the account still holds money.
        c.UpdateMoneyPlayer(Me, money, 0);
        bench.Sent();

        c.OnGameOver();
        Assert.True(end.Length > 0);
        Assert.Equal(sent, bench.Sent());
        // The dialog may not have been created yet, which counts as not asked.
        Assert.Equal(asked, GameController.DialogManager._dialogBuyin?.isShowing ?? false);
    }

    [Fact]
    public void The_table_clears_five_seconds_after_a_hand_unless_the_next_has_begun()
    {
        using var bench = new TableBench();
        var c = bench.Casino;
        bench.Deal();
        c.SetTableCard([10, 35, 5]);
        c.OnGameOver();
        bench.Game.Run(CasinoController.ClearDelay - 0.5);
        Assert.True(c.TableCards[0].Node.ActiveSelf);
        // Half a second before the delay is up the cards still lie there; this second carries the
        // clock to half a second past it.
        bench.Game.Run(1);
        Assert.False(c.TableCards[0].Node.ActiveSelf);

        // A hand dealt within the five seconds keeps its cards and bets when the earlier clear comes due.
        bench.Deal();
        c.SetTableCard([10, 35, 5]);
        c.OnGameOver();
        bench.Game.Run(2);
        bench.Deal();
        c.SetTableCard([12, 36, 6]);
        // Two seconds had already passed since the first hand ended, so its clear comes due two
        // seconds before this run stops, with the second hand still in play.
        bench.Game.Run(CasinoController.ClearDelay);
        Assert.True(c.TableInfo!.IsPlaying);
        Assert.True(c.TableCards[0].Node.ActiveSelf);
        Assert.True(c.Players[0].MyHand[0].Node.ActiveSelf);
    }
}
