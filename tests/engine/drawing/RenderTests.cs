/*
 * Renders small scenes with Skia and checks the pixels that come out, along with how much the
 * renderer allocates and repaints. Each test builds a fresh world, spawns nodes, renders to a
 * bitmap or to a surface kept across frames, and samples or compares the result. Scene units run
 * 1280 by 720 with y up while bitmap rows run down, so at full size a pixel row is 720 minus the
 * unit y, and at 640 by 360 both axes are halved. The later tests render one surface repeatedly,
 * so that kept pictures and damage come into play, and take a whole redraw or an earlier frame as
 * the reference.
 */
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;

namespace Tessaro.Engine.Tests.Drawing;

public sealed class RenderTests
{
    [Fact]
    public void A_png_shows_a_shape_where_the_canvas_puts_it_y_up_and_scaled_to_the_window()
    {
        var world = Scenes.NewWorld();
        world.Spawn(Scenes.At("Red", 100, 100, 200, 100).With(new Shape { Fill = Fill.Solid(SKColors.Red), Radius = 0 }));
        world.RunFrames(1);
        // The random name keeps test runs that overlap from writing the same file; the finally
        // block removes it even when an assertion throws.
        string path = Path.Combine(Path.GetTempPath(), $"render-{Guid.NewGuid():N}.png");
        try
        {
            // Half the reference size: a unit is half a pixel, and y = 100..200 up is pixels 310..260 down.
            Snapshot.RenderPng(world, 640, 360, path);
            using var bitmap = SKBitmap.Decode(path);
            Assert.Equal((640, 360), (bitmap.Width, bitmap.Height));
            Assert.Equal(SKColors.Red, bitmap.GetPixel(100, 285));
            // The shape covers pixels 50..150 across and 260..310 down, so this point lies two
            // pixels inside its bottom-left corner and is red only because Radius is 0. The black
            // samples lie just past the left, top and bottom edges, so a shift of a few pixels or
            // a flipped y axis fails.
            Assert.Equal(SKColors.Red, bitmap.GetPixel(52, 308));
            Assert.Equal(SKColors.Black, bitmap.GetPixel(48, 285));
            Assert.Equal(SKColors.Black, bitmap.GetPixel(100, 255));
            Assert.Equal(SKColors.Black, bitmap.GetPixel(100, 315));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_keeps_its_shape_fits_inside_its_box_or_covers_it_cropped(bool cover)
    {
        var folder = Directory.CreateTempSubdirectory("tessaro-cover-").FullName;
        try
        {
            // A square, red on the left and blue on the right, in a box twice as wide as it is tall.
            Directory.CreateDirectory(Path.Combine(folder, "images"));
            File.WriteAllText(Path.Combine(folder, "images", "square.svg"),
                """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40"><rect width="20" height="40" fill="#f00"/><rect x="20" width="20" height="40" fill="#00f"/></svg>""");
            var world = Scenes.NewWorld();
            world.UseAssets(folder);
            // The sprite is looked up in the folder given to UseAssets, so the file must be
            // written and the folder set before this line.
            var image = new Image { Sprite = world.Resources.Sprite("images/square"), PreserveAspect = true, CoverArea = cover };
            world.Spawn(Scenes.At("Picture", 100, 100, 200, 100).With(image));
            world.RunFrames(2);

            // Fitted, the square becomes 100 by 100 and spans pixels 150..250, which leaves the
            // samples at 110 and 290 on black. Covering, it becomes 200 by 200, so red fills
            // 100..200 and blue 200..300. The sample at 170 is red either way.
            using var bitmap = Snapshot.Render(world, 1280, 720);
            // The box spans pixels 100..300 across and 520..620 down.
            var inside = (Left: bitmap.GetPixel(110, 570), Right: bitmap.GetPixel(290, 570));
            if (cover)
                Assert.Equal((SKColors.Red, SKColors.Blue), inside);
            else
                Assert.Equal((SKColors.Black, SKColors.Black), inside);
            Assert.Equal(SKColors.Red, bitmap.GetPixel(170, 570));
            // Nothing is drawn beyond the box, above or below it.
            Assert.Equal(SKColors.Black, bitmap.GetPixel(200, 510));
            // Uncropped, the covering square would span 470..670 down, so rows 510 and 630 would
            // both be painted; black there proves the crop to 520..620.
            Assert.Equal(SKColors.Black, bitmap.GetPixel(200, 630));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Roots_draw_by_sorting_order_then_scene_order_and_children_over_parents()
    {
        var world = Scenes.NewWorld();
        var high = world.Spawn(Scenes.Box("High", 0, 0, 100, 100, SKColors.Blue));
        // High is spawned before Low in the same place, so scene order alone would leave red on
        // top; blue at (50, 670) can come only from the sorting order.
        high.AddComponent(new SortingOrder { Value = 5 });
        world.Spawn(Scenes.Box("Low", 0, 0, 100, 100, SKColors.Red));
        var parent = world.Spawn(Scenes.Box("Parent", 200, 0, 100, 100, SKColors.Red));
        parent.Add(Scenes.Box("Child", 0, 0, 50, 50, SKColors.Lime));
        world.RunFrames(1);

        using var bitmap = Snapshot.Render(world, 1280, 720);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(50, 670));
        // The child's position counts from the parent's corner, so it covers pixels 200..250
        // across and 670..720 down. The next sample, at (275, 650), lies outside the child and
        // must still show the parent's red.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(225, 695));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(275, 650));
    }

    [Fact]
    public void A_mask_clips_children_and_a_group_fades_its_subtree_as_one_layer()
    {
        var world = Scenes.NewWorld();
        var clip = world.Spawn(Scenes.At("Clip", 0, 0, 100, 100).With(new Mask { Shape = MaskShape.Ellipse }));
        clip.Add(Scenes.Box("Inside", 0, 0, 100, 100, SKColors.Red));
        var faded = world.Spawn(Scenes.At("Faded", 300, 0, 100, 100).With(new CanvasGroup { Alpha = 0.5f }));
        faded.Add(Scenes.Box("Under", 0, 0, 100, 100, SKColors.White), Scenes.Box("Over", 0, 0, 100, 100, SKColors.White));
        var hidden = world.Spawn(Scenes.Box("Hidden", 600, 0, 100, 100, SKColors.Red));
        hidden.SetActive(false);
        world.RunFrames(1);

        using var bitmap = Snapshot.Render(world, 1280, 720);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(50, 670));
        // The ellipse in a square box is a circle of radius 50 around (50, 670). This point is
        // about 66 pixels from that centre, so the mask must hide it although the red child fills
        // the whole box.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(3, 717));
        // Two overlapping white squares in a half-opaque group: one layer at half, not three quarters.
        Assert.InRange(bitmap.GetPixel(350, 670).Red, 126, 129);
        Assert.Equal(SKColors.Black, bitmap.GetPixel(650, 670));
    }

    [Fact]
    public void A_shape_paints_its_gradient_border_and_soft_shadow()
    {
        var world = Scenes.NewWorld();
        world.Spawn(Scenes.At("Panel", 100, 100, 200, 200).With(new Shape
        {
            Fill = Fill.Vertical(SKColors.White, SKColors.Blue),
            Radius = 24,
            BorderColor = SKColors.Red,
            BorderWidth = 4,
            ShadowColor = SKColors.White,
            ShadowBlur = 16,
            ShadowOffset = new Vector2(0, -30),
        }));
        world.RunFrames(1);

        using var bitmap = Snapshot.Render(world, 1280, 720);
        // The panel covers rows 420..620. Ten rows in from the top the gradient is about 5% of the
        // way from white to blue, and ten rows from the bottom about 95%, so both samples clear
        // the 4-unit border and the thresholds leave a margin.
        var top = bitmap.GetPixel(200, 430);
        var bottom = bitmap.GetPixel(200, 610);
        Assert.True(top.Red > 200 && bottom.Red < 60 && bottom.Blue > 200, $"{top} {bottom}");
        Assert.Equal(SKColors.Red, bitmap.GetPixel(200, 421));
        // The corner is rounded, and the shadow shows softly below the panel.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(101, 421));
        // With y up, an offset of -30 moves the shadow to rows 450..650, so row 635 is past the
        // panel but still within the shadow. The upper limit of 254 rejects a hard white edge, and
        // the lower one a missing shadow.
        var shadow = bitmap.GetPixel(200, 635);
        Assert.InRange(shadow.Red, 40, 254);
    }

    [Fact]
    public void A_still_scene_allocates_nothing_per_frame()
    {
        var world = Scenes.NewWorld();
        var root = world.Spawn(new Node("Root").Stretch());
        root.Add(Scenes.Box("Backdrop", 0, 0, 1280, 720, SKColors.Navy));
        root.Add(Scenes.At("Panel", 100, 100, 400, 300).With(new Shape { Fill = Fill.Vertical(SKColors.Blue, SKColors.Navy), ShadowBlur = 12, Highlight = 0.3f, BorderWidth = 2, BorderColor = SKColors.Gold }));
        var label = new Text { ShrinkToFit = true };
        label.ShowMarkup("Chip <color=#ffd66b>Store</color> 你好");
        root.Add(Scenes.At("Label", 120, 120, 300, 40).With(label));
        var clip = root.Add(Scenes.At("Clip", 600, 100, 200, 200).With(new Mask { Shape = MaskShape.RoundedRectangle, Radius = 20 }).With(new CanvasGroup { Alpha = 0.7f }));
        clip.Add(Scenes.Box("Fill", 0, 0, 200, 200, SKColors.Green).With(new Button()));
        // The frames run here and the three renders below come before the measurement, so work
        // done once, when things are first shown, is not counted against a still frame.
        world.RunFrames(3);
        using var surface = SKSurface.Create(new SKImageInfo(640, 360));
        for (int i = 0; i < 3; i++)
            world.Render(surface.Canvas, 640, 360);

        // The counter covers this thread alone, so tests running in parallel cannot add to it.
        // Only Render sits between the two readings; RunFrames is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
            world.Render(surface.Canvas, 640, 360);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Nothing changed, so nothing was painted again: the frame is the kept one.
        Assert.Equal(0, world.Renderer.RepaintedGraphics);
    }

    [Theory]
    [InlineData(100, 100, 1f)]
    [InlineData(100.3f, 99.7f, 1.37f)]
    public void A_shape_that_holds_still_draws_from_its_picture_as_it_drew_from_vectors_and_follows_a_change(float x, float y, float scale)
    {
        var world = Scenes.NewWorld();
        var shape = new Shape
        {
            Fill = Fill.Vertical(SKColors.Orange, SKColors.Purple),
            ShadowBlur = 10,
            Highlight = 0.4f,
            BorderWidth = 3,
            BorderColor = SKColors.Gold,
        };
        world.Spawn(Scenes.At("Panel", x, y, 300, 160).With(shape)).Scale = new Vector2(scale);
        world.RunFrames(1);
        using var surface = SKSurface.Create(new SKImageInfo(640, 360));
        using var direct = new SKBitmap(640, 360);
        // The first render is the reference drawn from vectors, so it must be read out before the
        // repeats below, which give the shape time to be drawn from its kept picture.
        world.Render(surface.Canvas, 640, 360);
        surface.ReadPixels(direct.Info, direct.GetPixels(), direct.RowBytes, 0, 0);
        for (int i = 0; i < 3; i++)
            world.Render(surface.Canvas, 640, 360);
        using var cached = new SKBitmap(640, 360);
        surface.ReadPixels(cached.Info, cached.GetPixels(), cached.RowBytes, 0, 0);
        int worst = 0;
        for (int py = 0; py < 360; py++)
            for (int px = 0; px < 640; px++)
            {
                SKColor a = direct.GetPixel(px, py), b = cached.GetPixel(px, py);
                // Keeps the largest difference in any one colour channel over the whole image, so
                // a single bad pixel is enough to fail; an average would hide it.
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)));
            }
        // Edge pixels may round their coverage a few levels apart; a blur or a shift would be off by far more.
        Assert.InRange(worst, 0, 12);

        // Set after the shape has settled into its picture, so a stale picture would still show
        // the gold border, whose red of 255 and blue of 0 fail the check at the end.
        shape.BorderColor = SKColors.Cyan;
        for (int i = 0; i < 4; i++)
            world.Render(surface.Canvas, 640, 360);
        surface.ReadPixels(cached.Info, cached.GetPixels(), cached.RowBytes, 0, 0);
        // The border's middle, half a pixel in from the left edge of the scaled shape (half a pixel to a unit).
        var border = cached.GetPixel((int)(x / 2 + 0.75f * scale), (int)(360 - y / 2 - 40 * scale));
        Assert.True(border.Green > 150 && border.Blue > 150 && border.Red < 120, border.ToString());
    }

    [Fact]
    public void A_panel_too_large_for_the_atlas_shown_again_after_being_hidden_draws_as_it_did()
    {
        var world = Scenes.NewWorld();
        var panel = world.Spawn(Scenes.At("Panel", 200, 100, 800, 500).With(new Shape
        {
            Fill = Fill.Vertical(SKColors.Orange, SKColors.Purple),
            ShadowBlur = 16,
            Highlight = 0.4f,
            BorderWidth = 3,
            BorderColor = SKColors.Gold,
        }));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Renders count times onto the shared surface and returns a copy of the last frame only.
        // The copy is needed because the next call draws over the surface; the caller owns and
        // disposes it.
        SKBitmap Frames(int count)
        {
            for (int i = 0; i < count; i++)
                world.Render(surface.Canvas, 1280, 720);
            var pixels = new SKBitmap(1280, 720);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            return pixels;
        }
        using var before = Frames(4);
        panel.SetActive(false);
        using var hidden = Frames(1);
        panel.SetActive(true);
        // Exactly one render after the panel returns, so the very first frame must already be
        // right; the three that follow check that settling again changes nothing.
        using var shownAgain = Frames(1);
        using var settledAgain = Frames(3);

        var middle = new SKPointI(600, 360);
        // Guards the comparison below: if hiding had no effect, the later frames would match
        // trivially. The point lies well inside the panel.
        Assert.NotEqual(before.GetPixel(middle.X, middle.Y), hidden.GetPixel(middle.X, middle.Y));
        // The match must be exact, with no tolerance. Sampling each third column and row checks
        // about a ninth of the pixels, which keeps the slow GetPixel calls down.
        foreach (var after in new[] { shownAgain, settledAgain })
            for (int y = 0; y < 720; y += 3)
                for (int x = 0; x < 1280; x += 3)
                    Assert.Equal(before.GetPixel(x, y), after.GetPixel(x, y));
    }

    /// <summary>
    /// These names are the keys of the switch in the test below. A name without a case there would
    /// change nothing and the test would still pass, so add both together.
    /// </summary>
    public static TheoryData<string> ChangesBesideTheSpinner => ["colour", "moved", "text", "hidden", "faded", "inside a fade"];

    [Theory]
    [MemberData(nameof(ChangesBesideTheSpinner))]
    public void A_frame_that_paints_only_its_damage_is_the_frame_drawn_whole_and_a_change_shows_at_once(string change)
    {
        var world = Scenes.NewWorld();
        var root = world.Spawn(new Node("Root").Stretch());
        root.Add(Scenes.Box("Backdrop", 0, 0, 1280, 720, SKColors.Navy));
        var panel = root.Add(Scenes.At("Panel", 100, 100, 400, 300).With(new Shape { Fill = Fill.Vertical(SKColors.Blue, SKColors.Teal), ShadowBlur = 12 }));
        var label = new Text { Value = "Pot 1,200" };
        root.Add(Scenes.At("Label", 120, 120, 300, 40).With(label));
        var group = new CanvasGroup { Alpha = 1 };
        var faded = root.Add(Scenes.At("Group", 600, 100, 300, 300).With(group));
        var under = faded.Add(Scenes.Box("Under", 0, 0, 200, 200, SKColors.White));
        faded.Add(Scenes.Box("Over", 100, 100, 200, 200, SKColors.Orange));
        var chip = root.Add(Scenes.Box("Chip", 150, 150, 60, 60, SKColors.Gold));
        // Something that changes every frame, over everything.
        var spinner = root.Add(Scenes.Box("Spinner", 300, 300, 80, 80, SKColors.Red));
        // The pixel layout of the pictures, which blending rounds by.
        using var surface = SKSurface.Create(new SKImageInfo(640, 360, SKColorType.Rgba8888, SKAlphaType.Premul));
        // One step of the scene: the spinner turns 7 degrees before each render, so there is
        // always some damage and no frame can simply be the kept one.
        void Frame()
        {
            world.RunFrames(1);
            spinner.Rotation += 7;
            world.Render(surface.Canvas, 640, 360);
        }
        for (int i = 0; i < 6; i++)
            Frame();
        // Only what meets the spinner is painted again: the backdrop under it, the panel and the spinner.
        Assert.InRange(world.Renderer.RepaintedGraphics, 1, 3);

        switch (change)
        {
            case "colour":
                chip.GetComponent<Image>()!.Color = SKColors.Lime;
                break;
            case "moved":
                panel.Position += new Vector2(0, 40);
                break;
            case "text":
                label.Value = "Pot 9,900";
                break;
            case "hidden":
                chip.SetActive(false);
                break;
            case "faded":
                group.Alpha = 0.5f;
                break;
            case "inside a fade":
                // The fade is given six frames to settle before the child changes, so the change
                // lands inside a group already drawn half opaque rather than along with the alpha
                // change.
                group.Alpha = 0.5f;
                for (int i = 0; i < 6; i++)
                    Frame();
                under.GetComponent<Image>()!.Color = SKColors.Lime;
                break;
        }
        for (int frame = 0; frame < 6; frame++)
        {
            Frame();
            using var layered = new SKBitmap(640, 360);
            surface.ReadPixels(layered.Info, layered.GetPixels(), layered.RowBytes, 0, 0);
            // Turning the flag off makes the snapshot a full redraw to compare with. It must be on
            // again before the next Frame, or that frame would be drawn whole too and the test
            // would compare two full redraws.
            world.Renderer.DrawsDamageOnly = false;
            using var whole = Snapshot.Render(world, 640, 360);
            world.Renderer.DrawsDamageOnly = true;
            // A shape drawn from its picture may round an edge pixel one level off the vectors it was first drawn with.
            Assert.Equal(0, Differing(whole, layered, tolerance: 1));
        }
        // The snapshot in the loop left its own full count in RepaintedGraphics, so one more
        // damage frame is needed before reading it. The count must be back to what it was before
        // the change.
        Frame();
        Assert.InRange(world.Renderer.RepaintedGraphics, 1, 3);
    }

    // A target that keeps its pixels from frame to frame takes the damage straight; any other is kept in a layer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_frame_of_a_busy_scene_painted_by_its_damage_is_the_frame_drawn_whole(bool targetKeepsFrame)
    {
        var world = Scenes.NewWorld();
        var root = world.Spawn(new Node("Root").Stretch());
        root.Add(Scenes.Box("Backdrop", 0, 0, 1280, 720, SKColors.Navy));
        var panel = root.Add(Scenes.At("Panel", 80, 80, 360, 260).With(new Shape { Fill = Fill.Vertical(SKColors.Blue, SKColors.Teal), ShadowBlur = 16, BorderWidth = 3, BorderColor = SKColors.White, Highlight = 0.4f }));
        // Wider than its box, so that its ink spills out of it.
        var label = new Text { Value = "Pot 1,200 and a side pot of 300", Ellipsis = false, FontSize = 28 };
        root.Add(Scenes.At("Label", 500, 600, 120, 40).With(label));
        var movers = new List<Node>();
        for (int i = 0; i < 5; i++)
            movers.Add(root.Add(Scenes.Box($"Chip{i}", 100 + 200 * i, 400, 50, 50, new SKColor((byte)(50 * i), 200, 80))));
        var spinner = root.Add(Scenes.At("Spinner", 900, 150, 120, 60).With(new Shape { Fill = Fill.Solid(SKColors.Orange), Kind = ShapeKind.Pill, ShadowBlur = 8 }));
        var group = new CanvasGroup { Alpha = 1 };
        var faded = root.Add(Scenes.At("Group", 600, 200, 300, 300).With(group));
        faded.Add(Scenes.Box("Under", 0, 0, 200, 200, SKColors.White));
        var over = faded.Add(Scenes.Box("Over", 100, 100, 200, 200, SKColors.Crimson)).GetComponent<Image>()!;
        // A window onto a strip that scrolls through it, partly out of sight.
        var window = root.Add(Scenes.At("Window", 100, 520, 300, 120).With(new Mask { Shape = MaskShape.RoundedRectangle, Radius = 20 }));
        var strip = window.Add(Scenes.At("Strip", 0, 10, 500, 100));
        for (int i = 0; i < 5; i++)
            strip.Add(Scenes.Box($"Cell{i}", i * 100, 0, 90, 100, i % 2 == 0 ? SKColors.Gold : SKColors.Purple));
        // A timer ring, part filled, that the chips pass over: its clipped edge must come out as when drawn whole.
        root.Add(Scenes.At("Ring", 260, 380, 160, 120).With(new Image { Color = SKColors.Yellow, Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.62f }));
        var back = root.Add(Scenes.Box("Back", 1000, 400, 150, 150, SKColors.Lime));
        var front = root.Add(Scenes.Box("Front", 1060, 460, 150, 150, SKColors.Magenta));
        Node? visitor = null;
        // Late on, a veil sweeps over most of the window while only what lies under it holds still.
        var veil = root.Add(Scenes.Box("Veil", 0, 0, 800, 560, new SKColor(255, 255, 255, 90)));
        // The veil stays hidden until frame 90, so the first part of the run is not covered by it.
        veil.SetActive(false);

        // One surface serves the whole run and is not cleared between frames, which is what
        // targetKeepsFrame = true relies on: pixels outside the damage must still be there from
        // the frame before.
        using var surface = SKSurface.Create(new SKImageInfo(640, 360, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var damaged = new SKBitmap(640, 360);
        int partial = 0;
        for (int frame = 0; frame < 130; frame++)
        {
            if (frame < 90)
            {
                // One chip moves per frame, in turn. The x step cycles through -1, 0 and 1 and the
                // y step alternates 3 and -2, so over the 90 frames each chip moves 18 times and
                // ends 9 units higher at its starting x.
                movers[frame % 5].Position += new Vector2(frame % 3 - 1, frame % 2 == 0 ? 3 : -2);
                spinner.Rotation += 9;
                spinner.Scale = new Vector2(1 + frame % 7 * 0.05f);
                // The strip slides left 4 units a frame, from 0 to -196, then jumps back to 0 at
                // frame 50, so both small and large scrolls are covered.
                strip.Position = new Vector2(-(frame * 4 % 200), strip.Position.Y);
            }
            else
            {
                // Inside the faded group, which the still part must then stop short of.
                over.Color = new SKColor(200, (byte)(frame * 7), 60);
                veil.SetActive(true);
                veil.Position += new Vector2(9, 4);
            }
            if (frame % 9 == 0)
                movers[2].SetActive(!movers[2].ActiveSelf);
            // Back and Front overlap in a 90-unit square. Back is raised at frames 0, 20, 40 and
            // Front at 10, 30, 50, so that square changes colour through draw order alone, with
            // neither node moving.
            if (frame % 10 == 0)
                (frame % 20 == 0 ? back : front).SetAsLastSibling();
            // Alpha falls from 0.975 at frame 30 to 0.25 at frame 59, drops to 0 for ten frames,
            // returns to 1 at frame 70 and rests at 0.6 from frame 80. That takes the group
            // through opaque, translucent and invisible, with jumps between them.
            if (frame is >= 30 and < 60)
                group.Alpha = 1 - (frame - 29) / 40f;
            else if (frame == 60)
                group.Alpha = 0;
            else if (frame == 70)
                group.Alpha = 1;
            else if (frame == 80)
                group.Alpha = 0.6f;
            if (frame % 25 == 5)
                label.Value = $"Pot {frame * 100:N0} and a side pot of {frame}";
            if (frame % 15 == 0)
                panel.Position += new Vector2(6, frame % 30 == 0 ? 4 : -4);
            // A visitor arrives at frames 3, 19, 35 and so on, and leaves six frames later. Index
            // 3 puts it after the backdrop, panel and label but before the chips, so nodes are
            // added and removed in the middle of the draw order, not just on top.
            if (frame % 16 == 3)
                visitor = root.Add(Scenes.Box("Visitor", 200 + frame * 5, 250, 80, 80, SKColors.Cyan), index: 3);
            else if (frame % 16 == 9)
                visitor?.Destroy();

            world.RunFrames(1);
            world.Render(surface.Canvas, 640, 360, targetKeepsFrame);
            // Read before the snapshot below, whose full redraw overwrites the count. The check
            // after it then compares this frame's count with the full one.
            int repainted = world.Renderer.RepaintedGraphics;
            surface.ReadPixels(damaged.Info, damaged.GetPixels(), damaged.RowBytes, 0, 0);
            world.Renderer.DrawsDamageOnly = false;
            using var whole = Snapshot.Render(world, 640, 360);
            world.Renderer.DrawsDamageOnly = true;
            Assert.True(Differing(whole, damaged, tolerance: 1) == 0, $"frame {frame} differs");
            // A frame counts as partial if it painted something, but fewer graphics than the whole
            // redraw of the same scene. Without this tally the pixel comparison would also pass
            // for a renderer that repainted everything each time.
            if (repainted > 0 && repainted < world.Renderer.RepaintedGraphics)
                partial++;
        }
        // Most frames were painted by their damage, or over the still part, not whole.
        Assert.InRange(partial, 90, 130);
    }

    /// <summary>
    /// Counts the pixels where at least one of the four channels is off by more than the tolerance;
    /// with tolerance 1, 100 against 101 passes and 100 against 102 counts. The loops follow the
    /// size of a, so b must be at least as large.
    /// </summary>
    private static int Differing(SKBitmap a, SKBitmap b, int tolerance = 0)
    {
        int count = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance
                    || Math.Abs(p.Blue - q.Blue) > tolerance || Math.Abs(p.Alpha - q.Alpha) > tolerance)
                    count++;
            }
        return count;
    }
}
