using SkiaSharp;

namespace Tessaro.Engine.Drawing;

/// <summary>The GPU context that a world's window draws it with, when it draws through one.</summary>
/// <remarks>
/// Pictures kept from frame to frame are made on it, so that they live once, in the GPU's memory, instead of also
/// in a copy of their pixels that the GPU reads anew whenever it changes. Each world has its own, so that two worlds
/// in one process draw each on its own window. Main thread only.
/// </remarks>
public sealed class Gpu
{
    /// <summary>The window's context, or null when frames are painted in memory.</summary>
    public GRContext? Context { get; set; }

    /// <summary>The picture moved onto the GPU, the one given let go of; the picture itself when there is no GPU.</summary>
    /// <remarks>For pictures rastered in memory and then drawn in frame after frame: on the GPU they would otherwise
    /// live twice, as pixels and as the texture made of them. Such a picture only draws on the window's canvas.</remarks>
    public SKImage Keep(SKImage picture)
    {
        if (Context is not { } gpu || picture.IsTextureBacked)
            return picture;
        var texture = picture.ToTextureImage(gpu, false, false);
        if (texture is null)
            return picture;
        // The GPU's objects may only be let go of on the thread that draws, never by the finalizer.
        GC.SuppressFinalize(texture);
        picture.Dispose();
        return texture;
    }
}
