using System.Numerics;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>The game's one window: SDL for the window and its events, Skia on OpenGL or raster for the drawing.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private readonly SdlInputTranslator _translator = new();
    private readonly SdlInputHost _inputHost;
    private readonly WeakReference<World> _lastDrawn = new(null!);
    private bool _showWhole;
    private bool _disposed;

    private DesktopWindow(SDL_Window* window, IWindowSurface surface)
    {
        _window = window;
        _surface = surface;
        _inputHost = new SdlInputHost(window, () => PixelDensity);
    }

    /// <summary>True when frames go through OpenGL; false on the raster fallback.</summary>
    public bool UsesOpenGl => _surface is GlWindowSurface;

    /// <summary>True when presenting a frame waits for the display's refresh.</summary>
    public bool WaitsForRefresh => _surface.WaitsForRefresh;

    /// <summary>Text entry, the clipboard and the cursor of this window.</summary>
    public IInputHost InputHost => _inputHost;

    /// <summary>True once the window was closed or the system asked the program to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the window is minimised.</summary>
    public bool IsMinimized => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels per screen coordinate.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL_GetWindowPixelDensity(_window);
            return density > 0 ? density : 1;
        }
    }

    /// <summary>The drawable size in pixels, which is what frames are drawn at.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(_window, &width, &height) ? (width, height) : (0, 0);
        }
    }

    /// <summary>Starts SDL's video and opens the window; throws <see cref="DisplayUnavailableException"/> without a display.</summary>
    public static DesktopWindow Open(WindowOptions options, ILogger log)
    {
        // The program handles SIGINT and SIGTERM itself, so that the game quits in one place.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata(options.Title, ProductInfo.Version, "com.tessaro.poker");

        // Where Wayland can't be reached, trying it only prints the library's own errors: an X display is used, or
        // there is none. A Wayland display named without a folder for it is such a case.
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (OperatingSystem.IsLinux() && !WaylandReachable())
        {
            if (string.IsNullOrEmpty(x11))
            {
                throw new DisplayUnavailableException(
                    Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland
                        ? $"no display: WAYLAND_DISPLAY is {wayland}, but XDG_RUNTIME_DIR, the folder that holds it, is not set"
                        : "no display: set DISPLAY or WAYLAND_DISPLAY (or start the game under Xvfb)");
            }
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DisplayUnavailableException(string.IsNullOrEmpty(x11)
                ? $"no display: {SDL_GetError()}"
                : $"no display: the X display {x11} can't be reached ({SDL_GetError()})");
        }

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Window* window = null;
        IWindowSurface? surface = null;
        // Where OpenGL can only draw on the processor, Skia's raster backend is faster and far smaller. Without a
        // graphics device that is known before any driver is loaded; otherwise the context says so once made.
        bool software = !options.OpenGlInSoftware && GlWindowSurface.NoGraphicsDevice();
        if (software)
            log.LogInformation("No graphics device for OpenGL to draw on");
        if (!options.Raster && !software)
        {
            GlWindowSurface.RequestAttributes();
            // A window whose back buffer outlasts the swap lets a frame paint only what changed.
            bool keeping = GlxKeptBackBuffer.OnX11
                && GlxKeptBackBuffer.FindVisual(GlWindowSurface.StencilBits) is { } visual
                && SDL_SetHint(SDL_HINT_VIDEO_X11_WINDOW_VISUALID, visual);
            while (true)
            {
                window = SDL_CreateWindow(options.Title, options.Width, options.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
                surface = window is null
                    ? null
                    : GlWindowSurface.TryCreate(window, options.VSync, options.OpenGlInSoftware, log, out software);
                if (surface is null && window is not null)
                {
                    SDL_DestroyWindow(window);
                    window = null;
                }
                if (surface is not null || software || !keeping)
                    break;
                // The chosen visual wasn't taken: the window system's own choice is tried once more.
                SDL_ResetHint(SDL_HINT_VIDEO_X11_WINDOW_VISUALID);
                keeping = false;
            }
            SDL_ResetHint(SDL_HINT_VIDEO_X11_WINDOW_VISUALID);
        }
        if (surface is null)
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(options.Title, options.Width, options.Height, flags);
            if (window is null)
            {
                var reason = SDL_GetError();
                SDL_Quit();
                throw new DisplayUnavailableException($"cannot open a window: {reason}");
            }
            surface = new RasterWindowSurface(window);
        }
        log.LogInformation("Drawing with {Backend}", surface is GlWindowSurface ? "OpenGL" : "the raster backend");

        if (options.IconPath is { } icon && File.Exists(icon))
            SetIcon(window, icon, log);
        if (options.Slot is { } slot)
            Place(window, slot, options);
        SDL_ShowWindow(window);
        return new DesktopWindow(window, surface);
    }

    /// <summary>Hands the pending events to the world's input and notes close requests.</summary>
    public void PumpEvents(World world)
    {
        var (width, height) = PixelSize;
        _translator.PixelDensity = PixelDensity;
        _translator.PixelSize = new Vector2(width, height);
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    // What the window showed may be lost: the next frame is shown whole.
                    _showWhole = true;
                    break;
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    QuitRequested = true;
                    break;
                default:
                    if (_translator.Translate(e) is { } input)
                        world.Input.Push(input);
                    break;
            }
        }
    }

    /// <summary>Has <paramref name="world"/> make its kept pictures where this window draws (on its GPU, when it has
    /// one), from now on rather than from its first frame on.</summary>
    public void Attach(World world) => _surface.Attach(world);

    /// <summary>Draws one frame of the world at the window's pixel size; false when there was nothing to draw on.</summary>
    public bool Render(World world)
    {
        var (width, height) = PixelSize;
        var canvas = _surface.Begin(width, height);
        if (canvas is null)
            return false;
        // The canvas shows this world's last frame only if the surface keeps it and this world drew it.
        bool same = _lastDrawn.TryGetTarget(out var last) && ReferenceEquals(last, world);
        if (!same)
            _surface.Attach(world);
        bool kept = _surface.KeepsLastFrame && same;
        _lastDrawn.SetTarget(world);
        world.Render(canvas, width, height, kept);
        _surface.Present(kept && !_showWhole ? world.Renderer.PaintedRects : null);
        _showWhole = false;
        return true;
    }

    /// <summary>Sleeps until an event arrives or <paramref name="milliseconds"/> pass.</summary>
    public void WaitForEvents(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _inputHost.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static bool WaylandReachable()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return !string.IsNullOrEmpty(name)
            && (Path.IsPathRooted(name) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")));
    }

    private static void Place(SDL_Window* window, int slot, WindowOptions options)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return;
        var (x, y) = WindowPlacement.Position(slot, (usable.x, usable.y, usable.w, usable.h), options.Width, options.Height);
        SDL_SetWindowPosition(window, x, y);
    }

    private static void SetIcon(SDL_Window* window, string path, ILogger log)
    {
        using var codec = SKCodec.Create(path);
        if (codec is null)
        {
            log.LogWarning("The icon {Path} is no picture", path);
            return;
        }

        // SDL wants straight (not premultiplied) alpha, in its ARGB8888 layout.
        var info = codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(codec, info);
        if (pixels is null)
            return;
        var surface = SDL_CreateSurfaceFrom(info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            pixels.GetPixels(), pixels.RowBytes);
        if (surface is null)
            return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
