namespace Tessaro.Engine.Input;

/// <summary>A component that shows the hand cursor while the mouse is over it.</summary>
public interface IHandCursor
{
    /// <summary>Whether it wants the hand now (it can be pressed).</summary>
    bool WantsHand { get; }
}
