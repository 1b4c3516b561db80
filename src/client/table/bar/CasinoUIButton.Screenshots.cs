/*
 * Turns the table's screen into a PNG in the platform's gallery. Capture draws the frame at once
 * and passes the image to a background task that encodes and saves it, while the _Saved routine
 * waits for that task. Success, a failed drawing and a failed save all end in CaptureEnded, which
 * frees the button and shows a toast. The running routine in _capture keeps a second capture from
 * starting before the first has ended.
 */
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tessaro.Core;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Bar;

public sealed partial class CasinoUIButton
{
    private static ILogger Log => GameLog.For(nameof(CasinoUIButton));

    private Routine? _capture;

    // The frame as shown is drawn here; the file is written off the main thread, and the button works again when
    // the save has ended, well or badly.
    private void Capture()
    {
        if (_capture is { IsDone: false })
            return;
        ButtonCapture.Interactable = false;
        string name = Screenshots.FileName(Game.World.Clock.GetLocalNow().DateTime);
        SKImage shot;
        try
        {
            shot = RenderScreen();
        }
        catch (InvalidOperationException error)
        {
            Log.LogWarning(error, "The screen could not be drawn for a screenshot");
            CaptureEnded(null);
            return;
        }
        var gallery = GameBoot.Platform.Gallery;
        var save = Task.Run(() =>
        {
            // The task owns the image and disposes it even when encoding or saving throws; the
            // exception faults the task and surfaces in _Saved.
            using (shot)
            using (var data = shot.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the screen could not be encoded"))
                return gallery.Save(data.AsSpan(), name);
        });
        _capture = StartRoutine(_Saved(save));
    }

    private IEnumerator<Wait?> _Saved(Task<string> save)
    {
        yield return Wait.For(save);
        if (save.IsCompletedSuccessfully)
        {
            LastScreenshot = save.Result;
            CaptureEnded(save.Result);
            yield break;
        }
        // A faulted task wraps its error in an AggregateException, so the inner one is logged; a
        // cancelled task has none and logs null.
        Log.LogWarning(save.Exception?.InnerException, "A screenshot could not be saved");
        CaptureEnded(null);
    }

    private void CaptureEnded(string? path)
    {
        ButtonCapture.Interactable = true;
        GameController.DialogManager.Toast.ShowToast(path is null ? Kit.T("CaptureFailed") : Kit.T("CaptureSuccess", path));
    }

    /// <summary>The path of the last screenshot saved.</summary>
    public string? LastScreenshot { get; private set; }

    private static SKImage RenderScreen()
    {
        // The size is the world's reference size, not the window's, with any fraction cut off.
        int width = (int)World.ReferenceWidth, height = (int)World.ReferenceHeight;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pictures kept on the window's GPU draw only there: the screen is drawn there too and its pixels read back.
        if (Gpu.Context is { } gpu)
        {
            using var onGpu = SKSurface.Create(gpu, false, info) ?? throw new InvalidOperationException($"no {width}×{height} surface");
            Game.World.Render(onGpu.Canvas, width, height);
            var bitmap = new SKBitmap(info);
            if (!onGpu.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0))
            {
                bitmap.Dispose();
                throw new InvalidOperationException("the screen could not be read back");
            }
            // An immutable bitmap lets the image share its pixels instead of copying them; the
            // pixels are reference counted, so they outlive the Dispose below. Being in main
            // memory, they can be encoded on another thread without the GPU context.
            bitmap.SetImmutable();
            var shot = SKImage.FromBitmap(bitmap);
            bitmap.Dispose();
            return shot;
        }
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no {width}×{height} surface");
        Game.World.Render(surface.Canvas, width, height);
        surface.Flush();
        return surface.Snapshot();
    }
}
