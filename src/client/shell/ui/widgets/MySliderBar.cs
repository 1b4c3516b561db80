using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A stepping slider with + and − buttons; its two bars stretch from the ends of the track to the handle.</summary>
public sealed class MySliderBar : Component
{
    private BaseDialog.CallBack? _callBack;
    private BaseDialog.CallBack? _callBack2;

    /// <summary>The bar from the track's left end to the handle; its pivot is its left end.</summary>
    public required Node ArrowLeft { get; init; }

    /// <summary>The mark that follows the slider's handle.</summary>
    public required Node Arrow { get; init; }

    /// <summary>The bar from the handle to the track's right end; its pivot is its right end.</summary>
    public required Node ArrowRight { get; init; }

    /// <summary>The slider that holds the value.</summary>
    public required Slider Slider { get; init; }

    /// <summary>Steps the value up by one.</summary>
    public required Button ButtonAdd { get; init; }

    /// <summary>Steps the value down by one.</summary>
    public required Button ButtonSub { get; init; }

    /// <summary>The slider's value; setting it runs the change handling when it changes.</summary>
    public float value { get => Slider.Value; set => Slider.Value = value; }

    /// <summary>The slider's minimum.</summary>
    public float minValue { get => Slider.Min; set => Slider.Min = value; }

    /// <summary>The slider's maximum.</summary>
    public float maxValue { get => Slider.Max; set => Slider.Max = value; }

    /// <inheritdoc />
    protected override void Start()
    {
        ButtonAdd.Clicked.Add(Add);
        ButtonSub.Clicked.Add(Sub);
        Slider.Changed.Add(UpdateSlider);
        UpdateSlider(value);
    }

    /// <summary>Stores the first change callback.</summary>
    public void SetUpdateSliderCallBack(BaseDialog.CallBack callBack) => _callBack = callBack;

    /// <summary>Stores the second change callback, run after the first.</summary>
    public void SetUpdateSliderCallBack2(BaseDialog.CallBack callBack) => _callBack2 = callBack;

    /// <summary>One step up, unless the value is at the maximum.</summary>
    public void Add()
    {
        if (value < maxValue)
            value += 1;
    }

    /// <summary>One step down, unless the value is at 0; the slider keeps it at or above its minimum.</summary>
    public void Sub()
    {
        if (value > 0)
            value -= 1;
    }

    /// <summary>Puts the mark on the handle, stretches the two bars to it and runs both callbacks, changed or not.</summary>
    public void UpdateSlider(float _)
    {
        if (Slider.Handle is { } handle)
            Arrow.WorldPosition = Arrow.WorldPosition with { X = handle.WorldPosition.X };
        float half = Arrow.RectSize.X / 2;
        ArrowLeft.Size = ArrowLeft.Size with { X = MathF.Max(0, MathF.Abs(Arrow.LocalPosition.X - ArrowLeft.LocalPosition.X) - half) };
        ArrowRight.Size = ArrowRight.Size with { X = MathF.Max(0, MathF.Abs(ArrowRight.LocalPosition.X - Arrow.LocalPosition.X) - half) };
        _callBack?.Invoke();
        _callBack2?.Invoke();
    }
}
