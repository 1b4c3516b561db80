using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public static partial class Kit
{
    private const float ToggleHeight = 44, ToggleBox = 30, ToggleBoxRadius = 8, ToggleGap = 12;
    private const float SliderHeight = 44, SliderBarHeight = 12, SliderKnob = 30, SliderEnd = 6;
    private const float TabInset = 4, TabRadius = 12;
    private const float BadgeWidth = 36, BadgeHeight = 40, LevelBarHeight = 12, LevelBadgeLeague = 11;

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
        var box = Node(out Shape tick, "Box").Sized(ToggleBox, ToggleBox).Pin(Placement.Edge.Left);
        tick.Radius = ToggleBoxRadius;
        tick.Fill = Fill.Vertical(Theme.Go.Top, Theme.Go.Bottom);
        tick.RaycastTarget = false;
        box.Add(Icon("check", ToggleBox, Theme.Text).At(0, 0));
        var on = new Node("Checked").Stretch().Add(box, ToggleLabel(labelKey));

        off.SetActive(!isChecked);
        on.SetActive(isChecked);
        node.Add(off, on);
        toggle = new PokerToggle { GONonCheck = off, GOChecked = on, Checked = isChecked };
        return node.With(toggle);
    }

    private static Node ToggleLabel(string? key) =>
        Label(out _, key, Theme.BodySize, Theme.Text, FontWeight.Medium, TextAlign.Left).Inset(ToggleBox + ToggleGap, 0, 0, 0);

    /// <summary>A stepping slider: − and + round buttons either side of a track whose gold bar runs to a round knob.</summary>
    /// <example><c>Kit.SliderBar(out var stakes, 480)</c>, then set <c>stakes.maxValue</c> and <c>stakes.value</c>.</example>
    public static Node SliderBar(out MySliderBar bar, float width = 440, float min = 0, float max = 10)
    {
        float trackWidth = width - 2 * (RoundButtonSize + 2 * Theme.Grid);
        var track = Well(trackWidth, SliderHeight, SliderHeight / 2);
        track.Name = "Track";
        track.GetComponent<Shape>()!.RaycastTarget = true;
        var slider = track.AddComponent<Slider>();

        var left = Bar(Fill.Horizontal(Theme.Gold.Bottom, Theme.Gold.Top), "ArrowLeft")
            .Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(SliderEnd, 0), new(0, SliderBarHeight));
        var right = Bar(Fill.Solid(Theme.Hairline), "ArrowRight")
            .Place(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-SliderEnd, 0), new(0, SliderBarHeight));
        // The handle runs over the track less the knob's half at each end, so that the knob never leaves the track.
        var handleArea = new Node("HandleArea").Inset(SliderEnd + SliderKnob / 2, 0, SliderEnd + SliderKnob / 2, 0);
        var handle = new Node("Handle");
        handleArea.Add(handle);
        var knob = Node(out Shape face, "Arrow").Sized(SliderKnob, SliderKnob).At(0, 0);
        face.Kind = ShapeKind.Ellipse;
        face.Fill = Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        face.BorderColor = SKColors.White;
        face.BorderWidth = 2;
        face.ShadowBlur = 6;
        face.RaycastTarget = false;
        track.Add(handleArea, left, right, knob);

        slider.Handle = handle;
        slider.WholeNumbers = true;
        slider.Max = max;
        slider.Min = min;

        var node = Row(2 * Theme.Grid,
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

    /// <summary>The level readout: the number on a gold shield, the experience bar beside it, the gain popping up over it.</summary>
    /// <example><c>Kit.LevelBar(out var level)</c>, then <c>level.UpdateLevelNoff(profile)</c>.</example>
    public static Node LevelBar(out LevelBar bar, float barWidth = 130)
    {
        var shield = Picture(out var badge, SpritePath.LEAGUES + LevelBadgeLeague, BadgeWidth, BadgeHeight);
        shield.Add(Label(out var level, null, Theme.SmallSize, Theme.OnGold, FontWeight.Bold).Sized(BadgeWidth, 20).At(0, 1));

        var track = Well(barWidth, LevelBarHeight, LevelBarHeight / 2);
        track.Name = "Exp";
        track.AddComponent(new Mask { Shape = MaskShape.RoundedRectangle, Radius = LevelBarHeight / 2 });
        var fill = Node(out Image exp, "Fill").Stretch();
        exp.Color = Theme.Amount;
        exp.Type = ImageType.Filled;
        exp.FillMethod = FillMethod.Horizontal;
        exp.FillAmount = 0;
        exp.RaycastTarget = false;
        track.Add(fill);

        var gain = Label(out var popUp, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(120, 28);
        gain.SetActive(false);

        // A plain box rather than a row: the pop-up comes and goes without moving the others.
        var node = new Node("LevelBar").Sized(BadgeWidth + Theme.Grid + barWidth, BadgeHeight);
        node.Add(shield.Pin(Placement.Edge.Left), track.Pin(Placement.Edge.Right),
            gain.At((BadgeWidth + Theme.Grid) / 2, LevelBarHeight + gain.Size.Y / 2));
        bar = new LevelBar { Star = badge, Image = exp, Text = level, TextExpUp = popUp };
        return node.With(bar);
    }
}
