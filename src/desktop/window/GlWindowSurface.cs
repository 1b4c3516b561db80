using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using Tessaro.Engine.Scene;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Draws through Skia's GPU backend on the window's OpenGL context.</summary>
internal sealed unsafe class GlWindowSurface : IWindowSurface
{
    /// <summary>Stencil bits asked of the context; Skia clips paths with them.</summary>
    public const int StencilBits = 8;

    private const uint DefaultFramebuffer = 0;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _gl;
    private readonly GRContext _gpu;
    private readonly int _stencilBits;
    private readonly bool _copiesRegions;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;

    // The worlds given this context, so that none keeps it once it is gone.
    private readonly List<WeakReference<World>> _attached = [];

    private GlWindowSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gpu,
        int stencilBits, bool waitsForRefresh, bool keepsLastFrame)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gpu = gpu;
        _stencilBits = stencilBits;
        WaitsForRefresh = waitsForRefresh;
        KeepsLastFrame = keepsLastFrame;
        _copiesRegions = keepsLastFrame && GlxKeptBackBuffer.CanCopyToWindow();
    }

    public void Attach(World world)
    {
        world.Gpu.Context = _gpu;
        _attached.Add(new WeakReference<World>(world));
    }

    public bool WaitsForRefresh { get; }

    public bool KeepsLastFrame { get; }

    /// <summary>Asks for the context's buffers; call before the window is created.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>The context and Skia's GPU backend on it, or null (and the reason logged) when either fails, or when
    /// OpenGL itself draws on the processor and <paramref name="evenInSoftware"/> is false
    /// (<paramref name="software"/> then says so).</summary>
    public static GlWindowSurface? TryCreate(SDL_Window* window, bool vsync, bool evenInSoftware, ILogger log,
        out bool software)
    {
        software = false;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            log.LogWarning("No OpenGL context: {Reason}", SDL_GetError());
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        // A driver that draws in software only adds its own costs to Skia's raster backend: compiling shaders on
        // first use, and holding its compiler and their programs in memory.
        if (!evenInSoftware && RendererName() is { } renderer && IsSoftware(renderer))
        {
            software = true;
            log.LogInformation("OpenGL draws on the processor here ({Renderer})", renderer);
            SDL_GL_DestroyContext(context);
            return null;
        }
        var waits = vsync && SDL_GL_SetSwapInterval(1);

        // Skia also asks for EGL functions; answering those through GLX has been seen to crash it.
        var gl = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var gpu = gl is not null && gl.Validate() ? GRContext.CreateGl(gl) : null;
        gpu?.SetResourceCacheLimit(GpuCacheBytes);
        if (gpu is null)
        {
            log.LogWarning("Skia cannot draw on this OpenGL context");
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }
        int stencil;
        if (!SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil))
            stencil = StencilBits;
        bool keeps = GlxKeptBackBuffer.OnX11 && GlxKeptBackBuffer.CurrentKeepsBackBuffer();
        return new GlWindowSurface(window, context, gl!, gpu, stencil, waits, keeps);
    }

    /// <summary>True for the renderers that the common drivers name when they draw on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>True on a Linux machine that has no graphics device OpenGL could draw on, so that its driver can
    /// only draw on the processor: no render node, nor the devices of drivers that go without one.</summary>
    public static bool NoGraphicsDevice()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return !(Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any())
                && !File.Exists("/dev/nvidiactl") && !File.Exists("/dev/dxg");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "software renderer", "GDI Generic"];

    private const uint GlRenderer = 0x1F01;

    // The current context's renderer, as its driver names it.
    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        if (getString is null)
            return null;
        var name = getString(GlRenderer);
        return name is null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)name);
    }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return null;
        if (_target is null || _target.Width != pixelWidth || _target.Height != pixelHeight)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, _stencilBits,
                new GRGlFramebufferInfo(DefaultFramebuffer, GlRgba8));
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

            // Asking the surface for its canvas each frame makes a new wrapper each time.
            _canvas = _surface?.Canvas;
        }
        return _canvas;
    }

    // The textures of a screen fit in this; a larger cache only keeps stale ones alive in the driver's memory.
    private const long GpuCacheBytes = 96L << 20;

    // Textures left unused this long are let go of: the pictures of a screen that went, and the uploads of pictures
    // that have been copied into a page or replaced. What is shown again is uploaded again, a picture at a time.
    private static readonly TimeSpan Unused = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan CleanupEvery = TimeSpan.FromSeconds(1);
    private long _lastCleanup;

    public void Present(IReadOnlyList<SKRectI>? painted = null)
    {
        // With the back buffer kept, only what a frame painted needs to reach the window, and a frame that painted
        // nothing is already on show. A swap that waits for the display's refresh keeps its place, for it paces the game.
        if (painted is not null && KeepsLastFrame && !WaitsForRefresh && _target is { } target && _copiesRegions)
        {
            _gpu.Flush();
            var whole = new SKRectI(0, 0, target.Width, target.Height);
            for (int i = 0; i < painted.Count; i++)
            {
                var r = SKRectI.Intersect(painted[i], whole);
                if (r.Width > 0 && r.Height > 0)
                    GlxKeptBackBuffer.CopyToWindow(r.Left, target.Height - r.Bottom, r.Width, r.Height);
            }
            GlxKeptBackBuffer.FlushDisplay();
            return;
        }
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
        long now = Environment.TickCount64;
        if (now - _lastCleanup >= CleanupEvery.TotalMilliseconds)
        {
            _lastCleanup = now;
            _gpu.PurgeUnusedResources((long)Unused.TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        foreach (var attached in _attached)
            if (attached.TryGetTarget(out var world) && world.Gpu.Context == _gpu)
                world.Gpu.Context = null;
        _surface?.Dispose();
        _target?.Dispose();
        _gpu.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
