/*
 * Sends a close request to another process's window straight through Xlib. Request opens its own
 * connection to the named display, builds a WM_PROTOCOLS client message carrying the
 * WM_DELETE_WINDOW atom, sends it and closes the connection. The program that owns the window
 * decides what to do with it, so the caller must wait for the exit itself.
 */
using System.Runtime.InteropServices;

namespace Tessaro.Desktop.Tests.Window;

/// <summary>Asks a window to close as a window manager does: a WM_DELETE_WINDOW message from the X server.</summary>
public static partial class X11Close
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int Format32 = 32;

    /// <summary>
    /// Field order and widths must match Xlib's C struct: its longs, ids and pointers are
    /// native-sized here, and sequential layout adds the same padding after each int.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
        public nint Data1;
        public nint Data2;
        public nint Data3;
        public nint Data4;
    }

    /// <summary>An XEvent is a union of 24 longs; the client message is padded to it.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct XEvent
    {
        public XClientMessageEvent Message;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    /// <summary>
    /// Passing 0 for onlyIfExists creates the atom if no client has named it yet, so the result is
    /// usable either way.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ref XEvent e);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    public static void Request(string displayName, ulong window)
    {
        var display = XOpenDisplay(displayName);
        Assert.True(display != 0, $"cannot open display {displayName}");
        try
        {
            var e = new XEvent
            {
                Message = new XClientMessageEvent
                {
                    Type = ClientMessage,
                    Display = display,
                    Window = (nuint)window,
                    MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                    Format = Format32,
                    Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
                },
            };
            // An event mask of 0 without propagation delivers the event to the client that created
            // the window. A zero result means that the event could not be sent.
            Assert.NotEqual(0, XSendEvent(display, (nuint)window, 0, 0, ref e));
            // Xlib buffers requests; this pushes the event out to the server.
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
