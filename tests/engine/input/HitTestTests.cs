/*
 * Checks which node a pointer press reaches and what its button then reports. Each test builds its
 * own world, places pressable nodes at fixed canvas coordinates and runs a frame before sending
 * input. Input goes in either through Click, whose result tells whether the given node took the
 * press, or as raw pointer events pushed in pixels and followed by more frames. Counters and lists
 * filled by the buttons' handlers show the outcome.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Engine.Tests.Input;

public sealed class HitTestTests
{
    [Fact]
    public void The_topmost_graphic_takes_the_press_and_covered_hidden_or_masked_buttons_cannot_be_pressed()
    {
        var world = Scenes.NewWorld();
        var root = world.Spawn(new Node("Root").Stretch());
        int clicks = 0;
        var covered = root.Add(Scenes.Pressable("Covered", 100, 100, 100, 100, out var coveredButton));
        coveredButton.Clicked.Add(() => clicks++);
        // A dim backdrop: a graphic with no handler still swallows the press.
        var backdrop = root.Add(Scenes.Box("Backdrop", 0, 0, 1280, 720, new SKColor(0, 0, 0, 120)));
        var onTop = backdrop.Add(Scenes.Pressable("OnTop", 500, 100, 100, 100, out var topButton));
        int topClicks = 0;
        topButton.Clicked.Add(() => topClicks++);
        var hidden = backdrop.Add(Scenes.Pressable("Hidden", 700, 100, 100, 100, out _));
        hidden.SetActive(false);
        // The mask is 50 wide and the button inside it starts at 60, so no part of the button lies
        // within the clip and a click on it must miss.
        var clip = backdrop.Add(Scenes.At("Clip", 900, 100, 50, 50).With(new Mask()));
        var outside = clip.Add(Scenes.Pressable("Outside", 60, 0, 40, 40, out _));
        world.RunFrames(1);

        // The backdrop was added after Covered and spans the same spot, so it takes this press and
        // the counter stays at 0.
        Assert.False(world.Input.Click(covered));
        Assert.Equal(0, clicks);
        Assert.True(world.Input.Click(onTop));
        Assert.Equal(1, topClicks);
        Assert.False(world.Input.Click(hidden));
        Assert.False(world.Input.Click(outside));

        // A group that lets presses through uncovers what lies below.
        backdrop.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        Assert.True(world.Input.Click(covered));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sorting_order_beats_sibling_order_and_a_non_interactable_group_blocks_without_clicking()
    {
        var world = Scenes.NewWorld();
        // Both buttons fill the same 300 by 300 square, so a click on either tests which is in
        // front. Later is spawned last and would win by sibling order; the sorting order of 10
        // puts Dialog ahead of it.
        var dialog = world.Spawn(Scenes.Pressable("Dialog", 0, 0, 300, 300, out var dialogButton));
        dialog.AddComponent(new SortingOrder { Value = 10 });
        var later = world.Spawn(Scenes.Pressable("Later", 0, 0, 300, 300, out var laterButton));
        int dialogClicks = 0, laterClicks = 0;
        dialogButton.Clicked.Add(() => dialogClicks++);
        laterButton.Clicked.Add(() => laterClicks++);
        world.RunFrames(1);

        Assert.False(world.Input.Click(later));
        // The click aimed at Later landed on Dialog, hence one click there and none on Later.
        Assert.Equal((1, 0), (dialogClicks, laterClicks));

        dialog.AddComponent(new CanvasGroup { Interactable = false });
        // True means the dialog still takes the press; the count staying at 1 shows that no click
        // came of it.
        Assert.True(world.Input.Click(dialog));
        Assert.Equal(1, dialogClicks);
    }

    [Fact]
    public void Hover_tints_the_target_and_asks_for_the_hand_then_press_and_release_report()
    {
        var world = Scenes.NewWorld();
        var host = new FakeHost();
        world.Input.Host = host;
        var node = world.Spawn(Scenes.Pressable("Button", 100, 100, 200, 100, out var button));
        var events = new List<string>();
        button.PointerDown.Add(_ => events.Add("down"));
        button.PointerUp.Add(_ => events.Add("up"));
        button.Clicked.Add(() => events.Add("click"));
        world.RunFrames(1);

        // Pushed events carry pixels, so the canvas point is converted first. (150, 150) lies
        // inside the button, which spans 100 to 300 across and 100 to 200 down.
        world.Input.Push(new Tessaro.Engine.Input.PointerMove(0, world.Input.CanvasToPixel(new Vector2(150, 150))));
        world.RunFrames(20);
        Assert.True(button.IsHovered);
        Assert.True(host.Hand);
        Assert.Equal(button.Tint.Hovered, node.GetComponent<Image>()!.StateTint);

        world.Input.Click(node);
        Assert.Equal(["down", "up", "click"], events);

        // No pointer move is pushed after this, so the hand and the tint have to follow the
        // button's state by themselves.
        button.Interactable = false;
        world.RunFrames(20);
        Assert.False(host.Hand);
        Assert.Equal(button.Tint.Disabled, node.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void A_touch_on_another_finger_clicks_on_its_own()
    {
        var world = Scenes.NewWorld();
        var a = world.Spawn(Scenes.Pressable("A", 0, 0, 100, 100, out var buttonA));
        var b = world.Spawn(Scenes.Pressable("B", 200, 0, 100, 100, out var buttonB));
        int clicksA = 0, clicksB = 0;
        buttonA.Clicked.Add(() => clicksA++);
        buttonB.Clicked.Add(() => clicksB++);
        world.RunFrames(1);
        var pa = world.Input.CanvasToPixel(new Vector2(50, 50));
        var pb = world.Input.CanvasToPixel(new Vector2(250, 50));

        // Finger 2 goes down and up while finger 1 is still held, and one frame handles all four
        // events. This passes only if each pointer id keeps its own pressed target.
        world.Input.Push(new Tessaro.Engine.Input.PointerDown(1, pa));
        world.Input.Push(new Tessaro.Engine.Input.PointerDown(2, pb));
        world.Input.Push(new Tessaro.Engine.Input.PointerUp(2, pb));
        world.Input.Push(new Tessaro.Engine.Input.PointerUp(1, pa));
        world.RunFrames(1);
        Assert.Equal((1, 1), (clicksA, clicksB));
    }
}
