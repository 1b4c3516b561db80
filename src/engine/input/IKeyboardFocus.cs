namespace Tessaro.Engine.Input;

/// <summary>A component that takes the keyboard when pressed: an input field.</summary>
public interface IKeyboardFocus
{
    /// <summary>Whether it can take the focus now (active and interactable).</summary>
    bool CanFocus { get; }

    /// <summary>It got the keyboard.</summary>
    void OnFocus();

    /// <summary>It lost the keyboard.</summary>
    void OnBlur();

    /// <summary>A key went down.</summary>
    void OnKey(KeyDown key);

    /// <summary>Text was typed or committed by an input method.</summary>
    void OnText(string text);

    /// <summary>An input method's composition changed; empty when it ended.</summary>
    void OnComposition(string text, int caret);
}
