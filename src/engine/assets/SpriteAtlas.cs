using SkiaSharp;
using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Assets;

/// <summary>Packs small rasterised sprites into shared pages, so that a screen of sprites draws from a few textures.</summary>
/// <remarks>
/// Drawing from one texture lets the GPU batch consecutive images; a separate texture per sprite costs a state change
/// each. Pages are filled shelf by shelf and re-read as an image only when something was added since. Pictures
/// that are given back leave holes; a page that is mostly holes is cleared and filled again.
/// </remarks>
internal sealed class SpriteAtlas(Gpu gpu) : IDisposable
{
    /// <summary>Side of a page in pixels.</summary>
    /// <remarks>A page is uploaded whole to the GPU each time a picture is added, so it is kept to a few megabytes.</remarks>
    public const int PageSize = 1024;

    /// <summary>Pictures larger than this on either side get an image of their own.</summary>
    public const int LargestPacked = 512;

    // Transparent pixels kept around every picture, so that filtering never reads a neighbour.
    private const int Gutter = 2;

    private readonly List<Page> _pages = [];

    // Sprites with pictures being rastered on workers, to be placed once the first picture of the frame is drawn.
    private readonly List<Action> _arriving = [];

    /// <summary>Pictures made in code that come and go are given back; a page holding more space given back than
    /// this fraction of what was placed in it is cleared and refilled instead of a new page being made.</summary>
    private const float ReuseFraction = 0.5f;

    /// <summary>The GPU that pages are made on when their world's window has one.</summary>
    public Gpu Gpu => gpu;

    /// <summary>Pages made so far.</summary>
    public int Pages => _pages.Count;

    /// <summary>Draws a picture of the given pixels into a page; null when it doesn't fit the atlas.</summary>
    public Region? Place(int width, int height, Action<SKCanvas> draw)
    {
        if (width > LargestPacked || height > LargestPacked)
            return null;
        foreach (var page in _pages)
            if (page.TryPlace(width, height, draw) is { } region)
                return region;
        Page? emptiest = null;
        foreach (var page in _pages)
            if (page.FreedFraction > ReuseFraction && (emptiest is null || page.FreedFraction > emptiest.FreedFraction))
                emptiest = page;
        if (emptiest is not null)
        {
            emptiest.Reset();
            if (emptiest.TryPlace(width, height, draw) is { } reused)
                return reused;
        }
        var fresh = Page.Create(gpu.Context);
        if (fresh is null)
            return null;
        _pages.Add(fresh);
        return fresh.TryPlace(width, height, draw);
    }

    /// <summary>Has <paramref name="place"/> called at the next <see cref="Settle"/>, to put in what was rastered meanwhile.</summary>
    public void Expect(Action place) => _arriving.Add(place);

    /// <summary>Places every picture rastered off the main thread, waiting for those not yet done, so that a page
    /// takes in all the pictures of a frame before anything is drawn from it.</summary>
    public void Settle()
    {
        if (_arriving.Count == 0)
            return;
        var arriving = _arriving.ToArray();
        _arriving.Clear();
        foreach (var place in arriving)
            place();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }

    /// <summary>A picture's place in a page.</summary>
    internal sealed class Region(Page page, SKRect rect, int generation)
    {
        private bool _released;

        /// <summary>The page's current image and the picture's rectangle in it.</summary>
        /// <remarks>Pictures added to the page later leave this one's pixels as they are, so they keep its stamp.</remarks>
        public SpriteImage Image => new(page.Image, rect) { Pixels = HashCode.Combine(page, page.Generation) };

        /// <summary>False once given back, or once its page was cleared for reuse.</summary>
        public bool IsAlive => !_released && page.Generation == generation;

        /// <summary>Gives the space back, so that a page mostly given back can be cleared and refilled.</summary>
        public void Release()
        {
            if (!IsAlive)
                return;
            _released = true;
            page.Free(rect);
        }
    }

    /// <summary>One page: a surface filled shelf by shelf, in memory or, when the window draws through a GPU, on it.</summary>
    /// <remarks>
    /// A page on the GPU gets each picture rastered in memory, exactly as a page in memory would, and then copied
    /// into place pixel for pixel: a new picture costs the upload of its own pixels instead of the whole page, and
    /// the page lives only once.
    /// </remarks>
    internal sealed class Page : IDisposable
    {
        private readonly SKSurface _surface;
        private readonly bool _onGpu;
        private SKImage? _image;
        private int _shelfTop, _shelfHeight, _cursor;
        private float _placed, _freed;

        /// <summary>Counts the clearings; a region placed before the last one is gone.</summary>
        public int Generation { get; private set; }

        /// <summary>The share of the space placed here that has been given back.</summary>
        public float FreedFraction => _placed > 0 ? _freed / _placed : 0;

        public void Free(SKRect rect) => _freed += rect.Width * rect.Height;

        /// <summary>Empties the page; the regions in it die.</summary>
        public void Reset()
        {
            Generation++;
            _shelfTop = _shelfHeight = _cursor = 0;
            _placed = _freed = 0;
            DropImage();
            _surface.Canvas.Clear(SKColors.Transparent);
        }

        private Page(SKSurface surface, bool onGpu)
        {
            _surface = surface;
            _onGpu = onGpu;
        }

        public static Page? Create(GRContext? gpu = null)
        {
            SKSurface? surface = null;
            if (gpu is not null)
            {
                surface = SKSurface.Create(gpu, false, new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Premul));
                // The GPU's objects may only be let go of on the thread that draws, never by the finalizer.
                if (surface is not null)
                    GC.SuppressFinalize(surface);
            }
            bool onGpu = surface is not null;
            surface ??= SKSurface.Create(new SKImageInfo(PageSize, PageSize, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            if (surface is null)
                return null;
            surface.Canvas.Clear(SKColors.Transparent);
            return new Page(surface, onGpu);
        }

        /// <summary>True when the page lives on the GPU.</summary>
        public bool OnGpu => _onGpu;

        /// <summary>The page as an image, read again only after pictures were added.</summary>
        /// <remarks>
        /// The image shares the page's pixels instead of copying them: a copy would cost a page of memory, and
        /// pictures are only ever added where the page is still empty, so what was drawn from it stays right.
        /// </remarks>
        public SKImage Image => _image ??= Share();

        private SKImage Share()
        {
            if (_onGpu)
            {
                var image = _surface.Snapshot();
                GC.SuppressFinalize(image);
                return image;
            }
            using var pixels = _surface.PeekPixels();
            return SKImage.FromPixels(pixels);
        }

        // On the GPU the image is let go of before the page is drawn on, so that drawing doesn't copy the page to keep
        // the image as it was.
        private void DropImage()
        {
            _image?.Dispose();
            _image = null;
        }

        public Region? TryPlace(int width, int height, Action<SKCanvas> draw)
        {
            int w = width + 2 * Gutter, h = height + 2 * Gutter;
            if (_cursor + w > PageSize)
            {
                _shelfTop += _shelfHeight;
                _shelfHeight = 0;
                _cursor = 0;
            }
            if (_shelfTop + h > PageSize)
                return null;
            int x = _cursor + Gutter, y = _shelfTop + Gutter;
            _cursor += w;
            _shelfHeight = Math.Max(_shelfHeight, h);

            DropImage();
            var canvas = _surface.Canvas;
            if (_onGpu)
                Copy(canvas, x, y, width, height, draw);
            else
            {
                canvas.Save();
                canvas.ClipRect(SKRect.Create(x, y, width, height));
                canvas.Translate(x, y);
                draw(canvas);
                canvas.Restore();
            }
            _placed += width * height;
            return new Region(this, SKRect.Create(x, y, width, height), Generation);
        }

        private static void Copy(SKCanvas canvas, int x, int y, int width, int height, Action<SKCanvas> draw)
        {
            using var picture = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            if (picture is null)
                return;
            picture.Canvas.Clear(SKColors.Transparent);
            draw(picture.Canvas);
            using var pixels = picture.Snapshot();
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            canvas.DrawImage(pixels, x, y, SKSamplingOptions.Default, paint);
        }

        public void Dispose()
        {
            DropImage();
            _surface.Dispose();
        }
    }
}
