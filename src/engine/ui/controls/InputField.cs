using System.Text;
using SkiaSharp;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Ui.Controls;

/// <summary>A one-line text entry: caret, selection, clipboard, input method composition, password masking and a length limit.</summary>
/// <remarks>
/// Pressing it takes the keyboard; Tab moves to the next field, Enter or losing the keyboard ends editing.
/// Its text shows literally. Put a <see cref="Mask"/> on the field so that long text scrolls inside it.
/// </remarks>
public sealed class InputField : Selectable, IKeyboardFocus
{
    private const float CaretMargin = 4;
    private const float Tolerance = 0.01f;

    private string _value = "";
    private int _caret;
    private int _anchor;
    private string _composition = "";
    private int _compositionCaret;

    /// <summary>The text element that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Whether what was typed shows as <see cref="MaskCharacter"/>s and can't be copied.</summary>
    public bool Password { get; set; }

    /// <summary>Shown in place of each character of a password.</summary>
    public char MaskCharacter { get; set; } = '•';

    /// <summary>The selection's colour.</summary>
    public SKColor SelectionColor { get; set; } = new(0x4a, 0xa3, 0xff, 110);

    /// <summary>Runs with the text after each edit.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>Runs with the text when Enter is pressed.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Runs with the text when editing ends (Enter, Escape, Tab or the keyboard going elsewhere).</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>True while the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's position in <see cref="Value"/>.</summary>
    public int Caret => _caret;

    /// <summary>The selected part of <see cref="Value"/>.</summary>
    public string SelectedText => _value[SelectionStart..SelectionEnd];

    /// <summary>The text; setting it keeps the limit, puts the caret at the end and runs <see cref="Changed"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            string limited = Limit(value ?? "", 0);
            _caret = _anchor = limited.Length;
            if (limited == _value)
            {
                Refresh();
                return;
            }
            _value = limited;
            Refresh();
            if (Node.InWorld)
                Changed.Invoke(_value, World.Logger);
        }
    }

    /// <inheritdoc />
    public bool CanFocus => IsInteractable;

    internal double BlinkStart { get; private set; }

    internal (int Start, int End) DisplaySelection => (Shift(SelectionStart), Shift(SelectionEnd));

    internal (int Start, int End) DisplayComposition => (_caret, _caret + _composition.Length);

    internal int DisplayCaret => _composition.Length > 0 ? _caret + _compositionCaret : _caret;

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>Selects characters from <paramref name="start"/> up to <paramref name="end"/>; the caret ends at <paramref name="end"/>.</summary>
    public void Select(int start, int end)
    {
        _anchor = Math.Clamp(start, 0, _value.Length);
        _caret = Math.Clamp(end, 0, _value.Length);
        BlinkStart = World.Time.Now;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        if (TextComponent is { } text)
        {
            text.Wrap = false;
            text.Ellipsis = false;
            text.ShrinkToFit = false;
            var overlay = new Node("Caret").Stretch();
            text.Node.Add(overlay);
            overlay.AddComponent(new InputCaret { Field = this, RaycastTarget = false });
        }
        Refresh();
    }

    /// <inheritdoc />
    public void OnFocus()
    {
        IsFocused = true;
        Select(0, _value.Length);
        World.Input.Host?.StartTextInput(World.Input.PixelRect(Node));
    }

    /// <inheritdoc />
    public void OnBlur()
    {
        IsFocused = false;
        _composition = "";
        _anchor = _caret;
        Refresh();
        World.Input.Host?.StopTextInput();
        EditEnded.Invoke(_value, World.Logger);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsFocused || TextComponent is not { } text)
            return;
        var local = text.Node.ToLocal(e.Position);
        float x = local.X - text.Node.LocalRect.Min.X;
        int at = Math.Min(text.IndexAt(x), _value.Length);
        Select(at, at);
    }

    /// <inheritdoc />
    public void OnKey(KeyDown key)
    {
        bool command = (key.Modifiers & (KeyModifiers.Control | KeyModifiers.Command)) != 0;
        bool shift = (key.Modifiers & KeyModifiers.Shift) != 0;
        switch (key.Key)
        {
            case Key.Enter:
                Submitted.Invoke(_value, World.Logger);
                World.Input.Focus(null);
                return;
            case Key.Escape:
                World.Input.Focus(null);
                return;
            case Key.Tab:
                World.Input.FocusNext(shift);
                return;
            case Key.Backspace:
                if (SelectionEnd == SelectionStart && _caret > 0)
                    _anchor = Previous(_caret);
                Replace("");
                return;
            case Key.Delete:
                if (SelectionEnd == SelectionStart && _caret < _value.Length)
                    _anchor = Next(_caret);
                Replace("");
                return;
            case Key.Left:
                Move(shift || SelectionEnd == SelectionStart ? Beside(_caret, -1) : Outer(-1), shift);
                return;
            case Key.Right:
                Move(shift || SelectionEnd == SelectionStart ? Beside(_caret, 1) : Outer(1), shift);
                return;
            case Key.Home:
            case Key.Up:
                Move(0, shift);
                return;
            case Key.End:
            case Key.Down:
                Move(_value.Length, shift);
                return;
            case Key.A when command:
                Select(0, _value.Length);
                return;
            case Key.C when command:
                if (!Password && SelectionEnd > SelectionStart)
                    World.Input.Host?.SetClipboardText(SelectedText);
                return;
            case Key.X when command:
                if (!Password && SelectionEnd > SelectionStart)
                {
                    World.Input.Host?.SetClipboardText(SelectedText);
                    Replace("");
                }
                return;
            case Key.V when command:
                if (World.Input.Host?.GetClipboardText() is { } pasted)
                    Replace(pasted);
                return;
        }
    }

    /// <inheritdoc />
    public void OnText(string text)
    {
        _composition = "";
        Replace(text);
    }

    /// <inheritdoc />
    public void OnComposition(string text, int caret)
    {
        _composition = text;
        _compositionCaret = Math.Clamp(caret, 0, text.Length);
        Refresh();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        base.Update();
        if (TextComponent is not { } text || !IsFocused)
            return;
        // Keep the caret in view when the text is wider than the field.
        float width = text.Node.Width;
        float x = text.CaretX(DisplayCaret);
        if (x > width - CaretMargin)
            text.ScrollX -= x - (width - CaretMargin);
        else if (x < 0)
            text.ScrollX = MathF.Min(0, text.ScrollX - x);
    }

    private void Move(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _value.Length);
        if (!extend)
            _anchor = _caret;
        BlinkStart = World.Time.Now;
    }

    private void Replace(string insert)
    {
        int start = SelectionStart, end = SelectionEnd;
        string clean = Limit(Clean(insert), _value.Length - (end - start));
        if (clean.Length == 0 && start == end)
            return;
        _value = string.Concat(_value.AsSpan(0, start), clean, _value.AsSpan(end));
        _caret = _anchor = start + clean.Length;
        BlinkStart = World.Time.Now;
        Refresh();
        Changed.Invoke(_value, World.Logger);
    }

    private string Limit(string text, int used)
    {
        if (CharacterLimit <= 0 || used + text.Length <= CharacterLimit)
            return text;
        int room = Math.Max(0, CharacterLimit - used);
        if (room > 0 && char.IsHighSurrogate(text[room - 1]))
            room--;
        return text[..room];
    }

    private static string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!char.IsControl(c))
                clean.Append(c);
        return clean.ToString();
    }

    private int Previous(int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(_value[index - 1]) && char.IsHighSurrogate(_value[index - 2]) ? index - 2 : index - 1;

    private int Next(int index) =>
        index >= _value.Length ? _value.Length : index + 1 < _value.Length && char.IsHighSurrogate(_value[index]) && char.IsLowSurrogate(_value[index + 1]) ? index + 2 : index + 1;

    // The arrows move the caret as the text shows: to the nearest caret position on that side, which in
    // right-to-left words is the next character read (left) or the one before (right).
    private int Beside(int index, int side)
    {
        if (TextComponent is not { } text || _composition.Length > 0)
            return side < 0 ? Previous(index) : Next(index);
        float from = text.CaretX(index);
        int best = index;
        float bestX = side * float.MaxValue;
        for (int i = 0; ; i = Next(i))
        {
            float x = text.CaretX(i);
            if (side * (x - from) > Tolerance && side * (bestX - x) > 0)
                (best, bestX) = (i, x);
            if (i == _value.Length)
                return best;
        }
    }

    // The end of the selection that shows on that side.
    private int Outer(int side)
    {
        if (TextComponent is not { } text)
            return side < 0 ? SelectionStart : SelectionEnd;
        bool startFirst = text.CaretX(SelectionStart) <= text.CaretX(SelectionEnd);
        return startFirst == side < 0 ? SelectionStart : SelectionEnd;
    }

    private int Shift(int index) => index > _caret ? index + _composition.Length : index;

    private void Refresh()
    {
        string shown = Password ? new string(MaskCharacter, _value.Length) : _value;
        if (_composition.Length > 0)
            shown = shown.Insert(_caret, _composition);
        TextComponent?.Value = shown;
        if (TextComponent is { } text && shown.Length == 0)
            text.ScrollX = 0;
        Placeholder?.Node.SetActive(shown.Length == 0);
    }
}
