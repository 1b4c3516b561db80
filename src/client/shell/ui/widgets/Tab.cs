using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A tab strip: one button per tab, the focused one lit, and the page of the focused tab shown.</summary>
public class Tab : Component
{
    private BaseDialog.CallBack? _callBack;

    /// <summary>One button per tab.</summary>
    public required Button[] Buttons { get; init; }

    /// <summary>The page of each tab; may be shorter than the buttons or hold empty entries.</summary>
    public Node?[] Pages { get; set; } = [];

    /// <summary>A background per tab; may be empty.</summary>
    public Node?[] TabBackgrounds { get; set; } = [];

    /// <summary>The index of the focused tab.</summary>
    public int Value { get; protected set; }

    /// <inheritdoc />
    protected override void Start()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            int index = i;
            Buttons[i].Clicked.Add(() => SetFocus(index));
        }
    }

    /// <summary>Stores the action run after every focus change.</summary>
    public void SetFocusCallBack(BaseDialog.CallBack callBack) => _callBack = callBack;

    /// <summary>Focuses the tab at <paramref name="value"/>, a valid index into <see cref="Buttons"/>, and runs the callback.</summary>
    public virtual void SetFocus(int value)
    {
        Value = value;
        foreach (var button in Buttons)
            if (button.TargetGraphic is { } face)
                face.Color = SKColors.White.WithAlpha(0);
        if (Buttons[value].TargetGraphic is { } focused)
            focused.Color = SKColors.White;
        ShowPages(value);
        Notify();
    }

    /// <summary>Hides every page and background, then shows those of the tab at <paramref name="value"/>, where present.</summary>
    protected void ShowPages(int value)
    {
        foreach (var page in Pages)
            page?.SetActive(false);
        if (value < Pages.Length)
            Pages[value]?.SetActive(true);
        if (TabBackgrounds.Length == 0)
            return;
        foreach (var background in TabBackgrounds)
            background?.SetActive(false);
        if (value < TabBackgrounds.Length)
            TabBackgrounds[value]?.SetActive(true);
    }

    /// <summary>Runs the focus callback, for variants that focus in their own way.</summary>
    protected void Notify() => _callBack?.Invoke();
}
