/*
 * Turns a picture's address into a decoded image, answering repeated requests from a bounded
 * cache. LoadAsync returns the stored task or starts FetchAsync on the thread pool, which checks
 * the status and the declared size, reads the body through ReadBoundedAsync and passes the bytes
 * to Decode. A dictionary finds entries by address and a linked list orders them by last use; both
 * are touched only under _gate. Failures reach the caller through the task, and Forget drops a
 * task that failed or was cancelled, so that a later request downloads again.
 */
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Platform.Pictures;

namespace Tessaro.Desktop.Device;

/// <summary>Downloads pictures over http and https within limits, decodes them off the main thread and caches them.</summary>
public sealed class PictureLoader : IPictureLoader, IDisposable
{
    private const int ReadBufferBytes = 16 * 1024;

    private readonly HttpClient _http;
    private readonly PictureLimits _limits;
    private readonly ILogger _log;
    private readonly object _gate = new();

    // The cache holds the tasks, so that a picture asked for twice at once is fetched once.
    private readonly Dictionary<string, LinkedListNode<(string Url, Task<SKImage> Picture)>> _byUrl = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Url, Task<SKImage> Picture)> _recency = new();

    /// <summary>Uses <paramref name="handler"/> for the connections when given (tests), the system's otherwise.</summary>
    public PictureLoader(PictureLimits limits, ILogger log, HttpMessageHandler? handler = null)
    {
        _limits = limits;
        _log = log;
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        // FetchAsync sets a deadline for each download instead. The client's own timeout would
        // stop counting once the headers are in, because the body is read separately.
        _http.Timeout = Timeout.InfiniteTimeSpan;
        _http.DefaultRequestHeaders.UserAgent.ParseAdd($"{ProductInfo.Command}/{ProductInfo.Version}");
    }

    /// <summary>How many pictures are cached now.</summary>
    public int CachedCount
    {
        get
        {
            lock (_gate)
                return _byUrl.Count;
        }
    }

    public Task<SKImage> LoadAsync(string url, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return Task.FromException<SKImage>(new PictureLoadException(PictureFailure.Scheme, $"not an http or https link: {url}"));

        lock (_gate)
        {
            if (_byUrl.TryGetValue(uri.AbsoluteUri, out var cached))
            {
                // Moving a hit to the front keeps the least recently used entry at the tail, where
                // eviction takes it.
                _recency.Remove(cached);
                _recency.AddFirst(cached);
                return cached.Value.Picture;
            }
        }

        // The pool runs the decoding as well as the download, and the lock is not held meanwhile.
        // A token cancelled beforehand gives a cancelled task that never runs FetchAsync.
        var picture = Task.Run(() => FetchAsync(uri, cancel), cancel);
        lock (_gate)
        {
            var node = _recency.AddFirst((uri.AbsoluteUri, picture));
            _byUrl[uri.AbsoluteUri] = node;
            // With the default capacity of 128, the 129th address pushes out the tail. With a
            // capacity of 0 the new entry itself goes at once, yet the caller still gets its task.
            while (_byUrl.Count > _limits.CacheCapacity && _recency.Last is { } oldest)
            {
                // An evicted picture may still be on screen; the collector frees it once nothing draws it.
                _recency.RemoveLast();
                _byUrl.Remove(oldest.Value.Url);
            }
        }
        // Attached after the entry is stored, so that even a task that has already failed finds
        // something to remove. It ignores the caller's token, since a cancelled download needs
        // this cleanup too.
        picture.ContinueWith(failed => Forget(uri.AbsoluteUri, failed), CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion, TaskScheduler.Default);
        return picture;
    }

    public void Dispose() => _http.Dispose();

    private async Task<SKImage> FetchAsync(Uri uri, CancellationToken cancel)
    {
        // One token carries both the caller's cancellation and the time limit, and it covers the
        // request and the body.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_limits.Timeout);
        try
        {
            // Returning at the headers lets the status and declared length be checked before the
            // body is read; by default the client would buffer the whole body first.
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new PictureLoadException(PictureFailure.Unavailable, $"{uri} answered {(int)response.StatusCode}");
            // A missing length is null, which makes this comparison false, so the count in
            // ReadBoundedAsync decides.
            if (response.Content.Headers.ContentLength > _limits.MaxBytes)
                throw TooLarge(uri, $"{response.Content.Headers.ContentLength} bytes");
            var bytes = await ReadBoundedAsync(response.Content, uri, deadline.Token).ConfigureAwait(false);
            return Decode(bytes, uri);
        }
        catch (OperationCanceledException error) when (!cancel.IsCancellationRequested)
        {
            // Only the deadline leads here. When the caller cancelled, the filter lets the
            // exception through and the task ends as cancelled, not failed.
            throw new PictureLoadException(PictureFailure.TimedOut, $"{uri} took longer than {_limits.Timeout.TotalSeconds} s", error);
        }
        catch (HttpRequestException error)
        {
            throw new PictureLoadException(PictureFailure.Unavailable, $"{uri}: {error.Message}", error);
        }
    }

    private async Task<byte[]> ReadBoundedAsync(HttpContent content, Uri uri, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[ReadBufferBytes];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // The header may lie or be missing: count what actually arrives.
            if (kept.Length + read > _limits.MaxBytes)
                throw TooLarge(uri, $"more than {_limits.MaxBytes} bytes");
            // Reached only within the limit: by default a file of exactly 2,097,152 bytes passes,
            // and one byte more throws before its block is kept.
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    private SKImage Decode(byte[] bytes, Uri uri)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data)
            ?? throw new PictureLoadException(PictureFailure.NotAPicture, $"{uri} is no picture");

        // The header tells the size before any pixel is decoded, so a huge picture costs no memory.
        var info = codec.Info;
        // Each side is checked by itself and the limits are inclusive: by default 2048×2048 passes
        // and 2049×1 does not.
        if (info.Width > _limits.MaxWidth || info.Height > _limits.MaxHeight)
            throw TooLarge(uri, $"{info.Width}×{info.Height} pixels");
        var target = info.WithColorType(SKImageInfo.PlatformColorType)
            .WithAlphaType(info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, target)
            ?? throw new PictureLoadException(PictureFailure.NotAPicture, $"{uri} could not be decoded");
        // An immutable bitmap lets the image share its pixels instead of copying them; the image
        // holds its own reference, so disposing the bitmap afterwards does not take them away.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void Forget(string url, Task<SKImage> failed)
    {
        lock (_gate)
        {
            // The task is compared as well as the address: after an eviction the same address may
            // already stand for a newer download, which must stay.
            if (_byUrl.TryGetValue(url, out var node) && node.Value.Picture == failed)
            {
                _recency.Remove(node);
                _byUrl.Remove(url);
            }
        }
        // A cancelled task has no exception, so it is forgotten without a log line; the task wraps
        // a failure in an AggregateException, hence the inner one.
        if (failed.Exception?.InnerException is PictureLoadException error)
            _log.LogInformation("No picture: {Reason}", error.Message);
    }

    private static PictureLoadException TooLarge(Uri uri, string size) =>
        new(PictureFailure.TooLarge, $"{uri} is too large: {size}");
}
