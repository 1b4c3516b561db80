using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tessaro.Core.Model;
using Tessaro.Economy.Store;
using Tessaro.Journeys.Harness;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Shell.Ui;
using Tessaro.Wire;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys.Server;

/// <summary>
/// The connection to the built-in server is cut right after each message of a login, a join, a hand, a spin and a
/// purchase. Each time the game finds its way back to the lobby, and the server's own books hold every chip the player
/// had, plus exactly what its spins won and its purchases brought.
/// </summary>
public sealed partial class ConnectionCutJourney
{
    // Cut points of one flow at most, spread over its messages.
    private const int MostCuts = 24;

    private static DialogManager Dialogs => GameController.DialogManager;

    [Fact]
    public async Task A_cut_in_the_login_brings_the_lobby_back_with_every_chip()
    {
        await using var game = await GuestInLobbyAsync();
        var books = Books.Read(game);
        // A cut in the lobby starts the login that the next cut falls into.
        var answered = false;
        CutAtEveryMessage(game, books, "the login", () =>
            {
                answered = false;
                game.Proxy!.CutNow();
            },
            () => answered && InLobby(game),
            countFrom: (m, fromServer) => !fromServer && m.command == CMDClient.CMD_FASTLOGIN,
            seen: (m, fromServer) => answered |= fromServer && m.command == CMDClient.CMD_LOGIN);
    }

    [Fact]
    public async Task A_cut_in_a_join_brings_the_lobby_back_with_every_chip()
    {
        await using var game = await GuestInLobbyAsync();
        var books = Books.Read(game);
        CutAtEveryMessage(game, books, "the join", () => PressInLobby(game, () => HoldemTile(game).ButtonGame.Node),
            () => game.Table?.MyPlayer is not null);
    }

    [Fact]
    public async Task A_cut_in_a_hand_brings_the_lobby_back_with_every_chip_the_hand_left()
    {
        await using var game = await GuestInLobbyAsync();
        var books = Books.Read(game);
        var handOver = false;
        CutAtEveryMessage(game, books, "a hand", () =>
            {
                handOver = false;
                PressInLobby(game, () => HoldemTile(game).ButtonGame.Node);
            },
            () => handOver,
            countFrom: (m, fromServer) => fromServer && m.command == CMDClient.CMD_START_GAME,
            seen: (m, fromServer) => handOver |= fromServer && m.command == CMDClient.CMD_GAMEOVER,
            play: PlayTurn);
    }

    [Fact]
    public async Task A_cut_in_a_spin_brings_the_lobby_back_with_the_spin_credited_once()
    {
        await using var game = await GuestInLobbyAsync();
        var books = Books.Read(game);
        var slot = Dialogs.LuckyBonus;
        CutAtEveryMessage(game, books, "a gold spin", () =>
            {
                slot.OnShow();
                game.Run(0.5);
                slot.SetFree(false);
                game.Press(slot.ButtonSpin.Node);
            },
            () => slot.isShowing && slot.Slot.IsSpin,
            countFrom: (m, fromServer) => !fromServer && m.command == CMDClient.CMD_SPIN,
            leave: () =>
            {
                game.RunUntil(() => !slot.Slot.IsSpin, "the reels to settle");
                game.Press(slot.ButtonClose.Node);
            });
    }

    [Fact]
    public async Task A_cut_in_a_purchase_brings_the_lobby_back_with_the_purchase_credited_once()
    {
        await using var game = await GuestInLobbyAsync();
        var books = Books.Read(game);
        var store = game.Platform.Purchases;
        var result = Dialogs.DialogPurchaseResult;
        int flows = CutAtEveryMessage(game, books, "a purchase", () =>
            {
                Dialogs.DialogStore.OnShowWithType(DialogStore.TypeChips);
                game.Run(0.5);
                game.Press(Dialogs.DialogStore.BuyItem.Node);
                store.Approve();
            },
            () => result.isShowing,
            countFrom: (m, fromServer) => !fromServer && m.command is CMDClient.CMD_ADR_PURCHASE or CMDClient.CMD_IOS_PURCHASE,
            leave: () =>
            {
                game.Run(0.5);
                game.Press(result.ButtonOK.Node);
                Dialogs.DialogStore.OnHide();
            },
            settle: () =>
            {
                // The lobby's opening reports a purchase left without a verdict again; its thanks is closed.
                game.RunUntil(() => GameInfo.PurchaseInfos.Count == 0 && store.Open.Count == 0, "the purchase to be settled");
                ClosePopups(game);
            });
        Assert.Equal(1 + flows, books.Purchases);
    }

    /// <summary>
    /// Runs the flow once to count its messages, then again for each cut point: each time the game must come back to the
    /// lobby with the books square.
    /// </summary>
    /// <param name="start">Starts the flow from the lobby.</param>
    /// <param name="done">Whether the flow has ended without a cut.</param>
    /// <param name="countFrom">The message from which on the flow's messages are counted; by default the first one.</param>
    /// <param name="seen">Sees every message that passes.</param>
    /// <param name="play">What the player does while the flow runs, once a frame; by default nothing.</param>
    /// <param name="leave">Takes the game back to the lobby after a flow that ended without a cut.</param>
    /// <param name="settle">Finishes what a cut left open, once the game is back in the lobby.</param>
    /// <returns>How many times the flow ran with a cut point.</returns>
    private static int CutAtEveryMessage(GameHarness game, Books books, string flow, Action start, Func<bool> done,
        Func<Message, bool, bool>? countFrom = null, Action<Message, bool>? seen = null, Action<GameHarness>? play = null,
        Action? leave = null, Action? settle = null)
    {
        var proxy = game.Proxy!;
        int total = RunFlow(game, proxy, start, done, countFrom, seen, play, cutAt: null);
        Assert.True(total > 0, $"{flow} passed no message");
        ToLobby(game, leave);
        settle?.Invoke();
        books.Check(game, flow + " without a cut");

        int cuts = Math.Min(MostCuts, total);
        int made = 0;
        for (int i = 1; i <= cuts; i++)
        {
            // Every message when there are few, else points spread evenly from the first message to the last.
            int at = cuts == total ? i : 1 + (int)((long)(i - 1) * (total - 1) / (cuts - 1));
            int before = proxy.Cuts;
            RunFlow(game, proxy, start, () => done() || proxy.Cuts > before, countFrom, seen, play, cutAt: at);
            var what = $"{flow} cut after message {at} of {total}";
            if (proxy.Cuts == before)
            {
                ToLobby(game, leave);
            }
            else
            {
                made++;
                BackInLobby(game, what);
            }
            settle?.Invoke();
            books.Check(game, what);
        }
        // A run can pass a few messages less than the counted one, or end before its last, but most cut points are reached.
        Assert.True(made * 2 >= cuts, $"only {made} of {cuts} cuts of {flow} happened");
        return cuts;
    }

    // Counts the flow's messages, or cuts after the given one; returns how many passed.
    private static int RunFlow(GameHarness game, CuttingProxy proxy, Action start, Func<bool> done,
        Func<Message, bool, bool>? countFrom, Action<Message, bool>? seen, Action<GameHarness>? play, int? cutAt)
    {
        if (game.Lobby is not null)
            ClosePopups(game);
        bool counting = countFrom is null;
        int count = 0;
        proxy.Arm((message, fromServer) =>
        {
            // The keep-alive goes at the pace of the game's clock, not the flow's: it is neither counted nor cut after.
            if (message.command == CMDClient.CMD_PING)
                return false;
            seen?.Invoke(message, fromServer);
            counting |= countFrom?.Invoke(message, fromServer) == true;
            return counting && ++count == cutAt;
        });
        start();
        Drive(game, done, play, "the flow to end or be cut");
        proxy.Disarm();
        return count;
    }

    private static void Drive(GameHarness game, Func<bool> until, Action<GameHarness>? play, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > GameHarness.Patience)
                throw new TimeoutException($"Waited in vain for {what}; errors: {string.Join(" | ", game.Log.Errors)}");
            if (play is null)
                game.RunUntil(() => until() || watch.Elapsed > GameHarness.Patience, what);
            else
                play(game);
            Thread.Yield();
        }
    }

    // At its turn the player checks or calls; otherwise one frame passes.
    private static void PlayTurn(GameHarness game)
    {
        if (game.Table?.PokerButtons.ActionCall is { } call && call.Node.ActiveInHierarchy && game.Alert is null)
            game.Press(call.Node);
        else
            game.Step();
    }

    // Leaves what the flow opened: the table by a cut, a dialog as the flow says.
    private static void ToLobby(GameHarness game, Action? leave)
    {
        if (game.Table is not null)
        {
            game.Proxy!.CutNow();
            BackInLobby(game, "the leaving cut");
            return;
        }
        leave?.Invoke();
        game.RunUntilLobby();
    }

    // The lobby is the open stage, with no table over it and no switch or reconnection under way.
    private static bool InLobby(GameHarness game) =>
        game.Lobby is not null && game.Table is null && game.ScreenManager.stateGame == ScreenManager.StateGame.LOBBY &&
        GameInfo.IsGameLoadDone && !ScreenManager.isLoadScreen && !Dialogs.DialogReconnect.isShowing;

    private static void BackInLobby(GameHarness game, string what)
    {
        var watch = Stopwatch.StartNew();
        // Until the game sees the cut it may still show the lobby, or finish opening a table over it and then lose
        // both: the lobby is back only once the game has connected again since the cut.
        while (!(game.Proxy!.ConnectedSinceCut && InLobby(game)))
        {
            if (watch.Elapsed > GameHarness.Patience)
                throw new TimeoutException($"The lobby did not come back after {what}; errors: {string.Join(" | ", game.Log.Errors)}");
            if (game.Alert is { } alert && alert.ButtonOK.Node.ActiveInHierarchy)
                game.Press(alert.ButtonOK.Node);
            else
                game.Step();
            Thread.Yield();
        }
        game.Run(0.5);
    }

    private static async Task<GameHarness> GuestInLobbyAsync()
    {
        var game = await GameHarness.StartAsync(cuttable: true);
        game.Press(game.RunUntilLogin().ButtonPlayAsGuest.Node);
        game.RunUntil(() => game.Lobby is not null && GameInfo.IsGameLoadDone, "the lobby");
        game.Run(0.5);
        game.ClaimWelcome();
        game.Run(0.5);
        // A later login offers the day's reward; it is claimed now, so that no login of the journey offers it again.
        game.Proxy!.CutNow();
        BackInLobby(game, "the first cut");
        var daily = Dialogs.DialogDailyReward;
        game.RunUntil(() => daily.isShowing, "the daily reward");
        game.Run(0.5);
        game.Press(daily.Cells[0].ButtonGet.Node);
        game.RunUntil(() => !daily.isShowing, "the calendar to close");
        game.Run(0.5);
        return game;
    }

    // The player closes what the lobby offered on its own: the sale, the day's reward, a thanks.
    private static void ClosePopups(GameHarness game)
    {
        foreach (var dialog in Dialogs.ListDialogs.Where(d => d.isShowing).Reverse().ToList())
        {
            game.Step();
            // One that another covers, or that has no close button, is closed the way its own buttons would.
            if (dialog.CommonDialog?.ButtonClose is not { } close || !close.Node.ActiveInHierarchy || !game.World.Input.Click(close.Node))
                dialog.OnHide();
        }
        game.Run(0.5);
    }

    // A popup of the lobby can open at any moment; the player closes it and presses again.
    private static void PressInLobby(GameHarness game, Func<Engine.Scene.Node> node)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            game.Step();
            if (game.World.Input.Click(node()))
            {
                game.Step();
                return;
            }
            ClosePopups(game);
        }
        Assert.Fail($"{node().Path} could not be pressed; open: {string.Join(", ", Dialogs.ListDialogs.Where(d => d.isShowing).Select(d => d.Node.Name))}");
    }

    private static GameIcon HoldemTile(GameHarness game) =>
        game.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM);

    /// <summary>
    /// The player's chips as the server keeps them: the balance, what lies on open tables and what closed tables kept,
    /// less what the house brought; beside them what the server's log says spins credited and its ledger says purchases
    /// brought.
    /// </summary>
    private sealed partial class Books
    {
        private long _chips;
        private long _gold;
        private long _spinCredits;
        private long _spinStakes;
        private long _bought;

        public int Purchases { get; private set; }

        public static Books Read(GameHarness game)
        {
            var books = new Books();
            (books._chips, books._gold, books._bought, books.Purchases) = Now(game);
            (books._spinCredits, books._spinStakes) = Spins(game);
            return books;
        }

        /// <summary>The chips and gold now equal those at the start with the spins and purchases since.</summary>
        public void Check(GameHarness game, string what)
        {
            var (chips, gold, bought, purchases) = Now(game);
            var (credits, stakes) = Spins(game);
            Assert.True(purchases - Purchases <= 1, $"one purchase was credited {purchases - Purchases} times after {what}");
            var expected = (Chips: _chips + credits - _spinCredits + bought - _bought, Gold: _gold - (stakes - _spinStakes));
            Assert.True(expected == (chips, gold), $"after {what} the books hold {(chips, gold)}, not {expected}");
            (_chips, _gold, _bought, Purchases, _spinCredits, _spinStakes) = (chips, gold, bought, purchases, credits, stakes);
            // What the lobby shows is the server's balance.
            game.RunUntil(() => GameInfo.MyProfile.Money == Live(game), "the shown balance after " + what);
        }

        private static long Live(GameHarness game) => OnLoop(game, s => Account(game, s).Money);

        private static (long Chips, long Gold, long Bought, int Purchases) Now(GameHarness game) => OnLoop(game, s =>
        {
            var account = Account(game, s);
            var tables = s.Tables.Tables.Sum(t => t.ChipsOnTable() - t.HouseLedger) + s.Tables.KeptByClosedTables;
            var (bought, purchases) = s.Store.InTransaction((db, tx) =>
            {
                using var sum = db.CreateCommand();
                sum.Transaction = tx;
                sum.CommandText = "SELECT COALESCE(SUM(amount), 0), COUNT(*) FROM purchases WHERE account_id = $a AND result = 1";
                sum.Parameters.AddWithValue("$a", account.Id);
                using var row = sum.ExecuteReader();
                row.Read();
                return (row.GetInt64(0), row.GetInt32(1));
            });
            return (account.Money + tables, account.Gold, bought, purchases);
        });

        private static Tessaro.Server.Accounts.Account Account(GameHarness game, Tessaro.Server.LocalServer server)
        {
            var stored = server.Store.FindByDevice(game.Platform.DeviceId)!;
            return server.Peers.Live(stored.Id) ?? stored;
        }

        private static T OnLoop<T>(GameHarness game, Func<Tessaro.Server.LocalServer, T> read) =>
            game.Server!.Loop.InvokeAsync(() => read(game.Server)).Result;

        private static (long Credits, long Stakes) Spins(GameHarness game)
        {
            long credits = 0, stakes = 0;
            foreach (var line in game.Log.Lines.Select(l => l.Line))
            {
                if (SpinLine().Match(line) is { Success: true } spin)
                {
                    stakes += long.Parse(spin.Groups[1].Value, CultureInfo.InvariantCulture);
                    credits += long.Parse(spin.Groups[2].Value, CultureInfo.InvariantCulture);
                }
            }
            return (credits, stakes);
        }

        [GeneratedRegex(@"^Account \d+ spun (\d+): row \d+, credited (\d+)$")]
        private static partial Regex SpinLine();
    }
}
