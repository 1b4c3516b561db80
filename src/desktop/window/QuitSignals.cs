using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Turns SIGINT and SIGTERM into a quit request, so that the loop ends the game as a closed window does.</summary>
public sealed unsafe class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    /// <summary>Listens for the signals until disposed.</summary>
    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Where a signal does not exist, closing the window is the only way out.
            }
        }
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;

        // Wakes a loop that is waiting for events while minimised.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
