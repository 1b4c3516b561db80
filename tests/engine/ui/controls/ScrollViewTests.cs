/*
 * Checks how a scroll view moves its content under drags, flings, the wheel and a position set
 * from code, and that a drag over a button is not taken for a click. List builds a viewport
 * holding a column of pressable rows, with more rows than fit, and records the index of each
 * clicked row. Tests send input in canvas units, run frames, and read the content's local position
 * and the normalized position, which is 1 at the top and 0 at the bottom.
 */
using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Layout;

namespace Tessaro.Engine.Tests.Ui.Controls;

public sealed class ScrollViewTests
{
    /// <summary>
    /// Ten rows of 60 make 600 units of content in a viewport 300 high, which leaves 300 to scroll.
    /// </summary>
    private const int Rows = 10;
    private const float RowHeight = 60;
    /// <summary>
    /// The content's local Y at rest: its top edge lies on the viewport's, 300 above the bottom.
    /// Scrolling down the list raises it.
    /// </summary>
    private const float Top = 300;

    private static (World World, ScrollView Scroll, Node Content, List<Node> Rows, List<int> Clicks) List()
    {
        var world = Scenes.NewWorld();
        var viewport = world.Spawn(Scenes.At("Viewport", 100, 100, 400, 300).With(new Image()).With(new Mask()));
        var content = viewport.Add(new Node("Content").Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero));
        content.AddComponent(new Column { FitHeight = true, StretchChildren = true });
        var scroll = viewport.AddComponent(new ScrollView { Content = content });
        var rows = new List<Node>();
        var clicks = new List<int>();
        for (int i = 0; i < Rows; i++)
        {
            // The handler needs its own copy: a lambda capturing i would see the loop's final
            // value, 10, for every row.
            int index = i;
            var row = content.Add(Scenes.Pressable($"Row{i}", 0, 0, 400, RowHeight, out var button));
            button.Clicked.Add(() => clicks.Add(index));
            rows.Add(row);
        }
        // The column stacks the rows and fits its height in this frame; until then the content has
        // no proper extent to scroll.
        world.RunFrames(1);
        return (world, scroll, content, rows, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_rows_button_scrolls_and_does_not_click_while_a_still_press_clicks()
    {
        var (world, scroll, content, rows, clicks) = List();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        Assert.True(world.Input.Drag(rows[1], new Vector2(0, 120)));
        world.RunFrames(1);
        Assert.Empty(clicks);
        Assert.Equal(120, content.LocalPosition.Y - Top, 1);
        // 120 of the 300 spare units are used, so the position is 1 - 0.4 = 0.6.
        Assert.Equal(1 - 120f / (Rows * RowHeight - 300), scroll.VerticalNormalizedPosition, 2);

        // Under the threshold the press is still a click.
        Assert.True(world.Input.Drag(rows[3], new Vector2(0, InputSystemThreshold / 2)));
        Assert.Equal([3], clicks);
    }

    [Fact]
    public void Pulled_past_the_top_it_springs_back_and_a_fling_glides_to_rest_inside_the_bounds()
    {
        var (world, scroll, content, rows, _) = List();
        var reported = new List<Vector2>();
        scroll.Changed.Add(reported.Add);

        world.Input.Drag(rows[4], new Vector2(0, -200));
        // The content follows the pull below its resting place, but by less than the 200 the
        // pointer moved.
        Assert.InRange(content.LocalPosition.Y, Top - 199, Top - 1);
        world.RunFrames(60);
        Assert.Equal(Top, content.LocalPosition.Y, 1);
        Assert.NotEmpty(reported);

        // A quick drag upwards leaves speed behind: the list glides on and stops at the bottom edge at most.
        var start = world.Input.CanvasToPixel(new Vector2(300, 200));
        world.Input.Push(new Tessaro.Engine.Input.PointerDown(0, start));
        world.RunFrames(1);
        for (int i = 1; i <= 4; i++)
        {
            // One move of 30 units per frame gives the drag a steady speed; the release comes at
            // the last move's point, 320, and adds no distance.
            world.Input.Push(new Tessaro.Engine.Input.PointerMove(0, world.Input.CanvasToPixel(new Vector2(300, 200 + 30 * i))));
            world.RunFrames(1);
        }
        world.Input.Push(new Tessaro.Engine.Input.PointerUp(0, world.Input.CanvasToPixel(new Vector2(300, 320))));
        world.RunFrames(1);
        float released = content.LocalPosition.Y;
        world.RunFrames(240);
        // The pointer is up, so movement beyond this point can only come from the speed kept at
        // release.
        Assert.True(content.LocalPosition.Y > released + 10, $"{released} -> {content.LocalPosition.Y}");
        Assert.InRange(scroll.VerticalNormalizedPosition, -0.001f, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_move_the_content_within_bounds()
    {
        var (world, scroll, content, _, _) = List();
        world.Input.Push(new Tessaro.Engine.Input.Wheel(world.Input.CanvasToPixel(new Vector2(300, 250)), new Vector2(0, -2)));
        world.RunFrames(1);
        // A negative wheel delta scrolls towards the bottom, which raises the content by WheelStep
        // for each unit.
        Assert.Equal(Top + 2 * scroll.WheelStep, content.LocalPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        world.Input.Push(new Tessaro.Engine.Input.Wheel(world.Input.CanvasToPixel(new Vector2(300, 250)), new Vector2(0, -5)));
        world.RunFrames(1);
        // Already at the bottom, five more units of wheel must not push the content past its edge.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Taken from the input system, so that half of it stays a press without a drag if the
    /// threshold is changed.
    /// </summary>
    private const float InputSystemThreshold = Tessaro.Engine.Input.InputSystem.DragThreshold;
}
