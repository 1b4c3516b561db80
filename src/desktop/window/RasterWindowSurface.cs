using SDL;
using SkiaSharp;
using Tessaro.Engine.Scene;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Draws with Skia's raster backend straight into the window's pixels, where OpenGL is missing or draws on the
/// processor itself.</summary>
/// <remarks>A frame is recorded as it is drawn, and then painted in bands side by side (<see cref="BandPainter"/>).
/// SDL keeps the window's pixels, so a frame paints and shows only the rectangles that changed.</remarks>
internal sealed unsafe class RasterWindowSurface(SDL_Window* window) : IWindowSurface
{
    private readonly SKPictureRecorder _recorder = new();
    private readonly BandPainter _painter = new(BandPainter.BandsForThisMachine);
    private SDL_Surface* _windowPixels;
    private SDL_Surface* _staging;
    private IntPtr _wrapped;
    private (int Width, int Height) _wrappedSize;
    private bool _recording;
    private bool _locked;
    private bool _fresh = true;

    public bool WaitsForRefresh => false;

    // SDL keeps the window's pixels from frame to frame, until it hands out new ones (as when the window is resized).
    public bool KeepsLastFrame => !_fresh;

    // Pictures are painted in memory here: the world keeps no GPU context.
    public void Attach(World world)
    {
    }

    public SKCanvas? Begin(int pixelWidth, int pixelHeight)
    {
        _windowPixels = SDL_GetWindowSurface(window);
        if (_windowPixels is null || _windowPixels->w <= 0 || _windowPixels->h <= 0)
            return null;
        var colorType = ColorTypeOf(_windowPixels->format);
        if (colorType is { } direct)
        {
            FreeStaging();
            _locked = SDL_LockSurface(_windowPixels);
            Wrap(_windowPixels, direct);
        }
        else
        {
            // An unusual window format: paint into pixels Skia knows, and let SDL convert while copying.
            if (_staging is null || _staging->w != _windowPixels->w || _staging->h != _windowPixels->h)
            {
                FreeStaging();
                _staging = SDL_CreateSurface(_windowPixels->w, _windowPixels->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
                if (_staging is null)
                    return null;
                _fresh = true;
            }
            Wrap(_staging, SKColorType.Bgra8888);
        }
        _recording = true;
        return _recorder.BeginRecording(new SKRect(0, 0, _windowPixels->w, _windowPixels->h));
    }

    public void Present(IReadOnlyList<SKRectI>? painted = null)
    {
        if (_windowPixels is null || !_recording)
            return;
        _recording = false;
        _fresh = false;

        // Only what the frame painted is painted into the window's pixels and goes to the window; a frame that
        // painted nothing is already on show.
        var whole = new SKRectI(0, 0, _windowPixels->w, _windowPixels->h);
        int given = painted?.Count ?? 1;
        var rects = stackalloc SDL_Rect[given];
        var area = SKRectI.Empty;
        int count = 0;
        for (int i = 0; i < given; i++)
        {
            var r = painted is null ? whole : SKRectI.Intersect(painted[i], whole);
            if (r.Width <= 0 || r.Height <= 0)
                continue;
            area = count == 0 ? r : SKRectI.Union(area, r);
            rects[count++] = new SDL_Rect { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }
        using (var picture = _recorder.EndRecording())
            _painter.Paint(picture, area);

        if (_locked)
        {
            SDL_UnlockSurface(_windowPixels);
            _locked = false;
        }
        if (_staging is not null)
            for (int i = 0; i < count; i++)
                SDL_BlitSurface(_staging, &rects[i], _windowPixels, &rects[i]);
        if (painted is null)
            SDL_UpdateWindowSurface(window);
        else if (count > 0)
            SDL_UpdateWindowSurfaceRects(window, rects, count);
    }

    public void Dispose()
    {
        if (_recording)
            _recorder.EndRecording().Dispose();
        _recorder.Dispose();
        _painter.Dispose();
        FreeStaging();
    }

    private void Wrap(SDL_Surface* pixels, SKColorType colorType)
    {
        // The window's pixels move when it is resized; they are wrapped again only then.
        if (_wrapped == pixels->pixels && _wrappedSize == (pixels->w, pixels->h))
            return;
        _painter.Target(new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul), pixels->pixels, pixels->pitch);
        _wrapped = pixels->pixels;
        _wrappedSize = (pixels->w, pixels->h);
        _fresh = true;
    }

    private void FreeStaging()
    {
        if (_staging is null)
            return;
        SDL_DestroySurface(_staging);
        _staging = null;
    }

    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        // SDL names packed formats from the high byte down; on a little-endian machine ARGB is B, G, R, A in memory.
        SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 when BitConverter.IsLittleEndian
            => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 when BitConverter.IsLittleEndian
            => SKColorType.Rgba8888,
        _ => null,
    };
}
