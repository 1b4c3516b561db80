using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Table.Actions;

public sealed partial class PokerButtons
{
    /// <summary>Closes the raise slider.</summary>
    public required Button HideBarButton { get; init; }

    /// <summary>The raise slider's panel.</summary>
    public required Node GO_Slider { get; init; }

    /// <summary>The raise slider, steps 0 to 20.</summary>
    public required Slider Slider { get; init; }

    /// <summary>The chosen amount.</summary>
    public required Text TextSlider { get; init; }

    /// <summary>The amount labels at a third, 70 % and 80 % of the most.</summary>
    public required Text Text033 { get; init; }

    /// <inheritdoc cref="Text033"/>
    public required Text Text07 { get; init; }

    /// <inheritdoc cref="Text033"/>
    public required Text Text08 { get; init; }

    /// <summary>Slider shortcuts: the most, the pot, half the pot, a step down and up.</summary>
    public required Button ButtonAllin { get; init; }

    /// <inheritdoc cref="ButtonAllin"/>
    public required Button ButtonFullPot { get; init; }

    /// <inheritdoc cref="ButtonAllin"/>
    public required Button Button12Pot { get; init; }

    /// <inheritdoc cref="ButtonAllin"/>
    public required Button ButtonSub { get; init; }

    /// <inheritdoc cref="ButtonAllin"/>
    public required Button ButtonAdd { get; init; }

    /// <summary>The action buttons.</summary>
    public required Button ActionFold { get; init; }

    /// <inheritdoc cref="ActionFold"/>
    public required Button ActionCall { get; init; }

    /// <inheritdoc cref="ActionFold"/>
    public required Button ActionRaise { get; init; }

    /// <summary>Labels of the call and raise buttons.</summary>
    public required Text CallValue { get; init; }

    /// <inheritdoc cref="CallValue"/>
    public required Text AllInValue { get; init; }

    /// <inheritdoc cref="CallValue"/>
    public required Text TextCall { get; init; }

    /// <inheritdoc cref="CallValue"/>
    public required Text TextRaise { get; init; }

    /// <summary>The actions chosen in advance.</summary>
    public required PokerToggle ToggleFold { get; init; }

    /// <inheritdoc cref="ToggleFold"/>
    public required PokerToggle ToggleCheckFold { get; init; }

    /// <inheritdoc cref="ToggleFold"/>
    public required PokerToggle ToggleCheck { get; init; }

    /// <inheritdoc cref="ToggleFold"/>
    public required PokerToggle ToggleCall { get; init; }

    /// <inheritdoc cref="ToggleFold"/>
    public required PokerToggle ToggleCallAny { get; init; }

    private const float ActionWidth = 180, ActionHeight = 62, ActionStep = ActionWidth + 15, ActionSlot = ActionStep;

    // The slider stands over the raise button, its right edge on the bar's, between the seat above and the one beside
    // the own cards; each of its controls is a full target.
    private const float SliderWidth = 232, SliderHeight = 144, SliderGapAbove = 8;
    private static readonly Vector2 SliderAt = new((ActionWidth * 3 + 30 - SliderWidth) / 2,
        (ActionHeight + SliderHeight) / 2 + SliderGapAbove);
    private const float Target = Theme.MinTarget, PanelPad = 5;

    /// <summary>The bar along the bottom right: toggles and action buttons in the same place, the slider to their left.</summary>
    public static Node Build()
    {
        var fold = Kit.Button(out var foldButton, "Fold", Tone.Stop, ActionWidth, ActionHeight).At(-ActionStep, 0);
        var call = Kit.Button(out var callButton, out var textCall, "Check", Tone.Neutral, ActionWidth, ActionHeight).At(0, 0);
        call.Add(Kit.Label(out var callValue, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold).Inset(12, 0, 12, 0));
        var raise = Kit.Button(out var raiseButton, out var textRaise, "Raise", Tone.Go, ActionWidth, ActionHeight).At(ActionStep, 0);
        raise.Add(Kit.Label(out var allInValue, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold).Inset(12, 0, 12, 0));

        var t = new PokerToggle[ToggleKeys.Length];
        var toggles = ToggleKeys.Select((key, i) => PreAction(out t[i], key).At(ToggleRight - ToggleWidth / 2 - (ToggleKeys.Length - 1 - i) * ToggleStep, 0)).ToArray();

        var slider = SliderPanel(out var parts);

        var bar = new Node("PokerButtons").Sized(ActionWidth * 3 + 30, ActionHeight)
            .Add(toggles).Add(fold, call, raise, slider);
        return bar.With(new PokerButtons
        {
            HideBarButton = parts.Hide,
            GO_Slider = slider,
            Slider = parts.Slider,
            TextSlider = parts.Amount,
            Text033 = parts.Third,
            Text07 = parts.Seventy,
            Text08 = parts.Eighty,
            ButtonAllin = parts.AllIn,
            ButtonFullPot = parts.Pot,
            Button12Pot = parts.HalfPot,
            ButtonSub = parts.Sub,
            ButtonAdd = parts.Add,
            ActionFold = foldButton,
            ActionCall = callButton,
            ActionRaise = raiseButton,
            CallValue = callValue,
            AllInValue = allInValue,
            TextCall = textCall,
            TextRaise = textRaise,
            ToggleFold = t[0],
            ToggleCheckFold = t[1],
            ToggleCheck = t[2],
            ToggleCall = t[3],
            ToggleCallAny = t[4],
            _marks = [parts.ThirdMark, parts.SeventyMark, parts.EightyMark],
            _shortcutAmounts = parts.ShortcutAmounts,
        });
    }

    private static readonly string[] ToggleKeys = ["Fold", "CheckFold", "Check", "Call", "CallAny"];
    // The toggles end at the bar's right edge and reach left past it, each wide enough for its label (see SpreadToggles).
    private const float ToggleStep = 140, ToggleWidth = 134, ToggleSpacing = 36, ToggleRight = (ActionWidth * 3 + 30) / 2;

    // The shared check box; the pre-actions stand where the action buttons come, so one press never lands on both.
    private static Node PreAction(out PokerToggle toggle, string key) => Kit.Toggle(out toggle, key, width: ToggleWidth);

    private sealed record SliderParts(Button Hide, Slider Slider, Text Amount, Text Third, Text Seventy, Text Eighty,
        Button AllIn, Button Pot, Button HalfPot, Button Sub, Button Add)
    {
        public required SliderMark ThirdMark { get; init; }
        public required SliderMark SeventyMark { get; init; }
        public required SliderMark EightyMark { get; init; }
        public required Text[] ShortcutAmounts { get; init; }
    }

    // A panel above the raise button: a minus, the amount and a plus; the track, filled up to a round knob, with its
    // three amount marks; and the shortcuts, each with the amount it puts on the slider.
    private static Node SliderPanel(out SliderParts parts)
    {
        var panel = Kit.Panel(SliderWidth, SliderHeight, 18, goldEdge: true).At(SliderAt.X, SliderAt.Y);
        panel.Name = "GO_Slider";
        // The close button sits on the panel's corner, out of the way of the minus and plus.
        var close = Kit.RoundButton(out var hide, "close", Target).At(SliderWidth / 2 - 8, SliderHeight / 2 - 8);
        float top = SliderHeight / 2 - PanelPad - Target / 2;
        var sub = Kit.RoundButton(out var subButton, "minus", Target).At(-SliderWidth / 2 + PanelPad + Target / 2 + 4, top);
        var add = Kit.RoundButton(out var addButton, "plus", Target).At(SliderWidth / 2 - PanelPad - Target / 2 - 24, top);
        var amount = Kit.Amount(out var amountText, 24).Sized(SliderWidth - 2 * Target - 48, 34).At(-10, top);

        // The track takes presses a knob's half beyond each end of the groove, so the knob is whole to grab there.
        var track = Kit.Node(out Image trackHit, "Track").Sized(TrackWidth + Knob, TrackHitHeight).At(0, TrackY);
        trackHit.Color = SKColors.Transparent;
        var groove = Kit.Node(out Shape grooveShape, "Groove")
            .Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Kit.Centre, Vector2.Zero, new Vector2(-Knob, GrooveHeight));
        grooveShape.Kind = ShapeKind.Pill;
        grooveShape.Fill = Fill.Solid(Theme.Well.WithAlpha((byte)(255 * Theme.WellAlpha)));
        grooveShape.BorderColor = Theme.Hairline;
        grooveShape.BorderWidth = 1;
        grooveShape.RaycastTarget = false;
        var fill = Kit.Node(out Shape fillShape, "Fill");
        fill.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Fill.Horizontal(Theme.Go.Bottom, Theme.Go.Top);
        fillShape.RaycastTarget = false;
        groove.Add(fill);
        // The handle's anchors run the groove's height; its size adds what makes the knob round.
        var handle = Kit.Node(out Shape handleShape, "Handle");
        handle.Place(new Vector2(0, 0), new Vector2(0, 1), Kit.Centre, Vector2.Zero, new Vector2(Knob, Knob - GrooveHeight));
        handleShape.Kind = ShapeKind.Ellipse;
        handleShape.Fill = Fill.Vertical(SKColors.White, Theme.HandleBottom);
        handleShape.BorderColor = Theme.Go.Bottom;
        handleShape.BorderWidth = 2;
        handleShape.ShadowBlur = 6;
        handleShape.RaycastTarget = false;
        groove.Add(handle);
        track.Add(groove);
        var slider = track.AddComponent<Slider>();
        slider.TargetGraphic = trackHit;
        slider.Fill = fill;
        slider.Handle = handle;
        slider.Min = 0;
        slider.Max = SliderSteps;
        slider.WholeNumbers = true;

        var third = Mark(groove, out var thirdText);
        var seventy = Mark(groove, out var seventyText);
        var eighty = Mark(groove, out var eightyText);
        var amounts = new Text[3];
        var shortcuts = Kit.Row(ShortcutGap,
            Shortcut(out var half, "HalfPot", out amounts[0]),
            Shortcut(out var pot, "Pot", out amounts[1]),
            Shortcut(out var allIn, "AllIn", out amounts[2])).At(0, -SliderHeight / 2 + PanelPad + Target / 2);
        panel.Add(sub, amount, add, track, third.Label, seventy.Label, eighty.Label, shortcuts, close);
        panel.SetActive(false);
        parts = new SliderParts(hide, slider, amountText, thirdText, seventyText, eightyText, allIn, pot, half, subButton, addButton)
        {
            ThirdMark = third,
            SeventyMark = seventy,
            EightyMark = eighty,
            ShortcutAmounts = amounts,
        };
        return panel;
    }

    private const float TrackWidth = SliderWidth - 2 * (PanelPad + 12), TrackHitHeight = 26, GrooveHeight = 8, Knob = 24;
    private const float TrackY = 6, MarkWidth = 52, MarkLimit = TrackWidth / 2 - MarkWidth / 2 + 8;
    private const float ShortcutWidth = (SliderWidth - 2 * PanelPad - 2 * ShortcutGap) / 3, ShortcutGap = 6;

    private SliderMark[] _marks = [];
    private Text[] _shortcutAmounts = [];

    // A tick on the groove where the mark's amount falls, and its amount under the track.
    private static SliderMark Mark(Node groove, out Text text)
    {
        var tick = Kit.Node(out Shape tickShape, "Tick").Sized(2, GrooveHeight + 8).At(0, 0);
        tickShape.Fill = Fill.Solid(Theme.Muted);
        tickShape.RaycastTarget = false;
        groove.Add(tick);
        tick.SiblingIndex = 1;
        var label = Kit.Label(out text, null, Theme.SmallSize, Theme.Muted).Sized(MarkWidth, 18).At(0, TrackY - 18);
        return new SliderMark(tick, label);
    }

    // Each tick stands at its amount's place on the track; a label stands under its tick, and one that would touch
    // another is left out rather than moved away from what it names.
    private void PlaceMarks(float?[] shares)
    {
        var placed = new List<float>();
        for (int i = 0; i < _marks.Length; i++)
        {
            bool on = shares[i] is not null;
            _marks[i].Tick.SetActive(on);
            _marks[i].Label.SetActive(false);
            if (shares[i] is not { } share)
                continue;
            float x = (share - 0.5f) * TrackWidth;
            _marks[i].Tick.Position = _marks[i].Tick.Position with { X = x };
            float label = Math.Clamp(x, -MarkLimit, MarkLimit);
            if (placed.Any(p => Math.Abs(p - label) < MarkWidth))
                continue;
            placed.Add(label);
            _marks[i].Label.Position = _marks[i].Label.Position with { X = label };
            _marks[i].Label.SetActive(true);
        }
    }

    // A shortcut names its amount under its label, so that one greyed out shows why: the amount lies outside the slider.
    private static Node Shortcut(out Button button, string key, out Text amount)
    {
        var node = Kit.Button(out button, out var label, key, Tone.Quiet, ShortcutWidth, Target);
        label.FontSize = Theme.SmallSize;
        label.Node.Inset(4, 3, 4, 21);
        node.Add(Kit.Label(out amount, null, Theme.SmallSize, Theme.Muted).Inset(4, 21, 4, 3));
        node.AddComponent<CanvasGroup>();
        return node;
    }
}
