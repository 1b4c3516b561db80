using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Engine.Assets;

/// <summary>A picture at a resource path with a natural size in units, rasterised once for each scale it shows at.</summary>
/// <remarks>
/// Vector sprites keep their parsed drawing and cache one image per size bucket: sizes are rounded up to steps of a
/// quarter octave, so a scale tween rasterises a few times at first and never in a steady frame. Bitmaps are used
/// as they are at every size. A size readied for a frame is rastered on a worker, so that the new pictures of a
/// screen are drawn side by side, and is put in its atlas page when the frame first draws a picture. Main thread
/// only, apart from <see cref="Warm"/>.
/// </remarks>
public sealed class Sprite : ISpriteSource
{
    private const int StepsPerOctave = 4;
    private const int MaxPixels = 4096;
    // A size new to a sprite that has one within an octave is rastered only once it has been readied in this many
    // frames (about half a second), so that a scale or flip tween passing through sizes draws from a neighbour
    // instead of rastering, and reading back its atlas page, on every step.
    private const int SettleFrames = 30;

    private static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);
    private static readonly object s_warmLock = new();
    private static bool s_warm;

    private readonly SKPicture? _picture;
    private readonly SKRect _bounds;
    private readonly SKImage? _bitmap;
    private readonly Dictionary<int, Rastered> _cache = [];
    private readonly Dictionary<int, int> _requests = [];
    private readonly Dictionary<int, Task<SKImage?>> _rastering = [];
    private readonly SpriteAtlas? _atlas;

    private Sprite(string path, Vector2 size, SKPicture? picture, SKImage? bitmap, SpriteAtlas? atlas = null)
    {
        _atlas = atlas;
        Path = path;
        Size = size;
        _picture = picture;
        _bounds = picture?.CullRect ?? default;
        _bitmap = bitmap;
    }

    /// <summary>The resource path without extension, or the name given to a picture made in code.</summary>
    public string Path { get; }

    /// <summary>The natural size in units: the SVG's width and height, or the bitmap's pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>True for the stand-in of a sprite that was not found; it draws nothing.</summary>
    public bool IsMissing => _picture is null && _bitmap is null;

    /// <summary>Images rasterised so far (for tests and the frame budget).</summary>
    public int CachedImages
    {
        get
        {
            _atlas?.Settle();
            return _cache.Count;
        }
    }

    /// <summary>Wraps a picture made at run time (a downloaded avatar) as a sprite of its pixel size.</summary>
    public static Sprite FromImage(SKImage image, string name = "picture") =>
        new(name, new Vector2(image.Width, image.Height), null, image);

    /// <summary>Loads the parser and draws a tiny vector once, so that its first real use is quick; callable off the main thread.</summary>
    public static void Warm()
    {
        lock (s_warmLock)
        {
            if (s_warm)
                return;
            using var svg = new SKSvg();
            var picture = svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#fff"/></svg>""");
            if (picture is not null)
                Rasterise(picture, picture.CullRect, 4, 4)?.Dispose();
            s_warm = true;
        }
    }

    internal static Sprite Missing(string path) => new(path, Vector2.Zero, null, null);

    internal static Sprite LoadSvg(string path, string file, SpriteAtlas? atlas = null) => FromParsed(path, ParseSvg(file), atlas);

    /// <summary>Reads the drawing of an SVG file; callable off the main thread.</summary>
    /// <remarks>Only the drawing is kept: the parsed document, thousands of small objects a file, is let go of at
    /// once, so that the collector doesn't carry the documents of every sprite from then on.</remarks>
    internal static SKPicture ParseSvg(string file)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders?.Insert(0, InterTypefaces.Instance);
        var parsed = svg.Load(file);
        if (parsed is null || parsed.CullRect.Width <= 0 || parsed.CullRect.Height <= 0)
            throw new InvalidDataException("The SVG has no drawing or no size.");
        // The parser's picture goes with the parser; a picture recorded over it holds the drawing on its own.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    /// <summary>The sprite of a drawing that <see cref="ParseSvg"/> read.</summary>
    internal static Sprite FromParsed(string path, SKPicture picture, SpriteAtlas? atlas) =>
        new(path, new Vector2(picture.CullRect.Width, picture.CullRect.Height), picture, null, atlas);

    internal static Sprite LoadBitmap(string path, string file)
    {
        var image = SKImage.FromEncodedData(file) ?? throw new InvalidDataException("The picture could not be decoded.");
        return new Sprite(path, new Vector2(image.Width, image.Height), null, image);
    }

    /// <summary>Nine-slice insets in units of <see cref="Size"/> (left, bottom, right, top); zero when not sliced.</summary>
    public Vector4 Border { get; set; }

    /// <inheritdoc />
    public SpriteImage? Raster(float pixelsPerUnit) => Raster(Size.X * pixelsPerUnit, Size.Y * pixelsPerUnit);

    /// <summary>Where to draw the sprite from at <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> pixels, or null when missing.</summary>
    /// <remarks>The picture may be somewhat larger than asked (its bucket's size); draw it scaled into the target rectangle.</remarks>
    public SpriteImage? Raster(float pixelWidth, float pixelHeight) => Find(pixelWidth, pixelHeight);

    /// <inheritdoc />
    /// <remarks>Rasters only a size with no neighbour: a new size is counted, and rastered, by <see cref="Ready"/>.</remarks>
    public SpriteImage? RasterForFrame(float pixelsPerUnit) => Find(Size.X * pixelsPerUnit, Size.Y * pixelsPerUnit, Lookup.Draw);

    /// <inheritdoc />
    /// <remarks>The atlas page is not read here, so that pictures added to it in one frame cost one read of the page.</remarks>
    public void Ready(float pixelsPerUnit) => Find(Size.X * pixelsPerUnit, Size.Y * pixelsPerUnit, Lookup.Ready);

    private enum Lookup { Exact, Ready, Draw }

    private SpriteImage? Find(float pixelWidth, float pixelHeight, Lookup lookup = Lookup.Exact)
    {
        if (_bitmap is not null)
            return new SpriteImage(_bitmap, SKRect.Create(_bitmap.Width, _bitmap.Height));
        if (_picture is null)
            return null;
        if (lookup != Lookup.Ready)
            _atlas?.Settle();
        float scale = Math.Max(pixelWidth / Size.X, pixelHeight / Size.Y);
        int bucket = Bucket(scale);
        if (!_cache.TryGetValue(bucket, out var rastered))
        {
            if (lookup == Lookup.Ready && _rastering.ContainsKey(bucket))
                return null;
            if (lookup != Lookup.Exact && Neighbour(bucket) is { } near && (lookup == Lookup.Draw || Waits(bucket)))
                rastered = near;
            else if (lookup == Lookup.Ready && _atlas is not null)
            {
                StartRaster(bucket);
                return null;
            }
            else
            {
                if (Rasterise(bucket) is not { } made)
                    return null;
                rastered = made;
                _cache[bucket] = rastered;
                _requests.Remove(bucket);
            }
        }
        if (lookup == Lookup.Ready)
            return null;
        return rastered.Region?.Image ?? new SpriteImage(rastered.Own!, SKRect.Create(rastered.Own!.Width, rastered.Own.Height));
    }

    // The nearest size already rastered within an octave, a larger one first so that it is shrunk, not blown up.
    private Rastered? Neighbour(int bucket)
    {
        for (int step = 1; step <= StepsPerOctave; step++)
            if (_cache.TryGetValue(bucket + step, out var larger))
                return larger;
        for (int step = 1; step <= StepsPerOctave; step++)
            if (_cache.TryGetValue(bucket - step, out var smaller))
                return smaller;
        return null;
    }

    private bool Waits(int bucket)
    {
        _requests.TryGetValue(bucket, out int count);
        _requests[bucket] = ++count;
        return count < SettleFrames;
    }

    private (int Width, int Height) Pixels(int bucket)
    {
        float bucketScale = MathF.Pow(2, bucket / (float)StepsPerOctave);
        return (Math.Clamp((int)MathF.Ceiling(Size.X * bucketScale), 1, MaxPixels),
            Math.Clamp((int)MathF.Ceiling(Size.Y * bucketScale), 1, MaxPixels));
    }

    // The drawing is only read while it is played back, which any number of threads may do at once.
    private void StartRaster(int bucket)
    {
        var (width, height) = Pixels(bucket);
        var (picture, bounds) = (_picture!, _bounds);
        if (_rastering.Count == 0)
            _atlas!.Expect(Land);
        _rastering[bucket] = Task.Run(() => Rasterise(picture, bounds, width, height));
    }

    // Takes in the pictures rastered on workers: into the atlas when they fit, else as images of their own.
    private void Land()
    {
        foreach (var (bucket, task) in _rastering)
        {
            SKImage? image;
            try
            {
                image = task.GetAwaiter().GetResult();
            }
            catch (Exception)
            {
                image = null;
            }
            if (image is null)
                continue;
            if (_atlas?.Place(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, s_copy)) is { } region)
            {
                image.Dispose();
                _cache[bucket] = new Rastered(region, null);
            }
            else
                _cache[bucket] = new Rastered(null, image);
            _requests.Remove(bucket);
        }
        _rastering.Clear();
    }

    private Rastered? Rasterise(int bucket)
    {
        var (width, height) = Pixels(bucket);
        var picture = _picture!;
        if (_atlas?.Place(width, height, canvas => Paint(canvas, picture, _bounds, width, height)) is { } region)
            return new Rastered(region, null);
        return Rasterise(picture, _bounds, width, height) is { } own ? new Rastered(null, Gpu.Keep(own)) : null;
    }

    private readonly record struct Rastered(SpriteAtlas.Region? Region, SKImage? Own);

    private static int Bucket(float scale)
    {
        const float smallest = 1f / 64;
        scale = Math.Max(scale, smallest);
        return (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerOctave - 1e-4f);
    }

    private static SKImage? Rasterise(SKPicture picture, SKRect bounds, int width, int height)
    {
        if ((long)width * height >= 2 * BandPixels && Environment.ProcessorCount > 1)
            return RasteriseInBands(picture, bounds, width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        Paint(surface.Canvas, picture, bounds, width, height);
        return surface.Snapshot();
    }

    // A large picture (a backdrop, the table) is rastered in bands of about this many pixels side by side, each
    // band playing the whole drawing back clipped to its rows of one shared image.
    private const int BandPixels = 128 * 1024;

    private static SKImage? RasteriseInBands(SKPicture picture, SKRect bounds, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var pixels = new SKBitmap();
        if (!pixels.TryAllocPixels(info))
            return null;
        int bands = (int)Math.Clamp((long)width * height / BandPixels, 2, Environment.ProcessorCount);
        int rows = (height + bands - 1) / bands;
        IntPtr start = pixels.GetPixels();
        int rowBytes = pixels.RowBytes;
        bool drawn = true;
        Parallel.For(0, bands, band =>
        {
            int top = band * rows, count = Math.Min(rows, height - top);
            if (count <= 0)
                return;
            using var surface = SKSurface.Create(info.WithSize(width, count), start + top * rowBytes, rowBytes);
            if (surface is null)
            {
                drawn = false;
                return;
            }
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Translate(0, -top);
            Paint(surface.Canvas, picture, bounds, width, height);
        });
        if (!drawn)
            return null;
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    private static void Paint(SKCanvas canvas, SKPicture picture, SKRect bounds, int width, int height)
    {
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
