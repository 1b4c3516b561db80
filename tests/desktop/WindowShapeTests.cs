/*
 * Builds a named bench scene at a chosen window size, steps it until it has settled, and then
 * measures the live nodes for cut text, bubble widths and positions. Build and Settle are the
 * shared first half of the tests, though the dealer test resizes the window between them. The
 * screens are reached through the static GameController.ScreenManager, so each test ends with
 * GameBoot.Reset in a finally block, which keeps a failed assertion from leaking its game state
 * into the next test.
 */
using System.Numerics;
using Tessaro.Desktop.Harness;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;

namespace Tessaro.Desktop.Tests;

/// <summary>Screens that must hold together in windows wider or taller than the reference canvas.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WindowShapeTests
{
    [Theory]
    [InlineData("table-extremes", 1280, 720)]
    [InlineData("table-extremes-showdown", 1024, 768)]
    [InlineData("table-extremes-raise", 2560, 1080)]
    [InlineData("lobby-extremes", 1280, 720)]
    [InlineData("select-stakes-extremes", 1024, 768)]
    [InlineData("select-tournament-extremes", 2560, 1080)]
    public void Long_names_world_chat_and_amounts_in_the_trillions_are_never_cut(string shot, int width, int height)
    {
        try
        {
            var world = Build(shot, width, height);
            Settle(world);

            // Gathers each cut text with its node name instead of a count, so a failure shows
            // which labels were too long.
            var cut = world.AllScenes().SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetComponentsInChildren<Engine.Ui.Text>())
                .Where(text => text.Truncated)
                .Select(text => $"{text.Node.Name}: {text.DisplayedText}")
                .ToList();
            Assert.Empty(cut);
        }
        finally
        {
            GameBoot.Reset();
        }
    }

    [Fact]
    public void A_long_chat_line_widens_its_bubble_enough_to_show_whole_and_a_short_one_keeps_it_small()
    {
        try
        {
            var world = Build("table", 1280, 720);
            Settle(world);
            var casino = GameController.ScreenManager.casino!;

            casino.OnChatMessage("20012", "That river was brutal, but well played everyone, see you again");
            casino.OnChatMessage("20013", "gg");
            // A single step one frame longer than PopSeconds, so both bubbles are measured after
            // that time has passed.
            world.Step(Table.Seats.Chat.PopSeconds + SceneShots.FrameSeconds);

            var wide = casino.GetPlayer("20012")!.CommonPlayer.Chat;
            var small = casino.GetPlayer("20013")!.CommonPlayer.Chat;
            Assert.False(wide.Text.Truncated);
            // The short bubble is 170 wide, so the long one must measure at least 171 and at most
            // MaxWidth.
            Assert.InRange(wide.Node.RectSize.X, small.Node.RectSize.X + 1, Table.Seats.Chat.MaxWidth);
            Assert.Equal(170, small.Node.RectSize.X);
        }
        finally
        {
            GameBoot.Reset();
        }
    }

    private static World Build(string shot, int width, int height)
    {
        var world = new World();
        // The size is set before the scene is built, so the first layout already uses this window
        // shape.
        world.Resize(width, height);
        // First throws on an unknown name, so a misspelt shot fails its test instead of checking
        // an empty world.
        BenchScenes.All.First(s => s.Name == shot).Build(world);
        return world;
    }

    private static void Settle(World world)
    {
        for (int i = 0; i < SceneShots.SettleFrames; i++)
            world.Step(SceneShots.FrameSeconds);
    }

    [Fact]
    public void The_dealer_button_reaches_its_seat_when_the_window_changes_shape_on_its_way()
    {
        try
        {
            // The table shot moves the button to a seat as it opens; the window turns 4:3 while it travels.
            var world = Build("table", 1280, 720);
            // Only one frame passes before the resize, so the button is still under way; settling
            // first would test a finished move instead.
            world.Step(SceneShots.FrameSeconds);
            world.Resize(1024, 768);
            Settle(world);

            var casino = GameController.ScreenManager.casino!;
            var spot = casino.GetPlayer(casino.TableInfo!.Dealer)!.DealerSpot.WorldPosition;
            Assert.InRange(Vector2.Distance(spot, casino.DealerIcon.WorldPosition), 0, 0.5f);
        }
        finally
        {
            GameBoot.Reset();
        }
    }

    [Fact]
    public void In_a_wide_window_the_lobby_keeps_its_balances_in_the_middle_and_its_corner_buttons_at_the_right()
    {
        try
        {
            var world = Build("lobby", 2560, 1080);
            Settle(world);

            var lobby = GameController.ScreenManager.lobby!;
            var settings = world.Input.PixelRect(lobby.ButtonSetting.Node);
            var chips = world.Input.PixelRect(lobby.BtnAddChip.Node);
            var tickets = world.Input.PixelRect(lobby.ButtonTicket.Node);
            // The right edge of the settings button must lie within 60 pixels of the window's
            // edge, from 2500 to 2560.
            Assert.InRange(settings.Right, 2560 - 60, 2560);
            // Takes the middle of the span from the chips' left edge to the tickets' right edge:
            // edges at 1000 and 1560 would give 1280, the exact centre, and 1220 to 1340 passes.
            Assert.InRange((chips.Left + tickets.Right) / 2, 1280 - 60, 1280 + 60);
        }
        finally
        {
            GameBoot.Reset();
        }
    }
}
