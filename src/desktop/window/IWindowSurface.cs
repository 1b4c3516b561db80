using SkiaSharp;
using Tessaro.Engine.Scene;

namespace Tessaro.Desktop.Window;

/// <summary>Where a frame is drawn: an OpenGL back buffer or the window's own pixels.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>True when presenting waits for the display's refresh.</summary>
    bool WaitsForRefresh { get; }

    /// <summary>True when a frame's canvas still shows the frame presented before it.</summary>
    bool KeepsLastFrame { get; }

    /// <summary>Has <paramref name="world"/> make its kept pictures where this surface draws; called before the
    /// surface first draws it.</summary>
    void Attach(World world);

    /// <summary>The canvas of a frame of the given size in pixels, or null when there is nothing to draw on.</summary>
    SKCanvas? Begin(int pixelWidth, int pixelHeight);

    /// <summary>Shows the frame drawn since <see cref="Begin"/>; <paramref name="painted"/>, when known, are the only
    /// rectangles (pixels from the top left) that differ from the frame shown before.</summary>
    void Present(IReadOnlyList<SKRectI>? painted = null);
}
