using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessaro.Desktop.Window;

/// <summary>Draws with Skia's raster backend straight into the window's pixels, for machines without OpenGL.</summary>
internal sealed unsafe class RasterWindowSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _windowPixels;
    private SDL_Surface* _staging;
    private SKSurface? _surface;
    private IntPtr _wrapped;
    private (int Width, int Height) _wrappedSize;
    private bool _locked;

    public bool WaitsForRefresh => false;

    // The window system may hand out another buffer for each frame.
    public bool KeepsLastFrame => false;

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
            return Wrap(_windowPixels, direct);
        }

        // An unusual window format: draw into a surface Skia knows, and let SDL convert while copying.
        if (_staging is null || _staging->w != _windowPixels->w || _staging->h != _windowPixels->h)
        {
            FreeStaging();
            _staging = SDL_CreateSurface(_windowPixels->w, _windowPixels->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            if (_staging is null)
                return null;
        }
        return Wrap(_staging, SKColorType.Bgra8888);
    }

    public void Present(IReadOnlyList<SKRectI>? painted = null)
    {
        if (_windowPixels is null)
            return;
        _surface?.Flush();
        if (_locked)
        {
            SDL_UnlockSurface(_windowPixels);
            _locked = false;
        }
        if (_staging is not null)
            SDL_BlitSurface(_staging, null, _windowPixels, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        FreeStaging();
    }

    private SKCanvas Wrap(SDL_Surface* pixels, SKColorType colorType)
    {
        // The window's pixels move when it is resized; wrap them again only then.
        if (_surface is null || _wrapped != pixels->pixels || _wrappedSize != (pixels->w, pixels->h))
        {
            _surface?.Dispose();
            var info = new SKImageInfo(pixels->w, pixels->h, colorType, SKAlphaType.Premul);
            _surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
            _wrapped = pixels->pixels;
            _wrappedSize = (pixels->w, pixels->h);
        }
        return _surface.Canvas;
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
