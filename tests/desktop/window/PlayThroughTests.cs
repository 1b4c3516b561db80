/*
 * Starts the game as a separate process on a virtual X display and plays it from outside with
 * clicks and keys. The button positions are measured first, on layouts built inside the test
 * process. The game's standard error, gathered line by line in a queue, then tells how far it has
 * got: most steps click and wait for a certain text there. The queue is never emptied, so a wait
 * is also met by a line logged earlier, and a new step needs a text that no earlier step produces.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using SkiaSharp;
using Tessaro.Core.Model.Table;
using Tessaro.Desktop.Harness;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Lobby;
using Tessaro.Table.Actions;

namespace Tessaro.Desktop.Tests.Window;

/// <summary>The real game in its window, played by real clicks and keys: typing reaches a field, a guest logs in,
/// takes a seat, plays a hand and quits.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PlayThroughTests
{
    /// <summary>
    /// Bounds one wait or one call of an X tool, not the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan HandPatience = TimeSpan.FromSeconds(120);
    /// <summary>
    /// The pause after a click, in which the game can react. Opening or closing the account dialog
    /// gets two of them, 1.4 seconds.
    /// </summary>
    private static readonly TimeSpan ClickEvery = TimeSpan.FromMilliseconds(700);

    [DisplayFact]
    public void A_guest_logs_in_joins_a_table_plays_a_hand_and_quits_cleanly()
    {
        // Measured for 1280 by 720, the size of the display started next. Clicks use screen
        // coordinates, so the positions hold only while the window fills that screen.
        var places = Places.Measure();
        using var display = XvfbDisplay.Start(1280, 720);
        using var temp = new TemporaryFolder();
        var log = new ConcurrentQueue<string>();
        using var game = Start(display, temp.Sub("data"), log);
        // With --sync, xdotool waits until the window exists. It prints one id per line, and the
        // first is kept for the close request at the end.
        var window = display.Run("xdotool", Patience, "search", "--sync", "--name", "^Tessaro Poker$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

        // A message read from the server shows that the game is up and connected; clicks sent
        // before that could be lost.
        Until(log, "READ Message: CMD_INFOGAME", Patience);

        // Typing reaches a field: the new account's e-mail shows what was typed.
        Thread.Sleep(ClickEvery);
        Click(display, places.Account);
        Thread.Sleep(2 * ClickEvery);
        Click(display, places.UserName);
        using var before = Grab(display, temp.Sub("before.png"), places.UserNameArea);
        display.Run("xdotool", Patience, "type", "--delay", "40", "alice");
        Thread.Sleep(ClickEvery);
        using var after = Grab(display, temp.Sub("after.png"), places.UserNameArea);

        var changed = Changed(before, after);
        Assert.True(changed > TypedPixels, $"the typed name was not drawn in its field ({changed} pixels changed)");
        Click(display, places.CloseAccount);
        Thread.Sleep(2 * ClickEvery);

        ClickUntil(display, log, places.Guest, "Send: CMD_FASTLOGIN", Patience);
        Until(log, "READ Message: CMD_INFO_SPIN", Patience);

        // The Hold'em tile opens the stake picker; its Play button asks for a seat.
        var deadline = Stopwatch.StartNew();
        // Both clicks are repeated as a pair, because the stake picker may not be open yet when
        // Play is clicked; the next round makes up for a click that came too early.
        while (!Saw(log, "Send: CMD_JOIN_TABLE"))
        {
            Assert.True(deadline.Elapsed < Patience, "no join left the game: " + Tail(log));
            Click(display, places.HoldemTile);
            Thread.Sleep(ClickEvery);
            Click(display, places.Play);
            Thread.Sleep(ClickEvery);
        }
        Until(log, "READ Message: CMD_JOIN_TABLE", Patience);

        // Calling whenever it is the player's turn, until the hand is over.
        ClickUntil(display, log, places.Call, "READ Message: CMD_GAMEOVER", HandPatience);
        // The end of the hand alone does not prove that a click had any effect, so the log must
        // also hold an action sent by the player.
        Assert.Contains(log, line => line.Contains("Send: CMD_CALL", StringComparison.Ordinal) ||
            line.Contains("Send: CMD_FOLD", StringComparison.Ordinal) || line.Contains("Send: CMD_RAISE", StringComparison.Ordinal));

        // Asks the window to close instead of killing the process, so the exit code tells whether
        // the game shut down in order.
        X11Close.Request(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(Patience), "the game did not quit");
        Assert.Equal(ExitCodes.Ok, game.ExitCode);
        // These are the prefixes that .NET's console logger gives to Error and Critical entries,
        // so a single one anywhere in the run fails the test.
        Assert.DoesNotContain(log, line => line.StartsWith("fail:", StringComparison.Ordinal) ||
            line.StartsWith("crit:", StringComparison.Ordinal));
    }

    // A short name drawn in the body size changes at least this many pixels of its field; a blinking caret far fewer.
    private const int TypedPixels = 150;

    /// <summary>
    /// Cuts the area out of a picture of the whole screen. The geometry is width, height and offset
    /// in whole pixels, with fractions cut off: a 300 by 40 field at (400.5, 200) gives
    /// 300x40+400+200.
    /// </summary>
    private static SKBitmap Grab(XvfbDisplay display, string file, RectangleF area)
    {
        display.Run("import", Patience, "-window", "root", "-crop",
            string.Create(CultureInfo.InvariantCulture, $"{(int)area.Width}x{(int)area.Height}+{(int)area.X}+{(int)area.Y}"),
            "png:" + file);
        return SKBitmap.Decode(file);
    }

    /// <summary>
    /// Counts the pixels whose red, green and blue differences add up to more than 60: 20 on each
    /// channel does not count, 21 on each does. Only the part that both pictures share is compared.
    /// </summary>
    private static int Changed(SKBitmap a, SKBitmap b)
    {
        int changed = 0;
        for (int y = 0; y < Math.Min(a.Height, b.Height); y++)
            for (int x = 0; x < Math.Min(a.Width, b.Width); x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                    changed++;
            }
        return changed;
    }

    private static Process Start(XvfbDisplay display, string data, ConcurrentQueue<string> log)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "TessaroPoker"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "--data", data },
        };
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["TESSARO_LOG"] = "Information";
        // No session bus: a locked keyring would otherwise open its own window and take the keyboard.
        info.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        // With this variable set, the game could open its window on the developer's Wayland
        // desktop, out of xdotool's reach.
        info.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(info)!;
        // Called on a background thread while the test reads the log, hence the concurrent queue.
        // A null line marks the end of the stream and is not stored.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                log.Enqueue(line);
        };
        // Standard output is read and dropped, because a redirected pipe that nobody reads fills
        // up and then blocks the game.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    private static bool Saw(ConcurrentQueue<string> log, string text) => log.Any(line => line.Contains(text, StringComparison.Ordinal));

    private static string Tail(ConcurrentQueue<string> log) => string.Join(" | ", log.TakeLast(8));

    /// <summary>
    /// Searches the whole log every 50 ms and returns at once if the text is already there; when
    /// patience runs out, the failure shows the last eight lines.
    /// </summary>
    private static void Until(ConcurrentQueue<string> log, string text, TimeSpan patience)
    {
        var deadline = Stopwatch.StartNew();
        while (!Saw(log, text))
        {
            Assert.True(deadline.Elapsed < patience, $"waited in vain for '{text}': {Tail(log)}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Looks at the log before each click, so it stops as soon as the text is there. With 700 ms
    /// between clicks, 30 seconds allow about 43 of them.
    /// </summary>
    private static void ClickUntil(XvfbDisplay display, ConcurrentQueue<string> log, PointF at, string text, TimeSpan patience)
    {
        var deadline = Stopwatch.StartNew();
        while (!Saw(log, text))
        {
            Assert.True(deadline.Elapsed < patience, $"clicking at {at} never led to '{text}': {Tail(log)}");
            Click(display, at);
            Thread.Sleep(ClickEvery);
        }
    }

    private static void Click(XvfbDisplay display, PointF at) =>
        display.Run("xdotool", Patience, "mousemove", ((int)at.X).ToString(CultureInfo.InvariantCulture),
            ((int)at.Y).ToString(CultureInfo.InvariantCulture), "click", "1");

    /// <summary>Where the buttons are in a 1280×720 window, measured on the game's own layouts without a window.</summary>
    private sealed record Places(PointF Guest, PointF HoldemTile, PointF Play, PointF Call, PointF Account,
        PointF UserName, RectangleF UserNameArea, PointF CloseAccount)
    {
        public static Places Measure()
        {
            try
            {
                var guest = Centre("login", w => w.FindComponent<LoginController>()!.ButtonPlayAsGuest.Node);
                // Looks through the persistent nodes as well as the loaded scenes, and picks the
                // tile by its game mode; an icon without mode information is passed over.
                var tile = Centre("lobby", w => w.Persistent.Roots.Concat(w.Scenes.SelectMany(s => s.Roots))
                    .SelectMany(r => r.GetComponentsInChildren<GameIcon>())
                    .First(i => i.ModeGameInfo?.ModeType == ModeGameInfo.MODE_GAME.HOLDEM).ButtonSelect.Node);
                var play = Centre("select-stakes", w => w.FindComponent<SelectStakes>()!.ButtonPlay.Node);
                var call = Centre("table", w => w.FindComponent<PokerButtons>()!.ActionCall.Node);
                var account = Centre("login", w => w.FindComponent<LoginController>()!.ButtonLoginAccount.Node);
                // A new player's account button offers to create an account.
                var field = Area("login-create-account", w => w.FindComponent<Shell.Ui.Login.DialogCreateAccount>()!.IFEmail.Node);
                var close = Centre("login-create-account",
                    w => w.FindComponent<Shell.Ui.Login.DialogCreateAccount>()!.CommonDialog!.ButtonClose!.Node);
                return new Places(guest, tile, play, call, account,
                    new PointF(field.X + field.Width / 2, field.Y + field.Height / 2), field, close);
            }
            finally
            {
                // Building the screens can leave shared game state in the test process, so it is
                // reset even when a lookup throws.
                GameBoot.Reset();
            }
        }

        private static PointF Centre(string shot, Func<World, Node> find)
        {
            var rect = Area(shot, find);
            return new PointF(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        }

        /// <summary>
        /// Each lookup builds its screen in a fresh world, so no screen is affected by another; the
        /// price is that a screen with two lookups is built twice.
        /// </summary>
        private static RectangleF Area(string shot, Func<World, Node> find)
        {
            var scene = BenchScenes.All.First(s => s.Name == shot);
            var world = new World();
            world.Resize(1280, 720);
            scene.Build(world);
            // A node's rectangle may still change in the first frames, so the world runs for a
            // while before it is measured.
            for (int i = 0; i < SceneShots.SettleFrames; i++)
                world.Step(SceneShots.FrameSeconds);
            return world.Input.PixelRect(find(world));
        }
    }
}
