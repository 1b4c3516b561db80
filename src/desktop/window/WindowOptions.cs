namespace Tessaro.Desktop.Window;

/// <summary>How the game's window is opened.</summary>
public sealed record WindowOptions
{
    /// <summary>Set to 1 to draw with Skia's raster backend even where OpenGL works on a GPU, or to 0 to draw with
    /// OpenGL even where its driver draws on the processor, where the raster backend is otherwise chosen.</summary>
    public const string RasterVariable = "TESSARO_RASTER";

    /// <summary>The window's title, by which it is also found.</summary>
    public string Title { get; init; } = "Tessaro Poker";

    /// <summary>Width in screen coordinates.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height in screen coordinates.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The place taken among the copies of the game running on this machine; null leaves it to the system.</summary>
    public int? Slot { get; init; }

    /// <summary>The icon's PNG; skipped when absent.</summary>
    public string? IconPath { get; init; }

    /// <summary>Draws with the raster backend instead of OpenGL.</summary>
    public bool Raster { get; init; } = Environment.GetEnvironmentVariable(RasterVariable) == "1";

    /// <summary>Draws with OpenGL even where its driver draws on the processor.</summary>
    public bool OpenGlInSoftware { get; init; } = Environment.GetEnvironmentVariable(RasterVariable) == "0";

    /// <summary>Waits for the display's refresh on each frame where the driver allows it.</summary>
    public bool VSync { get; init; } = true;
}
