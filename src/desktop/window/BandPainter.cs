using SkiaSharp;

namespace Tessaro.Desktop.Window;

/// <summary>Paints a recorded frame into pixels in memory as horizontal bands, side by side on worker threads.</summary>
/// <remarks>
/// Skia's raster backend paints on one thread. A frame that changes much of the window, a dialog sliding in over a
/// scaled backdrop, would take tens of milliseconds; split into bands, each under its own clip and canvas, it takes
/// a fraction of that. A recorded picture may be played on several threads at once, and every band's canvas wraps
/// the same pixels, so no band is copied anywhere.
/// </remarks>
internal sealed class BandPainter : IDisposable
{
    // A frame that paints fewer pixels than this is painted on the calling thread: waking the workers costs more.
    private const int SmallestBanded = 256 * 256;
    // Bands thinner than this would each replay the whole frame for too few rows.
    private const int ThinnestBand = 32;

    private readonly Thread[] _workers;
    private readonly SemaphoreSlim[] _start;
    private readonly CountdownEvent _done = new(0);
    private SKSurface[] _bands = [];
    private SKPicture? _picture;
    private SKRectI _area;
    private int _bandCount;
    private volatile bool _stopping;

    /// <param name="bands">The most bands a frame is split into, the calling thread painting one of them.</param>
    public BandPainter(int bands)
    {
        _workers = new Thread[Math.Max(bands, 1) - 1];
        _start = new SemaphoreSlim[_workers.Length];
        for (int i = 0; i < _workers.Length; i++)
        {
            int band = i + 1;
            _start[i] = new SemaphoreSlim(0);
            _workers[i] = new Thread(() => Work(band)) { IsBackground = true, Name = "Band painter" };
            _workers[i].Start();
        }
    }

    /// <summary>The bands that a frame as large as a window of this machine is split into.</summary>
    public static int BandsForThisMachine => Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    /// <summary>Paints into the given pixels from now on.</summary>
    public void Target(SKImageInfo info, IntPtr pixels, int rowBytes)
    {
        FreeBands();
        _bands = new SKSurface[_workers.Length + 1];
        for (int i = 0; i < _bands.Length; i++)
            _bands[i] = SKSurface.Create(info, pixels, rowBytes)
                ?? throw new InvalidOperationException($"Skia cannot paint into {info.Width}×{info.Height} pixels");
    }

    /// <summary>Plays <paramref name="picture"/> into the target, in bands over <paramref name="area"/> when that is
    /// large; the picture draws nothing outside the area.</summary>
    public void Paint(SKPicture picture, SKRectI area)
    {
        if (_bands.Length == 0 || area.Width <= 0 || area.Height <= 0)
            return;
        int bands = Math.Clamp(area.Height / ThinnestBand, 1, _bands.Length);
        if (bands == 1 || (long)area.Width * area.Height < SmallestBanded)
        {
            _bands[0].Canvas.DrawPicture(picture);
            return;
        }

        _picture = picture;
        _area = area;
        _bandCount = bands;
        _done.Reset(bands - 1);
        for (int i = 0; i < bands - 1; i++)
            _start[i].Release();
        PaintBand(0);
        _done.Wait();
        _picture = null;
    }

    public void Dispose()
    {
        _stopping = true;
        foreach (var start in _start)
            start.Release();
        foreach (var worker in _workers)
            worker.Join();
        foreach (var start in _start)
            start.Dispose();
        _done.Dispose();
        FreeBands();
    }

    private void Work(int band)
    {
        while (true)
        {
            _start[band - 1].Wait();
            if (_stopping)
                return;
            try
            {
                PaintBand(band);
            }
            finally
            {
                _done.Signal();
            }
        }
    }

    private void PaintBand(int band)
    {
        int top = _area.Top + _area.Height * band / _bandCount;
        int bottom = _area.Top + _area.Height * (band + 1) / _bandCount;
        var canvas = _bands[band].Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(new SKRect(_area.Left, top, _area.Right, bottom), SKClipOperation.Intersect, antialias: false);
        canvas.DrawPicture(_picture);
        canvas.RestoreToCount(saved);
    }

    private void FreeBands()
    {
        foreach (var band in _bands)
            band.Dispose();
        _bands = [];
    }
}
