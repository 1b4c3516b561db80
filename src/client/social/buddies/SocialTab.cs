using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Buddies;

/// <summary>A row of tab buttons of which one is focused; focusing one runs the callback with its value.</summary>
public sealed class SocialTab : Component
{
    /// <summary>The tab buttons, by value.</summary>
    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>The focused tab's value.</summary>
    public int Value { get; private set; }

    private Action<int>? _callback;
    private bool _wired;

    /// <summary>Sets what runs on each focus.</summary>
    public void SetFocusCallBack(Action<int> callback) => _callback = callback;

    /// <summary>Focuses the tab of <paramref name="value"/> and runs the callback.</summary>
    public void Focus(int value)
    {
        Wire();
        Value = value;
        for (int i = 0; i < Buttons.Count; i++)
        {
            var face = (Shape)Buttons[i].TargetGraphic!;
            var (top, bottom) = i == value ? Theme.Neutral : (Theme.PanelTop.WithAlpha(0), Theme.PanelBottom.WithAlpha(0));
            face.Fill = Fill.Vertical(top, bottom);
        }
        _callback?.Invoke(value);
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
            int value = i;
            Buttons[i].Clicked.Add(() => Focus(value));
        }
    }
}
