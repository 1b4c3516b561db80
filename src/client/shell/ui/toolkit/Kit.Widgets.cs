using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui.Effects;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Shell.Ui.Toolkit;

public static partial class Kit
{
    private const float ToggleHeight = 44, ToggleBox = 30, ToggleBoxRadius = 8, ToggleGap = 12;
    /// <summary>How far a toggle's label starts from its left edge: the box and the gap after it.</summary>
    public const float ToggleLabelInset = ToggleBox + ToggleGap;
    private const float SwitchHeight = 44, SwitchInset = 3;
    private const float SliderHeight = 44, SliderBarHeight = 12, SliderKnob = 32, SliderGap = 20;
    private const float TabInset = 4, TabRadius = 12;
    private const float ShieldWidth = 30, ShieldHeight = 35, ShieldFace = 0.86f, LevelBarHeight = 12, LevelBarGap = 8, LevelSize = 15;

    // The shield's outline in its own units: a flat top with sloping shoulders, sides curving to a point below.
    private const string ShieldOutline = "M0-16L14-11V2C14 10 6 15 0 17C-6 15-14 10-14 2V-11Z";

    /// <summary>A check box with a label: a sunk box while unchecked, a green box with a tick while checked.</summary>
    /// <example><c>Kit.Toggle(out var autoFold, "AutoFold", isChecked: true)</c></example>
    public static Node Toggle(out PokerToggle toggle, string? labelKey, bool isChecked = false, float width = 240)
    {
        var node = HitArea(out var button, width, ToggleHeight);
        node.Name = "Toggle" + labelKey;
        node.AddComponent(new AdditionButton { EffectType = AdditionButton.EFFECT_TYPE.NOEFF });

        var off = new Node("NonCheck").Stretch().Add(
            Well(ToggleBox, ToggleBox, ToggleBoxRadius).Pin(Placement.Edge.Left),
            ToggleLabel(labelKey));
        var on = new Node("Checked").Stretch().Add(Tick().Pin(Placement.Edge.Left), ToggleLabel(labelKey));

        off.SetActive(!isChecked);
        on.SetActive(isChecked);
        node.Add(off, on);
        toggle = new PokerToggle { GONonCheck = off, GOChecked = on, Checked = isChecked };
        return node.With(toggle);
    }

    /// <summary>A check box with a label, as <see cref="Toggle(out PokerToggle, string?, bool, float)"/> looks, on the
    /// engine's toggle: the tick lies over the sunk box and shows while it is on.</summary>
    /// <example><c>Kit.CheckBox(out var share, "ShareWithFriends", 200)</c></example>
    public static Node CheckBox(out Toggle toggle, string labelKey, float width = 240, float labelSize = Theme.BodySize)
    {
        var node = Node(out Image area, "Check" + labelKey).Sized(width, ToggleHeight);
        area.Color = SKColors.Transparent;
        var box = Well(ToggleBox, ToggleBox, ToggleBoxRadius).Pin(Placement.Edge.Left);
        var tick = Tick().At(0, 0);
        box.Add(tick);
        toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = area;
        toggle.OnMark = tick;
        node.Add(box, Label(out _, labelKey, labelSize, Theme.Text, FontWeight.Medium, TextAlign.Left).Inset(ToggleLabelInset, 0, 0, 0));
        return node;
    }

    // The checked box: green, with a white tick.
    private static Node Tick()
    {
        var box = Node(out Shape face, "Box").Sized(ToggleBox, ToggleBox);
        face.Radius = ToggleBoxRadius;
        face.Fill = Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        face.RaycastTarget = false;
        box.Add(Icon("check", ToggleBox, Theme.Text).At(0, 0));
        return box;
    }

    private static Node ToggleLabel(string? key) =>
        Label(out _, key, Theme.BodySize, Theme.Text, FontWeight.Medium, TextAlign.Left).Inset(ToggleLabelInset, 0, 0, 0);

    /// <summary>A two-choice switch: a sunk pill with both labels, the chosen one lit blue; checked is the right-hand choice.
    /// Each half is its own button and chooses its side, so pressing the lit side keeps it.</summary>
    /// <example><c>Kit.Switch(out var seats, "FivePlayers", "NinePlayers")</c>, then <c>seats.SetCheck(nine)</c>.</example>
    public static Node Switch(out PokerToggle toggle, string offKey, string onKey, float width = 260, bool isChecked = false)
    {
        var node = Well(width, SwitchHeight, SwitchHeight / 2);
        node.Name = "Switch" + onKey;

        float half = width / 2;
        var off = SwitchLight("NonCheck", half).Pin(Placement.Edge.Left, SwitchInset, 0);
        var on = SwitchLight("Checked", half).Pin(Placement.Edge.Right, SwitchInset, 0);
        off.SetActive(!isChecked);
        on.SetActive(isChecked);
        var choice = new PokerToggle { GONonCheck = off, GOChecked = on, Checked = isChecked };
        // The labels lie above both lights, so each choice stays readable whichever is lit.
        node.Add(off, on,
            SwitchSide(offKey, half, Placement.Edge.Left, () => choice.Choose(false)),
            SwitchSide(onKey, half, Placement.Edge.Right, () => choice.Choose(true)));
        toggle = choice;
        return node.With(choice);
    }

    // One half of a switch: its label over a clear button that chooses it, named by its text key.
    private static Node SwitchSide(string key, float half, Vector2 edge, Action choose)
    {
        var side = HitArea(out var button, half, SwitchHeight).Pin(edge, 0, 0);
        side.Name = key;
        side.AddComponent(new AdditionButton { EffectType = AdditionButton.EFFECT_TYPE.NOEFF });
        button.Clicked.Add(choose);
        side.Add(Label(out _, key, Theme.BodySize, Theme.Text, FontWeight.Bold).Sized(half - 4 * SwitchInset, 30)
            .Pin(edge, 2 * SwitchInset, 0));
        return side;
    }

    private static Node SwitchLight(string name, float width)
    {
        var light = Node(out Shape face, name).Sized(width - 2 * SwitchInset, SwitchHeight - 2 * SwitchInset);
        face.Kind = ShapeKind.Pill;
        face.Fill = Fill.Vertical(Theme.Neutral.Top, Theme.Neutral.Bottom);
        face.RaycastTarget = false;
        return light;
    }

    /// <summary>A stepping slider: − and + round buttons either side of a slim groove whose gold bar runs to a round gold knob.</summary>
    /// <example><c>Kit.SliderBar(out var stakes, 480)</c>, then set <c>stakes.maxValue</c> and <c>stakes.value</c>.</example>
    public static Node SliderBar(out MySliderBar bar, float width = 440, float min = 0, float max = 10)
    {
        float trackWidth = width - 2 * (RoundButtonSize + SliderGap);
        // The track is a clear strip as tall as a touch target; the groove drawn on it is slim.
        var track = Node(out Image hit, "Track").Sized(trackWidth, SliderHeight);
        hit.Color = SKColors.Transparent;
        var slider = track.AddComponent<Slider>();
        slider.TargetGraphic = hit;

        var left = Bar(Fill.Horizontal(Theme.Gold.Bottom, Theme.Gold.Top), "ArrowLeft")
            .Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), Vector2.Zero, new(0, SliderBarHeight));
        var right = Bar(Fill.Solid(Theme.Well.WithAlpha((byte)(255 * Theme.WellAlpha))), "ArrowRight")
            .Place(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(0, SliderBarHeight));
        var groove = right.Require<Shape>();
        groove.BorderColor = Theme.Hairline;
        groove.BorderWidth = 1.5f;
        // The handle runs over the track less the knob's half at each end, so that the knob never leaves the track.
        var handleArea = new Node("HandleArea").Inset(SliderKnob / 2, 0, SliderKnob / 2, 0);
        var handle = new Node("Handle");
        handleArea.Add(handle);
        var knob = Node(out Shape face, "Arrow").Sized(SliderKnob, SliderKnob).At(0, 0);
        face.Kind = ShapeKind.Ellipse;
        face.Fill = Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        face.BorderColor = SKColors.White.WithAlpha(220);
        face.BorderWidth = 2;
        face.ShadowBlur = 6;
        face.RaycastTarget = false;
        track.Add(handleArea, right, left, knob);

        slider.Handle = handle;
        slider.WholeNumbers = true;
        slider.Max = max;
        slider.Min = min;

        var node = Row(SliderGap,
            RoundButton(out var sub, "minus"),
            track,
            RoundButton(out var add, "plus"));
        node.Name = "SliderBar";
        bar = new MySliderBar
        {
            ArrowLeft = left,
            Arrow = knob,
            ArrowRight = right,
            Slider = slider,
            ButtonAdd = add,
            ButtonSub = sub,
        };
        return node.With(bar);
    }

    private static Node Bar(Fill fill, string name)
    {
        var node = Node(out Shape shape, name);
        shape.Kind = ShapeKind.Pill;
        shape.Fill = fill;
        shape.RaycastTarget = false;
        return node;
    }

    /// <summary>A tab strip: a sunk well split into equal tabs, the focused one lit blue; the first is focused.</summary>
    /// <example><c>Kit.Tabs(out var kinds, 420, 52, "Chips", "Gold")</c>, then set <c>kinds.Pages</c>.</example>
    public static Node Tabs(out Tab tab, float width, float height, params string[] keys)
    {
        var well = Well(width, height);
        well.Name = "Tabs";
        float segment = (width - TabInset) / Math.Max(1, keys.Length);
        var buttons = new Button[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var face = Node(out Shape lit, "Tab" + keys[i]);
            lit.Radius = TabRadius;
            lit.Fill = Fill.Vertical(Theme.Neutral.Top, Theme.Neutral.Bottom);
            lit.Highlight = ButtonHighlight;
            lit.Color = i == 0 ? SKColors.White : SKColors.White.WithAlpha(0);
            buttons[i] = face.AddComponent<Button>();
            buttons[i].TargetGraphic = lit;
            face.AddComponent(new AdditionButton { EffectType = AdditionButton.EFFECT_TYPE.NOEFF });
            face.Add(Label(out _, keys[i], Theme.BodySize, Theme.Text, FontWeight.Bold).Inset(8, 0, 8, 0));
            face.Place(new(0, 0), new(0, 1), new(0, 0.5f), new(TabInset + i * segment, 0),
                new(segment - TabInset, -2 * TabInset));
            well.Add(face);
        }
        tab = new Tab { Buttons = buttons };
        return well.With(tab);
    }

    /// <summary>The level readout: the number on a gold shield, the gold experience bar beside it, the gain popping up over it.</summary>
    /// <example><c>Kit.LevelBar(out var level)</c>, then <c>level.UpdateLevelNoff(profile)</c>.</example>
    public static Node LevelBar(out LevelBar bar, float barWidth = 130)
    {
        var shield = Node(out Image badge, "Shield").Sized(ShieldWidth, ShieldHeight);
        badge.Sprite = new DrawnSprite(new(ShieldWidth, ShieldHeight), DrawShield);
        badge.RaycastTarget = false;
        // The number sits a little above the middle, on the wide part of the shield.
        shield.Add(Label(out var level, null, LevelSize, Theme.OnGold, FontWeight.Bold).Sized(ShieldWidth, 20).At(0, 2));

        var track = Well(barWidth, LevelBarHeight, LevelBarHeight / 2);
        track.Name = "Exp";
        track.AddComponent(new Mask { Shape = MaskShape.RoundedRectangle, Radius = LevelBarHeight / 2 });
        var fill = Node(out Image exp, "Fill").Stretch();
        exp.Sprite = new DrawnSprite(new(LevelBarHeight, LevelBarHeight), DrawGoldBar);
        exp.Type = ImageType.Filled;
        exp.FillMethod = FillMethod.Horizontal;
        exp.FillAmount = 0;
        exp.RaycastTarget = false;
        track.Add(fill);

        var gain = Label(out var popUp, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(120, 28);
        gain.SetActive(false);

        // A plain box rather than a row: the pop-up comes and goes without moving the others.
        var node = new Node("LevelBar").Sized(ShieldWidth + LevelBarGap + barWidth, ShieldHeight);
        node.Add(shield.Pin(Placement.Edge.Left), track.Pin(Placement.Edge.Right),
            gain.At((ShieldWidth + LevelBarGap) / 2, LevelBarHeight + gain.Size.Y / 2));
        bar = new LevelBar { Star = badge, Image = exp, Text = level, TextExpUp = popUp };
        return node.With(bar);
    }

    // A shield in gold: a rim lit from above around a face that runs from pale to deep gold, a sheen on its top.
    private static void DrawShield(SKCanvas canvas)
    {
        using var outline = SKPath.ParseSvgPathData(ShieldOutline);
        var bounds = outline.Bounds;
        float scale = MathF.Min((ShieldWidth - 2) / bounds.Width, (ShieldHeight - 2) / bounds.Height);
        canvas.Translate(ShieldWidth / 2, ShieldHeight / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom),
                [SKColors.White.WithAlpha(230), Theme.GoldDeep], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(outline, rim);
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(ShieldFace);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, bounds.Top), new(0, bounds.Bottom),
                [Theme.Gold.Top, Theme.Gold.Bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(outline, face);
    }

    // The bar's gold: pale on top, deep below, as the gold buttons are.
    private static void DrawGoldBar(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, LevelBarHeight),
                [Theme.Gold.Top, Theme.Gold.Bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, LevelBarHeight, LevelBarHeight, paint);
    }
}
