using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Journeys.Harness;
using Tessaro.Platform.Store;
using Tessaro.Platform.Videos;
using Tessaro.Shell.Ui;
using static Tessaro.Core.Model.Table.ModeGameInfo;

namespace Tessaro.Journeys.Survives;

/// <summary>
/// A seeded monkey presses whatever can be pressed and types into whatever takes text, on the login, in the lobby,
/// at a table and in every dialog it opens, against the built-in server: nothing it does logs an error, and after each
/// burst the player finds the way back to the lobby through the game's own buttons.
/// </summary>
public sealed class MonkeyJourney
{
    private const int Presses = 40;

    // Texts a player may type: plain, markup, other scripts, an emoji, digits, and more than any field takes.
    private static readonly string[] typed =
        ["guest", "<b>bold</b>", "名前", "Ünïcødé", "🂡🂱", "12345", "-1", " ", new string('x', 300), "a@b.c", "'; --"];

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public async Task Random_presses_and_typing_log_no_error_and_always_leave_a_way_back_to_the_lobby(int seed)
    {
        await using var game = await GameHarness.StartAsync(seed);
        var random = new Random(seed);
        var log = new List<string>();
        try
        {
            game.RunUntilLogin();
            Burst(game, random, log, "login");
            WayBackToLobby(game, log);
            for (int i = 0; i < 3; i++)
            {
                Burst(game, random, log, "lobby");
                WayBackToLobby(game, log);
            }
            for (int i = 0; i < 3; i++)
            {
                PressHoldem(game, log);
                // The monkey may have given away the chips a seat needs: then the game says so in a dialog.
                game.RunUntil(() => game.Table?.MyPlayer is not null || Dialogs(game).Any(), "the own seat or a dialog");
                Settle(game, 120);
                if (game.Table?.MyPlayer is not null)
                    Burst(game, random, log, "table");
                else
                    log.Add("no seat: " + string.Join(", ", Dialogs(game).Select(d => d.GetType().Name)));
                WayBackToLobby(game, log);
            }
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"Seed {seed}, after: {string.Join(" > ", log.TakeLast(12))}\n{e}");
        }
    }

    // Presses the Hold'em tile. The login's last messages may still bring a pop-up (the sale, the day's reward) over
    // the lobby after the way back found it free: the player closes it as any other and presses again.
    private static void PressHoldem(GameHarness game, List<string> log)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            game.Step();
            var tile = game.Lobby!.GameIcons.Single(icon => icon.ModeGameInfo?.ModeType == MODE_GAME.HOLDEM).ButtonGame.Node;
            if (Reaches(game, tile))
            {
                Assert.True(game.World.Input.Click(tile), $"{tile.Path} could not be pressed");
                game.Step();
                return;
            }
            log.Add($"Hold'em covered by {HitAt(game, tile)}");
            WayBackToLobby(game, log);
        }
        Assert.Fail("The Hold'em tile stayed covered");
    }

    // Presses and typing at random among what a press reaches now; no error may follow any of them.
    private static void Burst(GameHarness game, Random random, List<string> log, string where)
    {
        for (int i = 0; i < Presses; i++)
        {
            int errors = game.Log.Errors.Count();
            var targets = Reachable(game).ToList();
            if (targets.Count == 0)
            {
                game.Run(0.2);
                continue;
            }
            var target = targets[random.Next(targets.Count)];
            log.Add($"{where}: {target.Node.Path}");
            Assert.True(game.World.Input.Click(target.Node), $"{target.Node.Path} could not be pressed");
            game.Step();
            if (target is InputField && game.World.Input.Focused is not null)
                Type(game, random, log);
            AnswerOutsideServices(game);
            Settle(game, random.Next(2, 30));
            var after = game.Log.Errors.Skip(errors).ToList();
            Assert.True(after.Count == 0, "Errors after the press: " + string.Join(" | ", after));
        }
    }

    private static void Type(GameHarness game, Random random, List<string> log)
    {
        string text = typed[random.Next(typed.Length)];
        log.Add($"types {Shorten(text)}");
        game.World.Input.Push(new TextInput(text));
        game.Step();
        if (random.Next(3) == 0)
            game.World.Input.Push(new KeyDown(Key.Backspace, KeyModifiers.None));
        if (random.Next(2) == 0)
            game.World.Input.Push(new KeyDown(Key.Enter, KeyModifiers.None));
        game.Step();
    }

    private static string Shorten(string text) => text.Length > 12 ? text[..12] + "…" : text;

    // The outside services answer as a player would who changes their mind: no purchase, no post, no video.
    private static void AnswerOutsideServices(GameHarness game)
    {
        if (game.Platform.Purchases.Requested is not null)
            game.Platform.Purchases.Fail(PurchaseFailureReason.UserCancelled);
        if (game.ShareSheet.IsOpen)
            game.ShareSheet.Answer(false);
        foreach (var videos in new[] { game.Videos, game.MobileVideos })
            if (videos.Playing)
                videos.End(VideoResult.Skipped);
    }

    // Frames for the server's replies to come and the screens to move; the socket threads get a moment each frame.
    private static void Settle(GameHarness game, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            game.Step();
            Thread.Yield();
        }
    }

    // Every control that is shown, can be used, and that a press at its centre reaches.
    private static IEnumerable<Selectable> Reachable(GameHarness game)
    {
        game.World.Layout.Run();
        foreach (var scene in game.World.AllScenes())
        {
            if (!scene.Loaded)
                continue;
            foreach (var root in scene.Roots)
                foreach (var control in root.GetComponentsInChildren<Selectable>())
                    if (control.IsInteractable && Reaches(game, control.Node))
                        yield return control;
        }
    }

    private static string HitAt(GameHarness game, Node? node)
    {
        if (node is null)
            return "none";
        var (min, size) = node.LocalRect;
        return game.World.Input.Raycast(Vector2.Transform(min + size / 2, node.WorldMatrix))?.Node.Path ?? "nothing";
    }

    private static bool Within(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (ReferenceEquals(n, ancestor))
                return true;
        return false;
    }

    private static bool Reaches(GameHarness game, Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        var (min, size) = node.LocalRect;
        if (size.X <= 0 || size.Y <= 0)
            return false;
        var centre = Vector2.Transform(min + size / 2, node.WorldMatrix);
        return game.World.Input.Raycast(centre)?.Node is { } hit && Within(hit, node);
    }

    // The player's way back: answer each alert, close each dialog by its own close, back or cancel button, leave the
    // table through its options, and log in again if the monkey logged out; the lobby must then take presses. The way
    // takes at most 60 presses; meanwhile the player waits as long as a dialog offers no way out, as the login's wait
    // does until the server's answer comes, which the machine may keep for a while.
    private static void WayBackToLobby(GameHarness game, List<string> log)
    {
        int errors = game.Log.Errors.Count();
        var watch = Stopwatch.StartNew();
        int presses = 0;
        while (presses < 60 && watch.Elapsed < GameHarness.Patience)
        {
            AnswerOutsideServices(game);
            Settle(game, 20);
            if (game.Lobby is { } lobby && !Dialogs(game).Any() && Reaches(game, lobby.GameIcons[0].ButtonGame.Node))
            {
                var after = game.Log.Errors.Skip(errors).ToList();
                Assert.True(after.Count == 0, "Errors on the way back: " + string.Join(" | ", after));
                return;
            }
            if (Dialogs(game).SelectMany(CloseButtons).FirstOrDefault(b => b.IsInteractable && Reaches(game, b.Node)) is { } close)
            {
                log.Add($"back: {close.Node.Path}");
                game.World.Input.Click(close.Node);
                presses++;
                continue;
            }
            if (Dialogs(game).Any())
                continue;
            if (game.Table is { } table && Reaches(game, table.CasinoUIButton.ButtonBack.Node))
            {
                log.Add("back: the table's options");
                presses++;
                game.World.Input.Click(table.CasinoUIButton.ButtonBack.Node);
                var menu = game.Dialogs.DialogOptions;
                game.RunUntil(() => menu.isShowing, "the table's menu");
                Settle(game, 30);
                if (Reaches(game, menu.ButtonExitTable.Node))
                {
                    // The exit can't be pressed again while one asked for earlier waits for the server.
                    if (menu.ButtonExitTable.IsInteractable)
                    {
                        log.Add("back: leave the table");
                        game.World.Input.Click(menu.ButtonExitTable.Node);
                        presses++;
                    }
                    // The table closes once the server lets the player go, however long that takes; a confirmation
                    // may ask first.
                    game.RunUntil(() => game.Table is null || Dialogs(game).Any(d => d != menu), "the table to close");
                }
                continue;
            }
            if (game.Login is { } login && Reaches(game, login.ButtonPlayAsGuest.Node))
            {
                log.Add("back: play as guest");
                game.World.Input.Click(login.ButtonPlayAsGuest.Node);
                presses++;
            }
        }
        var open = string.Join(", ", Dialogs(game).Select(d => d.GetType().Name));
        var options = game.Dialogs.DialogOptions;
        Assert.Fail($"No way back to the lobby after {presses} presses in {watch.Elapsed.TotalSeconds:0.0} s; showing: {open}; " +
            $"stage {game.ScreenManager.stateGame}; " +
            $"over the lobby: {HitAt(game, game.Lobby?.GameIcons[0].ButtonGame.Node)}; " +
            $"over the exit: {HitAt(game, options.ButtonExitTable.Node)}, options {options.isShowing}/{options.Node.ActiveInHierarchy}");
    }

    // The dialogs that stand in the player's way: shown, and not a passing notice.
    private static IEnumerable<BaseDialog> Dialogs(GameHarness game) =>
        game.Dialogs.ListDialogs.Where(d => d.isShowing && d.Exists() && !d.GetType().Name.StartsWith("Toast", StringComparison.Ordinal));

    // The rating prompt after a table has no close: a player leaves it by giving one to four stars.
    private static readonly string[] closeNames = ["Close", "Back", "Cancel", "OK", "Ok", "Later", "No", "Background", "Exit", "Claim", "14Stars"];

    private static readonly string[] closeIcons = ["close", "back", "cancel"];

    // A dialog's close button, every button of its own that is named as a way out, and every button that shows a
    // close or back sign.
    private static IEnumerable<Button> CloseButtons(BaseDialog dialog)
    {
        if (dialog.CommonDialog?.ButtonClose is { } close)
            yield return close;
        foreach (var button in dialog.Node.GetComponentsInChildren<Button>())
            if (closeIcons.Any(n => button.Node.Name.Contains(n, StringComparison.OrdinalIgnoreCase)))
                yield return button;
        // A side panel closes with a press beside it.
        foreach (var button in dialog.Node.GetComponentsInChildren<Button>())
            if (dialog.ContentDialog is { } panel && !Within(button.Node, panel))
                yield return button;
        foreach (var property in dialog.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.PropertyType == typeof(Button) && closeNames.Any(n => property.Name.EndsWith(n, StringComparison.Ordinal)) &&
                property.GetValue(dialog) is Button button)
                yield return button;
    }
}
