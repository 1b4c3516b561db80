using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui;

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

    private const float ActionWidth = 180, ActionHeight = 62;

    // The slider stands over the raise button, right of the own seat's cards and clear of the seat beside them.
    private const float SliderWidth = 256, SliderHeight = 140;
    private static readonly System.Numerics.Vector2 SliderAt = new(167, 111);

    /// <summary>The bar along the bottom right: toggles and action buttons in the same place, the slider to their left.</summary>
    public static Node Build()
    {
        var fold = Kit.Button(out var foldButton, "Fold", Tone.Stop, ActionWidth, ActionHeight).At(-195, 0);
        var call = Kit.Button(out var callButton, out var textCall, "Check", Tone.Neutral, ActionWidth, ActionHeight).At(0, 0);
        call.Add(Kit.Label(out var callValue, null, Theme.ButtonSize, Theme.Text, FontWeight.Bold).Inset(12, 0, 12, 0));
        var raise = Kit.Button(out var raiseButton, out var textRaise, "Raise", Tone.Go, ActionWidth, ActionHeight).At(195, 0);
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
    }

    // A panel above the raise button: the amount, the track with a minus and a plus, three amount marks and shortcuts.
    private static Node SliderPanel(out SliderParts parts)
    {
        var panel = Kit.Panel(SliderWidth, SliderHeight, 18, goldEdge: true).At(SliderAt.X, SliderAt.Y);
        panel.Name = "GO_Slider";
        var close = Kit.RoundButton(out var hide, "close", 30).Pin(Placement.Edge.TopRight, 8, 8);
        var amount = Kit.Amount(out var amountText, 26).Sized(170, 34).Pin(Placement.Edge.Top, 0, 10);

        var track = Kit.Node(out Shape trackShape, "Track").Sized(150, 10).At(0, 12);
        trackShape.Kind = ShapeKind.Pill;
        trackShape.Fill = Fill.Solid(Theme.Well);
        var fill = Kit.Node(out Shape fillShape, "Fill");
        fill.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        fillShape.Kind = ShapeKind.Pill;
        fillShape.Fill = Fill.Horizontal(SKColor.Parse("#14925a"), SKColor.Parse("#3ed488"));
        fillShape.RaycastTarget = false;
        var handle = Kit.Node(out Shape handleShape, "Handle").Sized(28, 28);
        handle.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Kit.Centre, Vector2.Zero, new Vector2(28, 28));
        handleShape.Kind = ShapeKind.Ellipse;
        handleShape.Fill = Fill.Vertical(SKColors.White, SKColor.Parse("#cfd6ef"));
        handleShape.ShadowBlur = 6;
        handleShape.RaycastTarget = false;
        track.Add(fill, handle);
        var slider = track.AddComponent<Slider>();
        slider.TargetGraphic = trackShape;
        slider.Fill = fill;
        slider.Handle = handle;
        slider.Min = 0;
        slider.Max = SliderSteps;
        slider.WholeNumbers = true;

        var sub = Kit.RoundButton(out var subButton, "minus", 32).At(-102, 12);
        var add = Kit.RoundButton(out var addButton, "plus", 32).At(102, 12);
        var third = Mark(track, out var thirdText);
        var seventy = Mark(track, out var seventyText);
        var eighty = Mark(track, out var eightyText);
        var shortcuts = Kit.Row(6,
            Shortcut(out var half, "HalfPot"),
            Shortcut(out var pot, "Pot"),
            Shortcut(out var allIn, "AllIn")).At(0, -46);
        panel.Add(close, amount, track, sub, add, third.Label, seventy.Label, eighty.Label, shortcuts);
        panel.SetActive(false);
        parts = new SliderParts(hide, slider, amountText, thirdText, seventyText, eightyText, allIn, pot, half, subButton, addButton)
        {
            ThirdMark = third,
            SeventyMark = seventy,
            EightyMark = eighty,
        };
        return panel;
    }

    private const float TrackWidth = 150, MarkWidth = 54, MarkLimit = SliderWidth / 2 - MarkWidth / 2 - 4;

    private SliderMark[] _marks = [];

    // A tick on the track where the mark's amount falls, and its amount under the track.
    private static SliderMark Mark(Node track, out Text text)
    {
        var tick = Kit.Node(out Shape tickShape, "Tick").Sized(2, 14).At(0, 0);
        tickShape.Fill = Fill.Solid(Theme.Muted);
        tickShape.RaycastTarget = false;
        track.Add(tick);
        tick.SetAsFirstSibling();
        var label = Kit.Label(out text, null, 13, Theme.Muted).Sized(MarkWidth, 20).At(0, -14);
        return new SliderMark(tick, label);
    }

    // Each tick stands at its amount's place on the track; the labels follow, moved apart only as far as to stay readable.
    private void PlaceMarks(float?[] shares)
    {
        var shown = new List<(SliderMark Mark, float X)>();
        for (int i = 0; i < _marks.Length; i++)
        {
            bool on = shares[i] is not null;
            _marks[i].Tick.SetActive(on);
            _marks[i].Label.SetActive(on);
            if (shares[i] is { } share)
                shown.Add((_marks[i], (share - 0.5f) * TrackWidth));
        }
        var labels = SpreadLabels([.. shown.Select(s => s.X)], MarkWidth, MarkLimit);
        for (int i = 0; i < shown.Count; i++)
        {
            var (mark, x) = shown[i];
            mark.Tick.Position = mark.Tick.Position with { X = x };
            mark.Label.Position = mark.Label.Position with { X = labels[i] };
        }
    }

    private static Node Shortcut(out Button button, string key)
    {
        var node = Kit.Button(out button, key, Tone.Quiet, 76, 34);
        node.AddComponent<CanvasGroup>();
        return node;
    }
}
