using SkiaSharp;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;

namespace Tessaro.Economy.Store;

/// <summary>The store's strip of tab buttons: pressing one focuses it and tells the store.</summary>
/// <remarks>Each tab's child "Image" is the cover of an unselected tab; the store hides it on the selected one.</remarks>
public sealed class StoreTabs : BaseController
{
    /// <summary>The name of the cover child of each tab.</summary>
    public const string CoverName = "Image";

    private const float Height = 50, Gap = 4;

    /// <summary>The tab buttons, in index order.</summary>
    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>The labels of the tabs, in index order.</summary>
    public required IReadOnlyList<Text> Labels { get; init; }

    /// <summary>The index of the focused tab.</summary>
    public int Value { get; private set; }

    private Action? _onFocus;
    private bool _wired;

    /// <summary>Sets what runs each time a tab gets the focus.</summary>
    public void SetOnFocus(Action onFocus) => _onFocus = onFocus;

    /// <summary>Focuses a tab and runs the focus callback.</summary>
    public void OnFocus(int index)
    {
        Wire();
        Value = Math.Clamp(index, 0, Buttons.Count - 1);
        _onFocus?.Invoke();
    }

    /// <inheritdoc />
    protected override void Awake() => Wire();

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        for (int i = 0; i < Buttons.Count; i++)
        {
            int index = i;
            Buttons[i].Clicked.Add(() => OnFocus(index));
        }
    }

    /// <summary>A strip of tabs with these text keys, sharing <paramref name="width"/> equally.</summary>
    public static Node Build(float width, params string[] keys)
    {
        var strip = Kit.Well(width, Height);
        strip.Name = "Tab";
        float tabWidth = (width - Gap * (keys.Length + 1)) / keys.Length;
        var buttons = new List<Button>();
        var labels = new List<Text>();
        for (int i = 0; i < keys.Length; i++)
        {
            var tab = Kit.Button(out var button, out var label, keys[i], Tone.Neutral, tabWidth, Height - 2 * Gap);
            tab.At(-width / 2 + Gap + tabWidth / 2 + i * (tabWidth + Gap), 0);
            var cover = Kit.Node(out Shape shape, CoverName).Stretch();
            shape.Radius = Theme.ButtonRadius;
            shape.Fill = Fill.Solid(SKColor.Parse("#0d1334"));
            shape.RaycastTarget = false;
            // The cover sits under the label, over the selected face.
            tab.Add(cover, 0);
            buttons.Add(button);
            labels.Add(label);
            strip.Add(tab);
        }
        strip.AddComponent(new StoreTabs { Buttons = buttons, Labels = labels });
        return strip;
    }
}
