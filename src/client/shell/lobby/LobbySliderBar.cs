using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Shell.Lobby;

/// <summary>The pickers' stepping slider: a track with a handle between a − and a + button, one step per stake.</summary>
public sealed class LobbySliderBar : BaseController
{
    /// <summary>The height of the bar.</summary>
    public const float Height = 52;

    private const float TrackHeight = 12;
    private const float HandleSize = 32;

    /// <summary>The slider that holds the value.</summary>
    public required Slider Slider { get; init; }

    /// <summary>One step up.</summary>
    public required Button ButtonAdd { get; init; }

    /// <summary>One step down.</summary>
    public required Button ButtonSub { get; init; }

    private BaseDialog.CallBack? _callBack;

    /// <summary>The value; setting it runs the callback when it changes.</summary>
    public float value { get => Slider.Value; set => Slider.Value = value; }

    /// <summary>The smallest value.</summary>
    public float minValue { get => Slider.Min; set => Slider.Min = value; }

    /// <summary>The largest value.</summary>
    public float maxValue { get => Slider.Max; set => Slider.Max = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        // Wired at creation, so that a picker filled on its very first showing already hears its slider.
        ButtonAdd.Clicked.Add(Add);
        ButtonSub.Clicked.Add(Sub);
        Slider.Changed.Add(v => UpdateSlider(v));
    }

    /// <summary>Stores the callback of every change.</summary>
    public void SetUpdateSliderCallBack(BaseDialog.CallBack callBack) => _callBack = callBack;

    /// <summary>Runs the callback, also when the value did not change.</summary>
    public void UpdateSlider(float _) => _callBack?.Invoke();

    /// <summary>One step up, up to the maximum.</summary>
    public void Add()
    {
        if (value < maxValue)
            value += 1;
    }

    /// <summary>One step down, not below the minimum.</summary>
    public void Sub()
    {
        if (value > 0)
            value -= 1;
    }

    /// <summary>A slider bar <paramref name="width"/> wide, buttons included.</summary>
    public static Node Build(out LobbySliderBar bar, float width)
    {
        var node = new Node("SliderBar").Sized(width, Height);
        float trackWidth = width - 2 * (Kit.RoundButtonSize + 20);
        var track = Kit.Well(trackWidth, TrackHeight, TrackHeight / 2).At(0, 0);
        track.Name = "Track";
        var area = Kit.Node(out Image hit, "Slider").Sized(trackWidth, Height).At(0, 0);
        hit.Color = SkiaSharp.SKColors.Transparent;
        var slider = area.AddComponent<Slider>();
        slider.WholeNumbers = true;
        slider.TargetGraphic = hit;

        // The slider stretches the fill and the handle between anchors: their own sizes only add to that.
        var fill = Kit.Node(out Shape fillFace, "Fill").Sized(0, 0);
        fillFace.Kind = ShapeKind.Pill;
        fillFace.Fill = Fill.Horizontal(Theme.Gold.Bottom, Theme.Gold.Top);
        fillFace.RaycastTarget = false;
        var fillBox = new Node("FillArea").Sized(trackWidth, TrackHeight).At(0, 0);
        fillBox.Add(fill);

        var handle = Kit.Node(out Shape knob, "Handle").Sized(HandleSize, 0);
        knob.Kind = ShapeKind.Ellipse;
        knob.Fill = Fill.Vertical(Theme.Gold.Top, Theme.Gold.Bottom);
        knob.BorderColor = SkiaSharp.SKColors.White.WithAlpha(200);
        knob.BorderWidth = 2;
        knob.ShadowBlur = 6;
        knob.RaycastTarget = false;
        var handleBox = new Node("HandleArea").Sized(trackWidth, HandleSize).At(0, 0);
        handleBox.Add(handle);
        slider.Fill = fill;
        slider.Handle = handle;
        area.Add(track, fillBox, handleBox);

        node.Add(
            Kit.RoundButton(out var sub, "minus").Pin(Placement.Edge.Left, 0, 0),
            area,
            Kit.RoundButton(out var add, "plus").Pin(Placement.Edge.Right, 0, 0));
        bar = node.AddComponent(new LobbySliderBar { Slider = slider, ButtonAdd = add, ButtonSub = sub });
        return node;
    }
}
