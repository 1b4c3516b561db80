using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;

namespace Tessaro.Shell.Ui.Widgets;

/// <summary>A two-state check box: one object shown while checked, another while unchecked, flipped by a click.</summary>
public sealed class PokerToggle : Component
{
    private Button? _button;
    private List<Text> _texts = [];

    /// <summary>Shown while unchecked.</summary>
    public required Node GONonCheck { get; init; }

    /// <summary>Shown while checked.</summary>
    public required Node GOChecked { get; init; }

    /// <summary>The current state; the template sets the first one.</summary>
    public bool Checked { get; set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        // A toggle wired by its owner before it woke keeps its objects as they are until the owner sets a state.
        if (_button is not null)
            return;
        SetCheck(Checked);
        _button = GetComponent<Button>();
        _button?.Clicked.Add(() => SetCheck(!Checked));
    }

    /// <summary>Sets the state and shows the object of that state.</summary>
    public void SetCheck(bool check)
    {
        Checked = check;
        GOChecked.SetActive(check);
        GONonCheck.SetActive(!check);
    }

    /// <summary>Runs when a press has changed the state, with the new state.</summary>
    public event Action<bool>? Chosen;

    /// <summary>A press that chooses <paramref name="check"/>, as a side of a two-choice switch does: the state is set,
    /// and <see cref="Chosen"/> told when it changed.</summary>
    public void Choose(bool check)
    {
        if (check == Checked)
            return;
        SetCheck(check);
        Chosen?.Invoke(check);
    }

    /// <summary>Replaces every click action by one that runs <paramref name="callBack"/> and then flips the state.</summary>
    /// <remarks>The callback reads the state from before the click; the flip follows whatever the callback set.</remarks>
    public void SetListerner(BaseDialog.CallBack callBack)
    {
        _button = Node.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The toggle {Node.Path} has no button.");
        _button.Clicked.Clear();
        _button.Clicked.Add(() =>
        {
            bool old = Checked;
            callBack();
            SetCheck(!old);
        });
    }

    /// <summary>Writes <paramref name="text"/> into every text under the toggle, the label of both states.</summary>
    public void SetText(string text)
    {
        _texts = Node.GetComponentsInChildren<Text>(includeInactive: true);
        foreach (var label in _texts)
            label.Value = text;
    }
}
