using Tessaro.Engine.Scene;

namespace Tessaro.Engine.Input;

/// <summary>Queues the host's input events and hands them to the widgets at the start of a frame.</summary>
public sealed class InputSystem
{
    private readonly World _world;

    internal InputSystem(World world) => _world = world;

    /// <summary>The window's text entry, clipboard and cursor; null when there is no window.</summary>
    public IInputHost? Host { get; set; }

    /// <summary>Queues an event from the host; it reaches the widgets at the start of the next frame.</summary>
    public void Push(InputEvent e)
    {
    }

    internal void Dispatch()
    {
    }
}
