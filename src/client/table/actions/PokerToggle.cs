using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Actions;

/// <summary>A two-state check box with a label, for choosing an action before the own turn.</summary>
public sealed class PokerToggle : BaseController
{
    /// <summary>The box's press.</summary>
    public required Button Button { get; init; }

    /// <summary>The tick shown while checked.</summary>
    public required Node Mark { get; init; }

    /// <summary>The label.</summary>
    public required Text Label { get; init; }

    /// <summary>True while checked.</summary>
    public bool IsChecked { get; private set; }

    /// <summary>Checks or unchecks the box.</summary>
    public void SetCheck(bool isChecked)
    {
        IsChecked = isChecked;
        Mark.SetActive(isChecked);
    }

    /// <summary>A press runs <paramref name="before"/> and then turns the box to the opposite of its state before the press.</summary>
    public void SetListerner(Action before) => Button.Clicked.Add(() =>
    {
        bool was = IsChecked;
        before();
        SetCheck(!was);
    });

    /// <summary>A toggle of the action bar's size with the English text of <paramref name="key"/>.</summary>
    public static Node Build(string key, float width = 150)
    {
        var node = Kit.Node(out Shape face, "Toggle" + key).Sized(width, 48);
        face.Radius = Theme.ButtonRadius;
        face.Fill = Fill.Vertical(Theme.PanelTop, Theme.PanelBottom);
        face.BorderColor = Theme.Hairline;
        face.BorderWidth = 1.5f;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        var box = Kit.Node(out Shape boxFace, "Box").Sized(24, 24).Pin(Placement.Edge.Left, 12, 0);
        boxFace.Radius = 6;
        boxFace.Fill = Fill.Solid(Theme.Well);
        boxFace.BorderColor = Theme.Muted;
        boxFace.BorderWidth = 1.5f;
        boxFace.RaycastTarget = false;
        var mark = Kit.Icon("check", 22, SKColor.Parse("#3ee07f")).At(0, 0);
        mark.SetActive(false);
        box.Add(mark);
        node.Add(box, Kit.Label(out var label, key, 16, Theme.Text, FontWeight.Bold, TextAlign.Left).Inset(44, 0, 8, 0));
        return node.With(new PokerToggle { Button = button, Mark = mark, Label = label });
    }
}
