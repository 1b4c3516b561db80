using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>A tab bar: one pressable label per page, the focused one lit, each showing its own page.</summary>
public sealed class LeagueTab : BaseController
{
    /// <summary>The tab buttons, by value.</summary>
    public required Button[] Buttons { get; init; }

    /// <summary>The lit face of each tab.</summary>
    public required Shape[] Faces { get; init; }

    /// <summary>The labels of each tab.</summary>
    public required Text[] Labels { get; init; }

    /// <summary>The page each tab shows, by value.</summary>
    public required Node[] Pages { get; init; }

    /// <summary>The focused tab.</summary>
    public int Value { get; private set; }

    /// <summary>Runs with the value of a tab that gains focus.</summary>
    public Signal<int> Focused { get; } = new();

    private bool _wired;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired)
            return;
        _wired = true;
        for (int i = 0; i < Buttons.Length; i++)
        {
            int value = i;
            Buttons[i].Clicked.Add(() => SetFocus(value));
        }
        Show(Value);
    }

    /// <summary>Focuses a tab: lights it, shows its page and runs the focus callback.</summary>
    public void SetFocus(int value)
    {
        Show(value);
        Focused.Invoke(value, World.Logger);
    }

    private void Show(int value)
    {
        Value = value;
        for (int i = 0; i < Pages.Length; i++)
        {
            Pages[i].SetActive(i == value);
            Faces[i].Fill = i == value ? Fill.Vertical(Theme.Neutral.Top, Theme.Neutral.Bottom) : Fill.Solid(SkiaSharp.SKColors.Transparent);
            Labels[i].Color = i == value ? Theme.Text : Theme.Muted;
        }
    }

    /// <summary>A tab bar over a well, its tabs sharing its width, labelled by the given text keys.</summary>
    public static Node Build(out LeagueTab tab, float width, float height, Node[] pages, params string[] keys)
    {
        var bar = Kit.Well(width, height);
        bar.Name = "Tab";
        float each = (width - 8) / keys.Length;
        var buttons = new Button[keys.Length];
        var faces = new Shape[keys.Length];
        var labels = new Text[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var node = Kit.Node(out faces[i], "Tab" + keys[i]).Sized(each, height - 8);
            faces[i].Radius = Theme.ButtonRadius - 4;
            node.Place(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(4 + i * each, 0), node.Size);
            buttons[i] = node.AddComponent<Button>();
            buttons[i].TargetGraphic = faces[i];
            node.Add(Kit.Label(out labels[i], keys[i], Theme.BodySize, weight: FontWeight.Bold).Inset(6, 0, 6, 0));
            bar.Add(node);
        }
        tab = new LeagueTab { Buttons = buttons, Faces = faces, Labels = labels, Pages = pages };
        bar.With(tab);
        return bar;
    }
}
