using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>A two-state switch: each click flips it, showing one node while on and another while off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Shown while on (a check mark, a lit knob).</summary>
    public Node? OnMark { get; set; }

    /// <summary>Shown while off.</summary>
    public Node? OffMark { get; set; }

    /// <summary>Runs with the new state whenever it changes through <see cref="IsOn"/> or a click.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>The state; setting it shows the marks and runs <see cref="Changed"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetWithoutNotify(value);
            if (Node.InWorld)
                Changed.Invoke(value, World.Logger);
        }
    }

    /// <summary>Sets the state and shows the marks without running <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        ShowMarks();
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        ShowMarks();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
