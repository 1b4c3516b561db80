using System.Globalization;
using System.Runtime.InteropServices;

namespace Tessaro.Desktop.Window;

/// <summary>
/// On an X display drawn through GLX, a frame buffer configuration whose swap copies the back buffer to the window
/// leaves the back buffer as it was: the next frame then paints only what changed over it, and where the driver can copy
/// parts of the back buffer to the window, only those parts are shown anew. Most drivers offer no such
/// configuration, or leave the swap undefined; the window then keeps its last frame in a layer of its own.
/// </summary>
internal static unsafe partial class GlxKeptBackBuffer
{
    private const string Gl = "libGL.so.1";
    private const string X11 = "libX11.so.6";

    private const int None = 0;
    private const int True = 1;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxFbConfigId = 0x8013;
    private const int GlxWindowBit = 0x1;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxRedSize = 8;
    private const int GlxGreenSize = 9;
    private const int GlxBlueSize = 10;
    private const int GlxStencilSize = 13;
    private const int GlxVisualId = 0x800B;
    private const int GlxSamples = 100001;
    private const int GlxSwapMethod = 0x8060;
    private const int GlxSwapCopy = 0x8062;

    /// <summary>Whether the window is drawn on an X display, where GLX stands under OpenGL.</summary>
    public static bool OnX11 => OperatingSystem.IsLinux() && SDL.SDL3.SDL_GetCurrentVideoDriver() == "x11";

    /// <summary>The id of a visual whose swap keeps the back buffer, with the window's colour and stencil bits, in the
    /// form the window system's hint takes; null when the display offers none or isn't drawn through GLX.</summary>
    public static string? FindVisual(int stencilBits)
    {
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
                return null;
            try
            {
                int* wanted = stackalloc int[]
                {
                    GlxXRenderable, True, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit,
                    GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, GlxStencilSize, stencilBits,
                    GlxDoubleBuffer, True, GlxSwapMethod, GlxSwapCopy, None,
                };
                int count;
                var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
                if (configs == null)
                    return null;
                try
                {
                    for (int i = 0; i < count; i++)
                    {
                        // Multisampling would only slow a frame that is drawn antialiased anyway.
                        if (Attribute(display, configs[i], GlxSamples) is not 0 and not null)
                            continue;
                        if (Attribute(display, configs[i], GlxVisualId) is { } visual and > 0)
                            return "0x" + visual.ToString("x", CultureInfo.InvariantCulture);
                    }
                    return null;
                }
                finally
                {
                    XFree(configs);
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the current context draws into a window whose swap copies the back buffer and keeps it.</summary>
    public static bool CurrentKeepsBackBuffer()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero)
                return false;
            uint id;
            glXQueryDrawable(display, drawable, GlxFbConfigId, &id);
            int count;
            var configs = glXGetFBConfigs(display, XDefaultScreen(display), &count);
            if (configs == null)
                return false;
            try
            {
                for (int i = 0; i < count; i++)
                    if (Attribute(display, configs[i], GlxFbConfigId) == (int)id)
                        return Attribute(display, configs[i], GlxSwapMethod) == GlxSwapCopy;
                return false;
            }
            finally
            {
                XFree(configs);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copySubBuffer;

    /// <summary>Whether parts of the current context's back buffer can be copied to its window, and the copy is readied.</summary>
    public static bool CanCopyToWindow()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero)
                return false;
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display)));
            if (extensions is null || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer"))
                return false;
            var name = "glXCopySubBufferMESA\0"u8;
            fixed (byte* p = name)
                _copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)glXGetProcAddress(p);
            return _copySubBuffer != null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Copies a rectangle of the back buffer (pixels from the bottom left) to the current window.</summary>
    public static void CopyToWindow(int x, int y, int width, int height) =>
        _copySubBuffer(glXGetCurrentDisplay(), glXGetCurrentDrawable(), x, y, width, height);

    /// <summary>Sends what was copied to the display now, as a swap would.</summary>
    public static void FlushDisplay() => XFlush(glXGetCurrentDisplay());

    private static int? Attribute(IntPtr display, IntPtr config, int attribute)
    {
        int value;
        return glXGetFBConfigAttrib(display, config, attribute, &value) == 0 ? value : null;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(Gl)]
    private static partial IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial IntPtr* glXGetFBConfigs(IntPtr display, int screen, int* count);

    [LibraryImport(Gl)]
    private static partial int glXGetFBConfigAttrib(IntPtr display, IntPtr config, int attribute, int* value);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(Gl)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetProcAddress(byte* name);

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetCurrentDrawable();

    [LibraryImport(Gl)]
    private static partial void glXQueryDrawable(IntPtr display, IntPtr drawable, int attribute, uint* value);
}
