/*
 * Loads pictures over real HTTP from a LocalHttpServer on the loopback address and checks
 * decoding, caching, limits and failure reasons. Each test registers its routes first, then loads
 * by URL, and the server's request count tells a cache hit from a new fetch. Failed loads must
 * leave no cache entry, but the entry may go slightly after the exception arrives, so those tests
 * poll through WaitUntil.
 */
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Tessaro.Desktop.Device;
using Tessaro.Platform.Pictures;

namespace Tessaro.Desktop.Tests.Device;

public sealed class PictureLoaderTests : IDisposable
{
    /// <summary>
    /// Limits low enough to be broken by one byte or one pixel. The timeout stays long so that a
    /// slow machine does not fail the other tests; the stalling test sets its own.
    /// </summary>
    private static readonly PictureLimits Small = PictureLimits.Default with
    {
        Timeout = TimeSpan.FromSeconds(20),
        MaxBytes = 4096,
        MaxWidth = 64,
        MaxHeight = 64,
        CacheCapacity = 2,
    };

    private readonly LocalHttpServer _server = new();
    /// <summary>
    /// The proxy is turned off so that a proxy configured on the machine cannot intercept requests
    /// to the local server.
    /// </summary>
    private readonly PictureLoader _loader = new(Small, NullLogger.Instance, new HttpClientHandler { UseProxy = false });

    public void Dispose()
    {
        _loader.Dispose();
        _server.Dispose();
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        // One flat colour compresses to very little, which keeps these pictures below the byte
        // limit so that only their dimensions matter.
        bitmap.Erase(new SKColor(0x3e, 0xd4, 0x88));
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public async Task A_picture_arrives_decoded_and_is_served_from_the_cache_afterwards()
    {
        _server.Serve("/avatar.png", Png(32, 16));

        var picture = await _loader.LoadAsync(_server.Url("/avatar.png"));
        var again = await _loader.LoadAsync(_server.Url("/avatar.png"));

        Assert.Equal((32, 16), (picture.Width, picture.Height));
        // A lazily generated image would still have to be decoded on first use; false shows the
        // pixels are ready.
        Assert.False(picture.IsLazyGenerated);
        Assert.Same(picture, again);
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public async Task The_least_recently_used_picture_leaves_a_full_cache()
    {
        foreach (var name in new[] { "/a", "/b", "/c" })
            _server.Serve(name, Png(8, 8));

        await _loader.LoadAsync(_server.Url("/a"));
        await _loader.LoadAsync(_server.Url("/b"));
        // With room for two, this second use of "/a" makes "/b" the oldest, so "/c" pushes out
        // "/b". The four loads cost three requests; afterwards "/a" is still a hit, while "/b"
        // needs a fourth.
        await _loader.LoadAsync(_server.Url("/a"));
        await _loader.LoadAsync(_server.Url("/c"));
        Assert.Equal(3, _server.Requests);

        await _loader.LoadAsync(_server.Url("/a"));
        Assert.Equal(3, _server.Requests);
        await _loader.LoadAsync(_server.Url("/b"));
        Assert.Equal(4, _server.Requests);
        Assert.Equal(2, _loader.CachedCount);
    }

    public static TheoryData<string, PictureFailure> Refusals => new()
    {
        { "/big-declared", PictureFailure.TooLarge },
        { "/big-undeclared", PictureFailure.TooLarge },
        { "/many-pixels", PictureFailure.TooLarge },
        { "/page.html", PictureFailure.NotAPicture },
        { "/missing", PictureFailure.Unavailable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task What_breaks_a_limit_is_refused_with_its_reason_and_not_cached(string path, PictureFailure failure)
    {
        // 4097 bytes, one over the limit. Noise is no picture either, so the expected TooLarge
        // shows that size is judged before decoding; the fixed seed gives the same bytes on every
        // run.
        var noise = new byte[Small.MaxBytes + 1];
        new Random(7).NextBytes(noise);
        _server.Serve("/big-declared", noise);
        // With no length header the loader cannot refuse in advance and has to count the bytes as
        // they arrive.
        _server.Serve("/big-undeclared", noise, sendLength: false);
        // 65 by 1 pixels breaks the width limit alone. "/missing" gets no route at all, so the
        // server answers it with a 404.
        _server.Serve("/many-pixels", Png(Small.MaxWidth + 1, 1));
        _server.Serve("/page.html", "<html><body>hello</body></html>"u8.ToArray(), "text/html");

        var refused = await Assert.ThrowsAsync<PictureLoadException>(() => _loader.LoadAsync(_server.Url(path)));

        Assert.Equal(failure, refused.Failure);
        await WaitUntil(() => _loader.CachedCount == 0);
    }

    [Fact]
    public async Task An_answer_that_stalls_times_out_and_is_not_cached()
    {
        _server.Stall("/stalled");
        // A separate loader with a 300 millisecond timeout, since the shared one would wait 20
        // seconds.
        using var impatient = new PictureLoader(Small with { Timeout = TimeSpan.FromMilliseconds(300) },
            NullLogger.Instance, new HttpClientHandler { UseProxy = false });

        var refused = await Assert.ThrowsAsync<PictureLoadException>(() => impatient.LoadAsync(_server.Url("/stalled")));

        Assert.Equal(PictureFailure.TimedOut, refused.Failure);
        // The failed load leaves the cache as its task ends, a moment after the caller hears of it.
        await WaitUntil(() => impatient.CachedCount == 0);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("data:image/png;base64,AAAA")]
    [InlineData("avatar.png")]
    public async Task Only_web_links_are_fetched(string url)
    {
        var refused = await Assert.ThrowsAsync<PictureLoadException>(() => _loader.LoadAsync(url));

        Assert.Equal(PictureFailure.Scheme, refused.Failure);
        // No request may reach the server: the link is refused before anything is sent. A bare
        // name without a scheme gets the same reason.
        Assert.Equal(0, _server.Requests);
    }

    /// <summary>
    /// Checks every 10 milliseconds and fails with a message after 5 seconds, so a condition that
    /// stays false cannot hang the run; one that is already true returns at once.
    /// </summary>
    private static async Task WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition did not come true in time");
            await Task.Delay(10);
        }
    }
}
