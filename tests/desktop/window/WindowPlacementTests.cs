/*
 * Tests WindowPlacement in its two steps: Take claims a numbered slot through a folder shared by
 * the running copies, and Position turns a slot into a window corner within the usable area. The
 * slot tests use real temporary folders, while the position tests are plain arithmetic.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tessaro.Desktop.Window;

namespace Tessaro.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    [Fact]
    public void Each_running_copy_holds_its_own_slot_and_a_slot_let_go_is_taken_again()
    {
        using var temp = new TemporaryFolder();

        using var first = WindowPlacement.Take(NullLogger.Instance, temp.Path);
        var second = WindowPlacement.Take(NullLogger.Instance, temp.Path);
        using var third = WindowPlacement.Take(NullLogger.Instance, temp.Path);
        Assert.Equal([0, 1, 2], new[] { first.Slot, second.Slot, third.Slot });

        // Frees the middle slot while 0 and 2 stay held, so the next Take must fill the gap with 1
        // rather than go on to 3.
        second.Dispose();
        using var again = WindowPlacement.Take(NullLogger.Instance, temp.Path);
        Assert.Equal(1, again.Slot);
    }

    [Fact]
    public void Without_a_folder_for_the_slots_the_window_opens_as_the_first_copys_would()
    {
        using var temp = new TemporaryFolder();
        File.WriteAllText(temp.Sub("file"), "not a folder");

        // The parent of "slots" is a regular file, so the folder can't be created, even by a
        // privileged user.
        using var placement = WindowPlacement.Take(NullLogger.Instance, Path.Combine(temp.Sub("file"), "slots"));

        Assert.Equal(0, placement.Slot);
    }

    // A 1280×720 window: the second copy opens beside the first, moved in as far as the screen needs, never on it.
    [Theory]
    [InlineData(4000, 2160, 0, 1360, 720)]
    [InlineData(4000, 2160, 1, 2656, 720)]
    [InlineData(4000, 2160, 2, 64, 720)]
    [InlineData(1920, 1080, 0, 320, 180)]
    [InlineData(1920, 1080, 1, 640, 180)]
    [InlineData(1920, 1080, 2, 0, 180)]
    [InlineData(1920, 1080, 3, 0, 0)]
    [InlineData(1920, 1080, 7, 320, 180)]
    [InlineData(1280, 720, 1, 0, 0)]
    public void A_slot_has_its_place_on_the_screen(int screenWidth, int screenHeight, int slot, int x, int y)
    {
        // Slot 0 is centred: (4000 − 1280) / 2 = 1360. Slots 1 and 2 lie 1296 to its right and
        // left, giving 2656 and 64. On a 1920 screen 320 + 1296 = 1616 is held to 1920 − 1280 =
        // 640.
        Assert.Equal((x, y), WindowPlacement.Position(slot, (0, 0, screenWidth, screenHeight), 1280, 720));
    }

    [Fact]
    public void Places_lie_in_the_usable_area_where_it_does_not_start_at_the_origin()
    {
        // A second screen to the right, below a panel 40 high.
        Assert.Equal((2240, 200), WindowPlacement.Position(0, (1920, 40, 1920, 1040), 1280, 720));
        // The right-hand limit counts from the area's own left edge: 1920 + 1920 − 1280 = 2560.
        Assert.Equal((2560, 200), WindowPlacement.Position(1, (1920, 40, 1920, 1040), 1280, 720));
        Assert.Equal((1920, 40), WindowPlacement.Position(3, (1920, 40, 1920, 1040), 1280, 720));
    }
}
